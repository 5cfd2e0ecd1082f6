using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Templates;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Waits until the player drops the dragged actor on one of its snap points (the first added wins where boxes
/// overlap); the actor then glides onto the point, shifted by the offsets, and the command completes. A drop that no
/// point takes glides the actor back to where it started, unless <see cref="AutoComeback"/> turned that off. A drop in
/// a point's error box shows the error marker for half a second and the test goes on with the next point.
/// </summary>
public partial class DragSnap : DropListener
{
    /// <summary>The object template of the error marker.</summary>
    public const string ErrorMarkerPath = "Prefabs/Objects/Erro";

    /// <summary>Where no drop reaches: the error box of a point added without an error point.</summary>
    public static readonly Vector3 Unreachable = new(9000f, 9000f, 0f);

    private const float ErrorMarkerSeconds = 0.5f;

    private readonly List<PointDrag> listPoint = new();
    private float offsetPosX;
    private float offsetPosY;
    private BaseCommand? animDown;
    private BaseCommand? animUp;
    private bool autoComback = true;
    private SceneObject? Err;
    private Vector3 posErro;

    public DragSnap(World world, string actorId, float snapDuration)
        : base(world, actorId, snapDuration)
    {
    }

    /// <summary>The snap points in the order added.</summary>
    public IReadOnlyList<PointDrag> Points => listPoint;

    /// <summary>The error marker of the last execution, while there is one.</summary>
    public SceneObject? ErrorMarker => Err;

    protected override Vector3 Offset => new(offsetPosX, offsetPosY, 0f);

    protected override IEnumerable<DropPoint> VibrationPoints => listPoint;

    protected override IEnumerable<DropPoint> ClearedPoints => listPoint;

    protected override Vector3? RightDrop => listPoint.Count > 0 ? listPoint[0].TargetPos : null;

    /// <summary>Appends a snap point of the given drop size around the world point, without an error box that any drop reaches.</summary>
    [ScriptCallable]
    public DragSnap AddPoint(string pointName, float sizeX, float sizeY) => AddPoint(pointName, sizeX, sizeY, null);

    /// <summary>
    /// Appends a snap point around the world point, with an error box of the same size around the error point (when
    /// given). The error marker stands at the error point of the last point added.
    /// </summary>
    [ScriptCallable]
    public DragSnap AddPoint(string pointName, float sizeX, float sizeY, string? pointErr)
    {
        Vector3 target = World.FindPoint(pointName).Position;
        Vector3 error = pointErr == null ? Unreachable : World.FindPoint(pointErr).Position;
        posErro = error;
        listPoint.Add(new PointDrag(target, error, sizeX, sizeY, DistanceLimitedVibration));
        return this;
    }

    /// <summary>Sets the command run (not awaited) the first time the actor is dragged; it runs once per object.</summary>
    [ScriptCallable]
    public DragSnap AddFirstCommand(BaseCommand command)
    {
        SetFirstCommand(command);
        return this;
    }

    /// <summary>Finds the actor now and sets the offset from its position to the point that is tested and snapped.</summary>
    [ScriptCallable]
    public DragSnap SetOffsets(float x, float y)
    {
        Actor = World.Require(ActorId);
        offsetPosX = x;
        offsetPosY = y;
        return this;
    }

    /// <summary>Sets the commands run (not awaited) whenever any finger goes down, and whenever one goes up.</summary>
    [ScriptCallable]
    public DragSnap AddAnim(BaseCommand animDown, BaseCommand animUp)
    {
        this.animDown = animDown;
        this.animUp = animUp;
        return this;
    }

    /// <summary>Whether a drop that no point takes glides the actor back to the start (true by default).</summary>
    [ScriptCallable]
    public DragSnap AutoComeback(bool auto)
    {
        autoComback = auto;
        return this;
    }

    protected override void Subscribe(Fingers fingers)
    {
        base.Subscribe(fingers);
        fingers.FingerDown += OnFingerDown;
    }

    protected override void Unsubscribe(Fingers fingers)
    {
        base.Unsubscribe(fingers);
        fingers.FingerDown -= OnFingerDown;
    }

    protected override void OnStarted() => PlaceErrorMarker();

    protected override void OnDrop(Vector3 tested)
    {
        if (animUp != null)
        {
            Launch(animUp);
        }
        foreach (PointDrag point in listPoint)
        {
            point.Inside = point.Bounds.Contains(tested);
            bool inError = point.BoundsErr.Contains(tested);
            if (point.Inside)
            {
                SnapTo(point.TargetPos + Offset);
                return;
            }
            if (inError)
            {
                Host.Log.Error("Active false");
                _ = Host.Scheduler.Run(ShowErrorMarker);
            }
        }
        if (autoComback)
        {
            GlideHome();
        }
    }

    // One marker per command: executing the command again (in a loop, say) places the same marker again instead of
    // leaving another copy behind every round.
    private void PlaceErrorMarker()
    {
        if (Err is not { IsDestroyed: false })
        {
            Err = Host.Resources.Load<ObjectTemplate>(ErrorMarkerPath) is { } template ? ActorPool.Spawn(template) : null;
        }
        if (Err == null)
        {
            return;
        }
        Err.Transform.Position = posErro;
        Err.SetActive(false);
    }

    private async Task ShowErrorMarker()
    {
        if (Err is not { IsDestroyed: false } marker)
        {
            return;
        }
        marker.SetActive(true);
        await Host.Scheduler.Seconds(ErrorMarkerSeconds);
        if (!marker.IsDestroyed)
        {
            marker.SetActive(false);
        }
    }

    private void OnFingerDown(Finger finger)
    {
        if (animDown != null)
        {
            Launch(animDown);
        }
    }
}
