namespace Engine.Tweening;

/// <summary>Where a tween is in its life. A tween never leaves <see cref="Completed"/> or <see cref="Killed"/>.</summary>
public enum TweenState
{
    /// <summary>Waiting out its delay or changing its value.</summary>
    Running,

    /// <summary>Reached its end value and called its completion callback.</summary>
    Completed,

    /// <summary>Stopped where it was: killed, its target destroyed, or one of its callbacks threw.</summary>
    Killed,
}
