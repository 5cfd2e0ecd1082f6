using System.Numerics;

namespace Quorvel.Actors;

/// <summary>Named animations of an actor.</summary>
public interface IAnimator
{
    /// <summary>The animation playing now; empty when none.</summary>
    string CurrentAnimationName { get; }

    void PlayAnimation(string animationName, bool loop);

    /// <summary>Applies the current animation state at once.</summary>
    void Refresh();

    /// <summary>The world position of the named bone.</summary>
    Vector3 GetPositionBoneByName(string boneName);
}
