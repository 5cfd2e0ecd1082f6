using Engine.Objects;

namespace Quorvel.Worlds;

/// <summary>A world view that is a component: its own node is the root.</summary>
public abstract class EngineWorldView : Component, IWorldView
{
    public Transform Root => Transform;

    /// <summary>The level's world template path, kept for whoever wants to know which template the view shows.</summary>
    public string? TemplatePath { get; private set; }

    public void SetWorldTemplatePath(string path) => TemplatePath = path;

    public void SetName(string worldName) => SceneObject.Name = worldName;

    public abstract WorldPoint FindPoint(string pointName);

    public abstract List<WorldPoint> FindPoints(string prefix);
}
