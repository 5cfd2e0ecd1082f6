using System.Numerics;
using Engine.Skeletal;

namespace Quorvel.Actors;

/// <summary>The animator of a skeleton: everything plays on track 0, replacing what played there.</summary>
public sealed class SpineAnimator : IAnimator
{
    public SpineAnimator(SkeletonAnimation animation) => Animation = animation;

    public SkeletonAnimation Animation { get; }

    public string CurrentAnimationName => Animation.AnimationState?.Current?.Animation.Name ?? "";

    /// <summary>Plays the animation on track 0; an error (such as an unknown name) is logged and changes nothing.</summary>
    public void PlayAnimation(string animationName, bool loop)
    {
        try
        {
            AnimationState state = Animation.AnimationState
                ?? throw new InvalidOperationException("The skeleton has no data to animate.");
            state.SetAnimation(0, animationName, loop);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Animation.Host.Log.Error(e.Message + "\n" + e.StackTrace);
        }
    }

    public void Refresh() => Animation.Refresh();

    /// <summary>
    /// The named bone's world position; for a bone the skeleton does not have, the error "Bone not found: " and the
    /// skeleton's own position.
    /// </summary>
    public Vector3 GetPositionBoneByName(string boneName)
    {
        if (Animation.GetBoneWorldPosition(boneName) is { } position)
        {
            return position;
        }
        Animation.Host.Log.Error("Bone not found: " + boneName);
        return Animation.Transform.Position;
    }
}
