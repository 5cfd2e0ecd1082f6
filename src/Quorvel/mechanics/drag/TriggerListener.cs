using System.Numerics;
using Engine.Frame;
using Engine.Input;
using Engine.Physics;
using Quorvel.Actors;
using Quorvel.Autoplay;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// The base of the commands that watch a held actor against a trigger area (a world point plus an offset, at z = 0)
/// until their condition holds, and run the pick-up and let-go commands on every pick-up and let-go.
/// </summary>
public abstract class TriggerListener : DragListener
{
    private readonly World world;
    private readonly string actorId;
    private readonly string triggerPointName;
    private readonly Vector2 triggerSize;
    private readonly Vector2 offsetTrigger;
    private readonly GameHost host;
    private readonly CancellationTokenSource cancelSource = new();
    private IActor? actor;
    private Bounds bounds;

    protected TriggerListener(World world, string actorId, string triggerPointName, Vector2 triggerSize, Vector2 offsetTrigger)
    {
        this.world = world;
        this.actorId = actorId;
        this.triggerPointName = triggerPointName;
        this.triggerSize = triggerSize;
        this.offsetTrigger = offsetTrigger;
        host = world.WorldView.Root.SceneObject.Host;
    }

    /// <summary>The trigger area, made at execution.</summary>
    public Bounds Bounds => bounds;

    protected GameHost Host => host;

    /// <summary>The held actor, found at execution.</summary>
    protected IActor? Actor => actor;

    /// <summary>Where automatic play drags the actor to end the wait.</summary>
    protected abstract Vector3 GoalPosition { get; }

    /// <summary>How long automatic play holds the actor at <see cref="GoalPosition"/> before letting go.</summary>
    protected virtual float GoalHoldSeconds => 0f;

    /// <summary>Whether the wait is over; polled once a frame.</summary>
    protected abstract bool IsDone { get; }

    /// <summary>Stops the wait and the running pick-up and let-go clones.</summary>
    public override void Cancel()
    {
        cancelSource.Cancel();
        CancelClones();
        Unsubscribe();
    }

    protected override async Task OnExecute()
    {
        actor = world.Require(actorId);
        bounds = DragGeometry.Box(DragGeometry.TriggerCenter(world, triggerPointName, offsetTrigger), triggerSize.X, triggerSize.Y);
        OnAreaMade();
        actor.Input.OnSelected += RunSelectCommand;
        actor.Input.OnDeselected += RunDeselectCommand;
        host.Fingers.FingerUpdate += OnFingerUpdate;
        using IDisposable goal = GestureGoals.Of(host).Publish(GestureGoal.DragActor(actor, GoalPosition, world.Camera, GoalHoldSeconds));
        try
        {
            await host.Scheduler.Until(() => IsDone, cancelSource.Token);
        }
        finally
        {
            Unsubscribe();
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    /// <summary>Runs when the trigger area has been made, before anything is subscribed.</summary>
    protected virtual void OnAreaMade()
    {
    }

    /// <summary>Any finger's update, every frame, while the command waits.</summary>
    protected abstract void OnFingerUpdate(Finger finger);

    private void Unsubscribe()
    {
        if (actor != null)
        {
            actor.Input.OnSelected -= RunSelectCommand;
            actor.Input.OnDeselected -= RunDeselectCommand;
        }
        host.Fingers.FingerUpdate -= OnFingerUpdate;
    }
}
