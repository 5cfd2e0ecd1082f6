using Engine.Objects;

namespace Quorvel.Worlds;

/// <summary>The scene node under which a level's world template and its actors hang, and the source of its points.</summary>
public interface IWorldView
{
    Transform Root { get; }

    void SetName(string worldName);

    /// <summary>The point of that exact name, or <see cref="WorldPoint.NullValue"/> after logging "Point not found: ".</summary>
    WorldPoint FindPoint(string pointName);

    /// <summary>Every point whose name begins with <paramref name="prefix"/>, in order; empty when none.</summary>
    List<WorldPoint> FindPoints(string prefix);
}
