namespace Engine.Skeletal;

/// <summary>A bone of a skeleton's setup pose: its place in the tree and its local pose relative to its parent.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>The bone's position in <see cref="SkeletonData.Bones"/>; parents always come before their children.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Local position in skeleton units (world units at scale 1).</summary>
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;
}
