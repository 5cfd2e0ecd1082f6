using System.Numerics;

namespace Quorvel.Actors;

/// <summary>The animator of actors without one: plays nothing, knows no animation, its bones are at the origin.</summary>
public sealed class NullAnimator : IAnimator
{
    private static NullAnimator? value;

    private NullAnimator()
    {
    }

    /// <summary>The shared instance.</summary>
    public static NullAnimator Value => value ??= new NullAnimator();

    public string CurrentAnimationName => "";

    public void PlayAnimation(string animationName, bool loop)
    {
    }

    public void Refresh()
    {
    }

    public Vector3 GetPositionBoneByName(string boneName) => Vector3.Zero;
}
