using System.Numerics;
using Engine.Frame;
using Engine.Input;
using Engine.Tweening;
using Quorvel.Actors;
using Quorvel.Autoplay;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// The base of the commands that wait until the player drops a dragged actor on one of their points: a drop on a point
/// glides the actor onto it and completes the command once the glide ends. The finger events are global, so every
/// finger lifted anywhere is a drop test. While the actor glides back home, finger updates and drops are ignored.
/// The actor must have been made draggable beforehand.
/// </summary>
public abstract class DropListener : DragListener
{
    private readonly World world;
    private readonly string actorId;
    private readonly float snapDuration;
    private readonly GameHost host;
    private IActor? actor;
    private bool complete;
    private Vector3 startingPos;
    private Vector3 targetPos;
    private bool lockInput;
    private CancellationTokenSource cancelSource = new();
    private bool completeUndo;
    private BaseCommand? firstCommand;
    private bool isFirstDown;

    protected DropListener(World world, string actorId, float snapDuration)
    {
        this.world = world;
        this.actorId = actorId;
        this.snapDuration = snapDuration;
        host = world.WorldView.Root.SceneObject.Host;
    }

    /// <summary>How much wider and higher than a drop box its vibration box is.</summary>
    public float DistanceLimitedVibration { get; } = 3f;

    /// <summary>The actor's position when the last execution began; a drop that hits nothing glides it back there.</summary>
    public Vector3 StartingPos => startingPos;

    /// <summary>The destination of the last snap.</summary>
    public Vector3 TargetPos => targetPos;

    protected World World => world;

    protected string ActorId => actorId;

    /// <summary>The dragged actor, once found.</summary>
    protected IActor? Actor
    {
        get => actor;
        set => actor = value;
    }

    protected GameHost Host => host;

    /// <summary>Added to the actor's position to get the point tested against the boxes.</summary>
    protected virtual Vector3 Offset => Vector3.Zero;

    /// <summary>The points whose vibration boxes buzz, in the order they are tested.</summary>
    protected abstract IEnumerable<DropPoint> VibrationPoints { get; }

    /// <summary>Where a drop completes the command (before the offset), for automatic play; null when no drop can.</summary>
    protected abstract Vector3? RightDrop { get; }

    /// <summary>The points whose <see cref="DropPoint.Inside"/> a re-arm or an undo clears.</summary>
    protected abstract IEnumerable<DropPoint> ClearedPoints { get; }

    /// <summary>A predicate that tells, when called, whether a snap has finished.</summary>
    [ScriptCallable]
    public Func<bool> isCompleted() => () => complete;

    /// <summary>An action that re-arms the command so that the same object can be executed again.</summary>
    [ScriptCallable]
    public Action UnComplete() => Rearm;

    /// <summary>Stops the wait; a glide under way goes on and the actor is not moved.</summary>
    public override void Cancel()
    {
        cancelSource.Cancel();
        Unsubscribe(host.Fingers);
    }

    protected override async Task OnExecute()
    {
        IActor target = world.Require(actorId);
        actor = target;
        startingPos = target.Transform.Position;
        Subscribe(host.Fingers);
        OnStarted();
        using IDisposable? goal = RightDrop is Vector3 drop ? GestureGoals.Of(host).Publish(GestureGoal.DragActor(target, drop - Offset, world.Camera)) : null;
        try
        {
            await host.Scheduler.Until(() => complete, cancelSource.Token);
        }
        finally
        {
            Unsubscribe(host.Fingers);
        }
    }

    /// <summary>Glides the actor home and clears the completion; drops are judged again only on the next execution.</summary>
    protected override async Task OnUndo()
    {
        if (actor == null)
        {
            return;
        }
        actor.Transform.MoveTo(startingPos, snapDuration).OnUpdate(() => lockInput = true).OnComplete(() => completeUndo = true);
        await host.Scheduler.Until(() => completeUndo, cancelSource.Token);
        completeUndo = false;
        complete = false;
        ClearInside();
        lockInput = false;
        Unsubscribe(host.Fingers);
    }

    /// <summary>Sets the command run (not awaited) the first time the actor is dragged.</summary>
    protected void SetFirstCommand(BaseCommand command) => firstCommand = command;

    protected virtual void Subscribe(Fingers fingers)
    {
        fingers.FingerUpdate += OnFingerUpdate;
        fingers.FingerUp += OnFingerUp;
    }

    protected virtual void Unsubscribe(Fingers fingers)
    {
        fingers.FingerUpdate -= OnFingerUpdate;
        fingers.FingerUp -= OnFingerUp;
    }

    /// <summary>Runs once handlers are subscribed, before the wait.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Judges a drop at <paramref name="tested"/> (the actor's position plus the offset, at z = 0).</summary>
    protected abstract void OnDrop(Vector3 tested);

    /// <summary>Clears the completion and the points and takes a fresh cancellation source (the old one is left as it is).</summary>
    protected virtual void Rearm()
    {
        completeUndo = false;
        complete = false;
        ClearInside();
        lockInput = false;
        cancelSource = new CancellationTokenSource();
    }

    /// <summary>Lets the first command run again at the next drag.</summary>
    protected void ForgetFirstDown() => isFirstDown = false;

    /// <summary>Stops the buzz and glides the actor to <paramref name="destination"/>; the command completes when the glide ends.</summary>
    protected void SnapTo(Vector3 destination, Action? atEnd = null)
    {
        StopVibration();
        targetPos = destination;
        Glide(destination).OnComplete(() =>
        {
            atEnd?.Invoke();
            complete = true;
        });
    }

    /// <summary>Glides the actor back to where it started, ignoring fingers meanwhile.</summary>
    protected void GlideHome()
    {
        lockInput = true;
        Glide(startingPos).OnComplete(() => lockInput = false);
    }

    private static void StopVibration()
    {
        if (Vibration.HasVibrator())
        {
            Vibration.Stop();
        }
    }

    private Tween Glide(Vector3 destination) => actor!.Transform.MoveTo(destination, snapDuration);

    private Vector3 TestedPosition() => DragGeometry.Flat(actor!.Transform.Position) + Offset;

    private void ClearInside()
    {
        foreach (DropPoint point in ClearedPoints)
        {
            point.Inside = false;
        }
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (lockInput || !actor!.Input.IsSelected)
        {
            return;
        }
        Vector3 tested = TestedPosition();
        if (!isFirstDown && firstCommand != null)
        {
            isFirstDown = true;
            Launch(firstCommand);
        }
        foreach (DropPoint point in VibrationPoints)
        {
            if (point.BoundsVibration.Contains(tested))
            {
                Vibration.PlayLoopWeak();
            }
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (!lockInput)
        {
            OnDrop(TestedPosition());
        }
    }
}
