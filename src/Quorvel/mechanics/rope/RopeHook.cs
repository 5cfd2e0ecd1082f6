using System.Numerics;
using Engine.Cameras;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Roper;

/// <summary>
/// The line of a fishing rod: a simulated rope from <see cref="StartPoint"/> to the hook at <see cref="EndPoint"/>,
/// drawn by the object's own line renderer, and the rules that let the hook follow a finger and swing back on its
/// spring when let go. Two resting modes alternate: the spring on (the hook bounces, drag and frequency easing to 0.8)
/// and the spring off (while dragged, and after a short upward release until the hook drops below its first height).
/// </summary>
public sealed class RopeHook : Component
{
    /// <summary>Past this distance from the start, a release winds the line back in.</summary>
    public const float LongRelease = 6f;

    private const float RestDrag = 0.8f;
    private const float RestFrequency = 0.8f;
    private const float EaseSeconds = 5f;
    private const float WindBackDelay = 1.05f;

    public Transform? StartPoint;
    public Transform? EndPoint;
    public LineRenderer? lineRenderer;
    public List<RopeSegment> ropeSegments = new();
    public float ropeSegLen = 0.2f;
    public int segmentLength = 25;
    public float lineWidth = 0.01f;
    public SpringJoint2D? springs2D;
    public Rigidbody2D? endRigid;
    public float dis;
    public float defaultY;
    public List<int> listIntId = new();
    public bool isRelased;

    /// <summary>The scenery the hook and its line cannot pass; none unless the level adds some.</summary>
    public Obstacles obstacles = new();

    // Where the hook last was outside every obstacle, to put it back when the spring pulls it into one.
    private Vector2 lastFree;

    /// <summary>Takes the two ends, the spring between them and the hook's body, and hangs the rope straight down from the start.</summary>
    public void Initialization(Transform startPoint, Transform endPoint, SpringJoint2D springJoint2D, Rigidbody2D endRigidbody2D)
    {
        StartPoint = startPoint;
        EndPoint = endPoint;
        springs2D = springJoint2D;
        endRigid = endRigidbody2D;
        lineRenderer = GetComponent<LineRenderer>();
        RopeSimulation.Hang(ropeSegments, startPoint.Position, segmentLength, ropeSegLen);
        defaultY = endPoint.Position.Y;
        lastFree = Flat(endPoint.Position);
    }

    /// <summary>While dragged: the hook jumps to the finger, or as far towards it as the scenery lets it, and the spring lets go of it.</summary>
    public void UpdatePointHook(Finger pointer)
    {
        if (Camera.Main(Host) is { } camera)
        {
            lastFree = obstacles.Reach(Flat(Hook.Position), Flat(camera.ScreenToWorldPoint(pointer.ScreenPosition)));
            Hooking(new Vector3(lastFree, 0f));
        }
        Spring.Enabled = false;
        if (isRelased)
        {
            foreach (int id in listIntId)
            {
                Host.Tweens.KillUniqueId(id);
            }
            Spring.Distance = LongRelease;
            Body.Drag = 0f;
            Spring.DampingRatio = 0f;
        }
        isRelased = false;
    }

    /// <summary>On release: a long line winds back in; a hook let go above the start falls freely until the spring catches it again.</summary>
    public void JumpHook()
    {
        dis = Vector3.Distance(Anchor.Position, Hook.Position);
        if (dis > LongRelease)
        {
            DeHooking();
        }
        else if (Anchor.Position.Y < Hook.Position.Y)
        {
            Spring.Frequency = 0f;
            Spring.DampingRatio = 0f;
            Spring.Enabled = false;
        }
    }

    /// <summary>Shortens the spring at once and, 1.05 seconds later, eases it back out while drag and damping fade.</summary>
    public void DeHooking()
    {
        Spring.Distance = 2f;
        Spring.DampingRatio = 0f;
        Spring.Frequency = RestFrequency;
        _ = WindBack();
    }

    /// <summary>Puts the hook at a world position.</summary>
    public void Hooking(Vector3 position) => Hook.Position = position;

    public void SetWidth(float width) => lineWidth = width;

    protected override void FixedUpdate()
    {
        if (StartPoint != null && EndPoint != null)
        {
            KeepHookOutOfScenery();
            RopeSimulation.Step(ropeSegments, StartPoint, EndPoint, ropeSegLen, Host.Time.FixedDeltaTime, obstacles);
        }
    }

    // The spring pulls the hook straight at the start, through whatever lies between, and a fast hook can cross a thin
    // box within one step: its whole way since the last step is checked, and it stops at the scenery instead.
    private void KeepHookOutOfScenery()
    {
        Vector2 hook = Flat(Hook.Position);
        Vector2 reached = obstacles.Reach(lastFree, hook);
        if (reached != hook)
        {
            Hook.Position = new Vector3(reached, Hook.Position.Z);
            Body.Velocity = Vector2.Zero;
        }
        lastFree = reached;
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    protected override void Update()
    {
        if (StartPoint == null || EndPoint == null || lineRenderer == null)
        {
            return;
        }
        lineRenderer.StartWidth = lineWidth;
        lineRenderer.EndWidth = lineWidth;
        lineRenderer.SetPositions(LinePositions());
        if (!Spring.Enabled && Hook.Position.Y < defaultY)
        {
            ReEnableSpring();
        }
    }

    // The simulation pins the last point only at the start of each pass, so it ends up to a few tenths of a unit off
    // the hook (below it when the line hangs slack); the line is drawn to the hook itself.
    private Vector3[] LinePositions()
    {
        Vector3[] positions = RopeSimulation.Positions(ropeSegments);
        if (positions.Length > 0)
        {
            positions[^1] = new Vector3(Flat(Hook.Position), 0f);
        }
        return positions;
    }

    private Transform Anchor => StartPoint ?? throw NotInitialised();

    private Transform Hook => EndPoint ?? throw NotInitialised();

    private SpringJoint2D Spring => springs2D ?? throw NotInitialised();

    private Rigidbody2D Body => endRigid ?? throw NotInitialised();

    private static InvalidOperationException NotInitialised() => new("The rope hook has not been initialised.");

    private void ReEnableSpring()
    {
        SpringJoint2D spring = Spring;
        Rigidbody2D body = Body;
        spring.Enabled = true;
        Tween drag = Host.Tweens.To(() => body.Drag, v => body.Drag = v, RestDrag, EaseSeconds).SetTarget(body);
        listIntId.Add(drag.UniqueId);
        drag.OnComplete(() =>
        {
            Tween frequency = Host.Tweens.To(() => spring.Frequency, v => spring.Frequency = v, RestFrequency, EaseSeconds).SetTarget(spring);
            listIntId.Add(frequency.UniqueId);
        });
    }

    // The wait is not cancelled by a new drag: its tweens start anyway and the next drag frame kills them.
    private async Task WindBack()
    {
        await Host.Scheduler.Seconds(WindBackDelay);
        if (IsDestroyed || springs2D == null || springs2D.IsDestroyed || endRigid == null || endRigid.IsDestroyed)
        {
            return;
        }
        SpringJoint2D spring = springs2D;
        Rigidbody2D body = endRigid;
        Tween distance = Host.Tweens.To(() => spring.Distance, v => spring.Distance = v, LongRelease, 1f).SetTarget(spring);
        body.Drag = 2f;
        Tween drag = Host.Tweens.To(() => body.Drag, v => body.Drag = v, 0f, 3f).SetTarget(body);
        spring.DampingRatio = 1f;
        Tween damping = Host.Tweens.To(() => spring.DampingRatio, v => spring.DampingRatio = v, 0f, 3f).SetTarget(spring);
        listIntId.AddRange([distance.UniqueId, drag.UniqueId, damping.UniqueId]);
        isRelased = true;
    }
}
