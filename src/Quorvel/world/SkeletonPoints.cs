using System.Numerics;
using Engine.Skeletal;

namespace Quorvel.Worlds;

/// <summary>The bones of a drawn skeleton as world points: the bone's name, its local x and y (z = 0) and its world position.</summary>
public static class SkeletonPoints
{
    /// <summary>The bone of that exact name, or null when the skeleton (or its data) has none.</summary>
    public static WorldPoint? Find(SkeletonAnimation animation, string boneName)
    {
        Bone? bone = animation.Skeleton?.FindBone(boneName);
        return bone == null ? null : ToPoint(animation, bone);
    }

    /// <summary>Every bone whose name begins with <paramref name="prefix"/>, in the skeleton's bone order.</summary>
    public static List<WorldPoint> WithPrefix(SkeletonAnimation animation, string prefix) =>
        animation.Skeleton?.Bones.Where(b => b.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(b => ToPoint(animation, b)).ToList() ?? [];

    private static WorldPoint ToPoint(SkeletonAnimation animation, Bone bone) =>
        new(bone.Name, animation.Transform.TransformPoint(new Vector3(bone.SkeletonPosition, 0f)), new Vector3(bone.X, bone.Y, 0f));
}
