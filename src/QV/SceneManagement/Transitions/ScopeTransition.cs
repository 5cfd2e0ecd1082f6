using Engine.Objects;
using QV.ScreenTransitions;

namespace QV.SceneManagement.Transitions;

/// <summary>Starts the screen transitions of one object together, without waiting for them.</summary>
public sealed class ScopeTransition : Component
{
    /// <summary>The object whose screen transitions are started.</summary>
    public SceneObject? Scope { get; set; }

    public void TransitionIn()
    {
        foreach (IScreenTransition transition in Transitions())
        {
            transition.TransitionIn();
        }
    }

    public void TransitionOut()
    {
        foreach (IScreenTransition transition in Transitions())
        {
            transition.TransitionOut();
        }
    }

    private List<IScreenTransition> Transitions() => Scope?.GetComponents<IScreenTransition>() ?? [];
}
