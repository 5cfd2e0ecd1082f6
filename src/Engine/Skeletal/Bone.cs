using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// A bone of a live skeleton: a local pose that animations change, and the pose in skeleton space that
/// <see cref="Skeleton.UpdateWorldTransform"/> computes from it and the parents.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>The bone's pose in the skeleton's space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 SkeletonTransform { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in the skeleton's space.</summary>
    public Vector2 SkeletonPosition => SkeletonTransform.Translation;

    /// <summary>The local pose as a matrix: scale, then rotation, then the offset from the parent.</summary>
    public Matrix3x2 LocalTransform =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateSkeletonTransform() =>
        SkeletonTransform = Parent == null ? LocalTransform : LocalTransform * Parent.SkeletonTransform;
}
