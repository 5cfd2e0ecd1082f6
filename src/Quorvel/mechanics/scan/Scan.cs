using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// Waits until the player has held the scanner (a draggable actor) on the target: every frame in which the held
/// scanner is within reach of the target (the target grown by 3 units in width and height) starts a delayed check,
/// which a second later sets the outcome from whether the scanner then lies on the target, held or not, and buzzes
/// once if it is still within reach. The command completes at the first frame check after a check found it on target.
/// A scanner that was destroyed is skipped, and the command then waits until it is cancelled.
/// </summary>
public class Scan : TriggerListener
{
    private const float DefaultCheckDelay = 1f;

    private readonly float checkDelay;
    private Bounds boundsVibration;
    private bool finalComplete;

    public Scan(World world, string actorId, string triggerPointName, Vector2 triggerSize, Vector2 offsetTrigger)
        : this(world, actorId, triggerPointName, triggerSize, offsetTrigger, DefaultCheckDelay)
    {
    }

    /// <summary>A scan whose checks come <paramref name="checkDelay"/> seconds after each frame within reach.</summary>
    protected Scan(World world, string actorId, string triggerPointName, Vector2 triggerSize, Vector2 offsetTrigger, float checkDelay)
        : base(world, actorId, triggerPointName, triggerSize, offsetTrigger)
    {
        this.checkDelay = checkDelay;
    }

    /// <summary>How much wider and higher than the target the reach box is.</summary>
    public float DistanceLimitedVibration { get; } = 3f;

    /// <summary>The reach box, made at execution.</summary>
    public Bounds BoundsVibration => boundsVibration;

    protected override bool IsDone => finalComplete;

    protected override Vector3 GoalPosition => Bounds.Center;

    // Held past the delayed check that a frame on target starts.
    protected override float GoalHoldSeconds => checkDelay + 0.5f;

    protected override void OnAreaMade() =>
        boundsVibration = DragGeometry.Box(Bounds.Center, Bounds.Size.X + DistanceLimitedVibration, Bounds.Size.Y + DistanceLimitedVibration);

    protected override void OnFingerUpdate(Finger finger)
    {
        if (!ScannerExists() || !Actor!.Input.IsSelected)
        {
            return;
        }
        if (boundsVibration.Contains(ScannerPosition()))
        {
            _ = Host.Scheduler.Run(CheckLater);
        }
    }

    private async Task CheckLater()
    {
        await Host.Scheduler.Seconds(checkDelay);
        if (!ScannerExists())
        {
            return;
        }
        Vector3 position = ScannerPosition();
        finalComplete = Bounds.Contains(position);
        if (boundsVibration.Contains(position))
        {
            Vibration.PlayLoopWeak();
        }
    }

    private bool ScannerExists() => Actor is { SceneObject.IsDestroyed: false };

    private Vector3 ScannerPosition() => DragGeometry.Flat(Actor!.Transform.Position);
}
