namespace QV.ScreenTransitions;

/// <summary>A piece of screen animation that can come in and go out.</summary>
public interface IScreenTransition
{
    /// <summary>Plays the in-transition: the element comes onto the screen.</summary>
    void TransitionIn();

    /// <summary>Plays the out-transition: the element leaves the screen.</summary>
    void TransitionOut();
}
