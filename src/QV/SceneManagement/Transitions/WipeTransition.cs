using QV.ScreenTransitions;

namespace QV.SceneManagement.Transitions;

/// <summary>Plays a screen wipe in or out; done when the wipe reports its end, and back in the pool at once.</summary>
public sealed class WipeTransition : BaseSceneTransition
{
    private ScreenWipe? transition;
    private WipeMode wipeMode = WipeMode.In;
    private ScreenWipe? subscribed;

    /// <summary>The screen wipe played.</summary>
    public ScreenWipe? Transition
    {
        get => transition;
        set => transition = value;
    }

    public WipeMode WipeMode
    {
        get => wipeMode;
        set => wipeMode = value;
    }

    public override void StartTransition()
    {
        base.StartTransition();
        ScreenWipe? wipe = Transition;
        if (wipe == null)
        {
            Host.Log.Error("Wipe transition " + Name + " has no screen wipe.");
            IsDone = true;
            return;
        }
        if (WipeMode == WipeMode.Out)
        {
            wipe.InitTransitionOut();
            wipe.TransitionOut();
        }
        else
        {
            wipe.TransitionIn();
        }
    }

    /// <summary>The wipe's completion callback: marks the transition done.</summary>
    public void DoneTransition() => IsDone = true;

    public override void EndTransition() => ReturnToPool();

    // The template names the wipe; its completion event is connected here, since templates carry no callbacks.
    protected override void OnEnable()
    {
        subscribed = Transition;
        subscribed?.OnTransitionComplete.AddListener(DoneTransition);
    }

    protected override void OnDisable()
    {
        subscribed?.OnTransitionComplete.RemoveListener(DoneTransition);
        subscribed = null;
    }
}
