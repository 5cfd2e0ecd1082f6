using System.Numerics;

namespace Quorvel.Worlds;

/// <summary>A named point of a level's world template as found by one lookup.</summary>
public sealed class WorldPoint
{
    /// <summary>Stands for a point that was not found: named "NullPoint", at the origin.</summary>
    public static readonly WorldPoint NullValue = new("NullPoint", Vector3.Zero, Vector3.Zero);

    public WorldPoint(string name, Vector3 position, Vector3 localPosition)
    {
        Name = name;
        Position = position;
        LocalPosition = localPosition;
    }

    public string Name { get; }

    /// <summary>World-space position.</summary>
    public Vector3 Position { get; }

    /// <summary>Position relative to the point's parent.</summary>
    public Vector3 LocalPosition { get; }

    public override string ToString() => $"{Name} {Position}";
}
