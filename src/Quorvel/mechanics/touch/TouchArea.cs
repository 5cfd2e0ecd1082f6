using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Templates;
using Quorvel.Actors;
using Quorvel.Mechanics.Cameras;
using Quorvel.Models.Runtime;
using Quorvel.Views;
using Quorvel.Worlds;
using QV.Observers;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// One place to be found in a picture level. It hears every tap on the picture views ("ONCLICK") from its
/// construction until it is cancelled, maps the tap into the picture through both views and completes when the tap
/// falls in its area, reporting the find ("COLLECTPOINT"). With <c>closeTouchFalse</c> it also charges a tap that falls
/// in no registered area at all ("CHANGEHEART") and shows a marker there for half a second, during which further
/// wrong taps are free.
/// </summary>
public class TouchArea : AutoCancelCommand
{
    /// <summary>The marker shown where a wrong tap fell.</summary>
    public const string ErrorMarkerPath = "Prefabs/Objects/Erro";

    // The two views show the picture shifted by these amounts of world units (their vertical offsets on screen).
    private const float UpperViewOffset = -5.42f;
    private const float LowerViewOffset = 1.9f;
    private const float MarkerSeconds = 0.5f;
    // In front of the picture, as the hint's marker.
    private const float MarkerZ = TrainsitionHint.MarkerZ;

    /// <summary>The least width and height of an area, in world units of the picture: what a fingertip covers.</summary>
    public const float FingertipSize = 1f;

    private readonly World world;
    private readonly string triggerPointName;
    private readonly Vector2 triggerSize;
    private readonly Vector2 offsetTrigger;
    private readonly bool closeTouchFalse;
    private readonly CancellationTokenSource cancelSource = new();
    private readonly Observer<GameContent>? observer;
    private readonly FrameScheduler scheduler;
    private readonly ILog log;
    private Bounds bounds;
    private bool complete;
    private bool executed;
    private bool canSetActiveErr = true;

    public TouchArea(World world, string triggerPointName, Vector2 triggerSize, Vector2 offsetTrigger, bool closeTouchFalse, ICommandFactoryContext context)
    {
        this.world = world;
        this.triggerPointName = triggerPointName;
        this.triggerSize = triggerSize;
        this.offsetTrigger = offsetTrigger;
        this.closeTouchFalse = closeTouchFalse;
        Context = context;
        scheduler = Host.Scheduler;
        log = Host.Log;
        observer = GameContentObserver.Instance;
        observer?.AddObserver(TOPPICNAME.OnClick, OnClick);
    }

    /// <summary>Gives the player data, whose touch-area list this command adds to.</summary>
    public ICommandFactoryContext Context { get; }

    /// <summary>The marker shown at a wrong tap; made when the command runs.</summary>
    public SceneObject? Err { get; private set; }

    /// <summary>The area in the picture's coordinates, as last set.</summary>
    public Bounds Bounds => bounds;

    /// <summary>Whether the area has been found.</summary>
    [ScriptCallable]
    public Func<bool> isCompleted() => () => complete;

    /// <summary>Makes the area findable again; its entry in the player's list stays found.</summary>
    [ScriptCallable]
    public Action UnComplete() => () => complete = false;

    /// <summary>Resizes the area used for hits, keeping its centre; the copy in the player's list keeps its size.</summary>
    [ScriptCallable]
    public Action SetTriggerSize(float x, float y) => () => bounds = bounds with { Size = new Vector3(x, y, 0f) };

    public override void Cancel()
    {
        cancelSource.Cancel();
        observer?.RemoveObserver(TOPPICNAME.OnClick, OnClick);
        TouchGoals.Of(Host).RemoveArea(this);
        // The level is being left: a marker still showing must not stay on the next level's screen.
        if (Err is { IsDestroyed: false })
        {
            ActorPool.Release(Err);
        }
        Err = null;
    }

    protected override async Task OnExecute()
    {
        cancelSource.Token.ThrowIfCancellationRequested();
        complete = false;
        Vector3 point = world.FindPoint(triggerPointName).Position;
        bounds = new Bounds(new Vector3(point.X + offsetTrigger.X, point.Y + offsetTrigger.Y, 0f), new Vector3(triggerSize, 0f));
        Context.PlayerData.ListBonudsTouch.Add(new BoundsCheck(false, bounds));
        ReportUnfindable();
        SpawnMarker();
        executed = true;
        TouchGoals goals = TouchGoals.Of(Host);
        goals.AddArea(this, bounds, world.Camera);
        try
        {
            await scheduler.Until(() => complete, cancelSource.Token);
        }
        finally
        {
            goals.RemoveArea(this);
        }
    }

    protected override Task OnUndo()
    {
        complete = false;
        return Task.CompletedTask;
    }

    private GameHost Host => world.WorldView.Root.SceneObject.Host;

    /// <summary>
    /// What makes an area of <paramref name="size"/> around <paramref name="centre"/> unfindable: a part off the
    /// level's picture, a side shorter than a fingertip; the problems, worded for the level's maker.
    /// </summary>
    public static IEnumerable<string> Unfindable(string pointName, Vector2 centre, Vector2 size, Rect? picture)
    {
        if (picture is Rect shown && !LevelPicture.Holds(shown, centre, size))
        {
            yield return FormattableString.Invariant(
                $"The area {pointName} around ({centre.X:0.##}, {centre.Y:0.##}) of {size.X:0.##} x {size.Y:0.##} reaches outside the picture ({shown.X:0.##} to {shown.XMax:0.##}, {shown.Y:0.##} to {shown.YMax:0.##})");
        }
        if (size.X < FingertipSize || size.Y < FingertipSize)
        {
            yield return FormattableString.Invariant(
                $"The area {pointName} of {size.X:0.##} x {size.Y:0.##} is smaller than a fingertip ({FingertipSize} x {FingertipSize} units)");
        }
    }

    // An area that a finger cannot hit, or one partly off the picture, leaves the level unsolvable or unfair.
    private void ReportUnfindable()
    {
        var centre = new Vector2(bounds.Center.X, bounds.Center.Y);
        foreach (string problem in Unfindable(triggerPointName, centre, triggerSize, LevelPicture.Bounds(world.WorldView)))
        {
            log.Error(world.Origin(triggerPointName) + problem);
        }
    }

    private void SpawnMarker()
    {
        if (Err != null)
        {
            ActorPool.Release(Err);
        }
        ObjectTemplate? template = Host.Resources.Load<ObjectTemplate>(ErrorMarkerPath);
        Err = template == null ? null : ActorPool.Spawn(template);
        if (Err == null)
        {
            log.Error("Wrong-tap marker not found: " + ErrorMarkerPath);
            return;
        }
        Err.SetActive(false);
    }

    private void OnClick(GameContent tap)
    {
        // Before the area exists, or from a view without a zoom camera, a tap cannot be placed in the picture.
        if (!executed || tap.Camera is not PanZoom zoom || cancelSource.IsCancellationRequested)
        {
            return;
        }
        Vector3 w = world.Camera.ScreenToWorldPoint(tap.PositionOnClick);
        float k = zoom.GetUnitsSizeCameraZoom() / zoom.zoomOutMax;
        Vector3 c = zoom.GetCameraPosition();
        var a = new Vector3(c.X + k * w.X, c.Y + k * (w.Y + UpperViewOffset), 0f);
        var b = new Vector3(c.X + k * w.X, c.Y + k * (w.Y + LowerViewOffset), 0f);
        Vector3? hit = bounds.Contains(a) ? a : bounds.Contains(b) ? b : null;
        List<BoundsCheck> registered = Context.PlayerData.ListBonudsTouch;
        if (hit is Vector3 found)
        {
            foreach (BoundsCheck entry in registered.Where(e => e.Bounds.Contains(found)))
            {
                entry.CheckedPoint = true;
            }
            if (!complete)
            {
                complete = true;
                observer?.Notify(TOPPICNAME.CollectPoint, new GameContent { PositionOnClick = w });
                log.Info("Touch true");
                return;
            }
        }
        if (registered.Any(e => e.Bounds.Contains(a) || e.Bounds.Contains(b)) || !canSetActiveErr || !closeTouchFalse)
        {
            return;
        }
        ChargeWrongTap(tap.View == CameraType.Camera2 ? (b, PictureViews.SecondPictureLayer) : (a, PictureViews.FirstPictureLayer));
    }

    // The marker goes on the picture where the finger was, on the layer of the view that was tapped only.
    private void ChargeWrongTap((Vector3 Point, int Layer) tapped)
    {
        if (Err != null)
        {
            Err.Transform.Position = new Vector3(tapped.Point.X, tapped.Point.Y, MarkerZ);
            Err.Layer = tapped.Layer;
        }
        observer?.Notify(TOPPICNAME.ChangeHeart, new GameContent());
        _ = scheduler.Run(ShowMarker);
        log.Error("Touch false");
    }

    private async Task ShowMarker()
    {
        SceneObject? marker = Err;
        marker?.SetActive(true);
        canSetActiveErr = false;
        try
        {
            await scheduler.Seconds(MarkerSeconds, cancelSource.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        canSetActiveErr = true;
        if (marker is { IsDestroyed: false })
        {
            marker.SetActive(false);
        }
    }
}
