using System.Numerics;
using Engine.Frame;
using Engine.Input;
using Engine.Physics;
using Quorvel.Actors;
using Quorvel.Audio;
using Quorvel.Autoplay;
using Quorvel.Models.Sheet;
using Quorvel.Worlds;
using QV.Services;
using Roper;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// A hook on a spring below a fixed point that the player pulls with a finger; letting go while the hook is over a
/// target runs the reaction command, and the command completes once that has ended, however it ended. The physics
/// objects and the rope actor stay in the world afterwards. Without a reaction a catch only stops the buzzing.
/// The hook follows a finger wherever it touches the level, but not one that came down on the HUD, an ad or a screen
/// over the level: pressing a button there neither pulls the hook nor lets it go.
/// </summary>
public class Fishing : AutoCancelCommand
{
    private readonly World world;
    private readonly GameHost host;
    private readonly ActorData actorData;
    private readonly CancellationTokenSource cancelSource = new();
    private readonly List<PointDrag> points = new();
    private readonly IVibrationService vibration;
    private readonly float distanceLimitedVibration = 3f;
    private IActor? actor;
    // Set by the reaction's continuation, which may run off the loop; it only ever goes from false to true.
    private volatile bool finalComplete;
    private RopeHook? ropeHook;
    private IActor? startPoint;
    private IActor? endPoint;
    private BaseCommand? commandPassedSprings;
    private Finger? pulling;

    public Fishing(World world, string id)
    {
        this.world = world;
        host = world.WorldView.Root.SceneObject.Host;
        actorData = new ActorData(id, "Fishing", "RopeHook", []);
        vibration = ServiceLocator.GetService<IVibrationService>() ?? NullVibrationService.Value;
    }

    /// <summary>The targets in the order added.</summary>
    public IReadOnlyList<PointDrag> Points => points;

    /// <summary>The rope actor, once <see cref="AsSprings"/> has built it.</summary>
    public IActor? Actor => actor;

    /// <summary>
    /// Hangs the hook actor on a spring (distance 8, frequency 0.8, no damping) from the start actor, both given
    /// bodies, and builds the rope actor between them.
    /// </summary>
    /// <exception cref="KeyNotFoundException">Either actor is unknown.</exception>
    /// <exception cref="InvalidOperationException">The rope actor cannot be built or has no <see cref="RopeHook"/>.</exception>
    [ScriptCallable]
    public Fishing AsSprings(string start, string hook)
    {
        startPoint = world.Require(start);
        endPoint = world.Require(hook);
        Rigidbody2D hookBody = endPoint.SceneObject.AddComponent<Rigidbody2D>();
        hookBody.BodyType = RigidbodyType2D.Kinematic;
        Rigidbody2D startBody = startPoint.SceneObject.AddComponent<Rigidbody2D>();
        startBody.BodyType = RigidbodyType2D.Kinematic;
        SpringJoint2D spring = startPoint.SceneObject.AddComponent<SpringJoint2D>();
        spring.AutoConfigureDistance = false;
        spring.Distance = 8f;
        spring.DampingRatio = 0f;
        spring.Frequency = 0.8f;
        spring.ConnectedBody = hookBody;
        hookBody.BodyType = RigidbodyType2D.Dynamic;
        actor = world.BuildActor(actorData.Id!, actorData) ?? throw new InvalidOperationException("Rope actor could not be built: " + actorData.Id);
        // Under the level's root like every actor, so that leaving the level takes the line with it: left at the top of
        // the scene, a restarted level kept the old line hanging, frozen, beside the new one.
        actor.Transform.SetParent(world.WorldView.Root, worldPositionStays: true);
        ropeHook = actor.Graphic.GraphicRoot.SceneObject.GetComponentInChildren<RopeHook>(includeInactive: true)
            ?? throw new InvalidOperationException("No RopeHook in the template: " + actorData.ResourcePath);
        ropeHook.Initialization(startPoint.Transform, endPoint.Transform, spring, hookBody);
        return this;
    }

    /// <summary>Draws the fishing line <paramref name="width"/> world units wide; returns this command so that calls chain.</summary>
    /// <exception cref="InvalidOperationException">Before <see cref="AsSprings"/>.</exception>
    [ScriptCallable]
    public Fishing SetWidth(float width)
    {
        Hook.lineWidth = width;
        return this;
    }

    /// <summary>A target at a point of the world: caught inside (sizeX, sizeY), buzzing within 3 units more.</summary>
    [ScriptCallable]
    public Fishing AddTarget(string pointTarget, float sizeX, float sizeY)
    {
        Vector3 p = world.FindPoint(pointTarget).Position;
        points.Add(new PointDrag
        {
            targetPos = p,
            bounds = new Bounds(p, new Vector3(sizeX, sizeY, 0f)),
            boundsVibration = new Bounds(p, new Vector3(sizeX + distanceLimitedVibration, sizeY + distanceLimitedVibration, 0f)),
        });
        return this;
    }

    /// <summary>
    /// Scenery at a point of the world, (sizeX, sizeY) units, that the hook and its line cannot pass: a pulled hook stops
    /// short of it, the line bends round it. Returns this command so that calls chain.
    /// </summary>
    /// <exception cref="InvalidOperationException">Before <see cref="AsSprings"/>.</exception>
    [ScriptCallable]
    public Fishing AddObstacle(string point, float sizeX, float sizeY)
    {
        Vector3 p = world.FindPoint(point).Position;
        Hook.obstacles.Add(new Vector2(p.X, p.Y), new Vector2(sizeX, sizeY));
        return this;
    }

    /// <summary>Sets the command run once the hook has passed the springs; returns this command so that calls chain.</summary>
    [ScriptCallable]
    public Fishing AddCommandSpringsPassed(BaseCommand command)
    {
        commandPassedSprings = command;
        return this;
    }

    public override void Cancel()
    {
        cancelSource.Cancel();
        Unsubscribe();
    }

    protected override async Task OnExecute()
    {
        host.Fingers.FingerUpdate += OnFingerUpdate;
        host.Fingers.FingerUp += OnFingerUp;
        using IDisposable? goal = points.Count > 0 && endPoint != null
            ? GestureGoals.Of(host).Publish(GestureGoal.Drag(UncaughtHook, points[0].targetPos, world.Camera))
            : null;
        try
        {
            await host.Scheduler.Until(() => finalComplete, cancelSource.Token);
        }
        finally
        {
            Unsubscribe();
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    // The hook to pull while nothing has been caught; a catch's reaction is left to run undisturbed.
    private Vector3? UncaughtHook() => points.Exists(point => point.inside) ? null : endPoint!.Transform.Position;

    private RopeHook Hook => ropeHook ?? throw new InvalidOperationException("Fishing needs AsSprings first.");

    private void Unsubscribe()
    {
        host.Fingers.FingerUpdate -= OnFingerUpdate;
        host.Fingers.FingerUp -= OnFingerUp;
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (finger.StartedOverUI || (pulling != null && pulling != finger))
        {
            return;
        }
        pulling = finger;
        Hook.UpdatePointHook(finger);
        Vector3 hook = endPoint!.Transform.Position;
        foreach (PointDrag point in points)
        {
            if (point.boundsVibration.Contains(hook))
            {
                vibration.PlayLoopWeak();
            }
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger != pulling)
        {
            return;
        }
        pulling = null;
        Hook.JumpHook();
        Vector3 position = endPoint!.Transform.Position;
        var q = new Vector3(position.X, position.Y, 0f);
        foreach (PointDrag point in points)
        {
            point.inside = point.bounds.Contains(q);
            if (point.inside)
            {
                Catch();
                return;
            }
        }
    }

    private void Catch()
    {
        if (vibration.HasVibrator())
        {
            vibration.Stop();
        }
        if (commandPassedSprings != null)
        {
            commandPassedSprings.Execute().ContinueWith(_ => finalComplete = true, TaskContinuationOptions.ExecuteSynchronously);
        }
    }

    /// <summary>A target: its point, the catch box around it and the larger reach box in which the hook buzzes.</summary>
    public sealed class PointDrag
    {
        public Vector3 targetPos;
        public Bounds bounds;
        public Bounds boundsVibration;
        public bool inside;
    }
}
