using Engine.Objects;

namespace Quorvel.Worlds;

/// <summary>A world view that is a component: its own node is the root.</summary>
public abstract class EngineWorldView : Component, IWorldView
{
    public Transform Root => Transform;

    /// <summary>The level's world template path, kept for whoever wants to know which template the view shows.</summary>
    public string? TemplatePath { get; private set; }

    public void SetWorldTemplatePath(string path) => TemplatePath = path;

    /// <summary>Where a name came from, as a prefix of the view's errors about it ("Levels/Level1.lua:6: ").</summary>
    public Func<string?, string> NameOrigin { get; set; } = _ => "";

    public void SetName(string worldName) => SceneObject.Name = worldName;

    public abstract WorldPoint FindPoint(string pointName);

    public abstract List<WorldPoint> FindPoints(string prefix);
}
