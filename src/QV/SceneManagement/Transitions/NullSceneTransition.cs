namespace QV.SceneManagement.Transitions;

/// <summary>A transition that shows nothing: done as soon as it starts, and back in the pool at once.</summary>
public sealed class NullSceneTransition : BaseSceneTransition
{
    public override void StartTransition()
    {
        base.StartTransition();
        IsDone = true;
    }

    public override void EndTransition() => ReturnToPool();
}
