using System.Numerics;
using Engine.Frame;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using Quorvel.Actors;
using Quorvel.Audio;
using Quorvel.Autoplay;
using Quorvel.Commands;
using Quorvel.Models.Sheet;
using Quorvel.Worlds;
using Vell.Lua;

namespace Games.Erase;

/// <summary>
/// The rubbing puzzle: puts an eraser over the level and completes when a rectangle around a world point has been
/// rubbed over and a finger lifts. The rectangle is a grid of cells; every frame each finger on the screen removes the
/// cells that touch a 1.5 × 1.5 box around it, whatever the brush's size. The picture (the cover turning transparent
/// under the brush) is the <see cref="Eraser"/>'s and plays no part in deciding completion.
/// </summary>
/// <remarks>
/// Once every cell is gone a cancel no longer stops the command: the level ends with the next lift, even when a restart
/// or a clean-up broadcast comes in between.
/// </remarks>
public class EraseGame : AutoCancelCommand
{
    /// <summary>The eraser actor's object template.</summary>
    public const string EraserRootPath = "EraseRoot";

    /// <summary>The template of the eraser tool shown under the finger when no brush actor follows it.</summary>
    public const string EraserToolPath = "Prefabs/Objects/Eraser";

    /// <summary>The sound-controller clip that plays while the finger rubs.</summary>
    public const string EraseSound = "Erase";

    private const float BrushMargin = 0.2f;
    private const float FingerHalfSize = 0.75f;

    private readonly World world;
    private readonly float brushRadius;
    private readonly string triggerPointName;
    private readonly Vector3 triggerSize;
    private readonly int numBoxX;
    private readonly int numBoxY;
    private readonly ActorData eraserData;
    private readonly CancellationTokenSource cancelSource = new();
    private Eraser? eraser;
    private List<Bounds> splitBounds = new();
    private bool complete;
    private bool doneErase;
    private Transform? brush;
    private SceneObject? eraser_;
    private float brushOffsetX;
    private float brushOffsetY;
    private float brushOffsetX_;
    private float brushOffsetY_;
    private Bounds fingerBounds;
    private IActor? eraserActor;

    public EraseGame(World world, string eraserId, float brushRadius, string triggerPointName, Vector3 triggerSize, int numBoxX, int numBoxY, ICommandFactoryContext context)
    {
        this.world = world;
        this.brushRadius = brushRadius;
        this.triggerPointName = triggerPointName;
        this.triggerSize = triggerSize;
        this.numBoxX = numBoxX;
        this.numBoxY = numBoxY;
        Context = context;
        eraserData = new ActorData(eraserId, "Eraser", EraserRootPath, null);
    }

    /// <summary>Gives the player's sound volume.</summary>
    public ICommandFactoryContext Context { get; }

    /// <summary>The grid cells not yet rubbed over.</summary>
    public IReadOnlyList<Bounds> SplitBounds => splitBounds;

    /// <summary>Whether every cell has been rubbed over.</summary>
    public bool DoneErase => doneErase;

    /// <summary>The eraser of the eraser actor, once the command has run.</summary>
    public Eraser? Eraser => eraser;

    /// <summary>The eraser tool shown under the finger, once the command has run (null when its template is missing).</summary>
    public SceneObject? EraserTool => eraser_;

    /// <summary>The finger's rubbing box of the last finger update.</summary>
    public Bounds FingerBounds => fingerBounds;

    private GameHost Host => world.WorldView.Root.SceneObject.Host;

    /// <summary>
    /// Makes the actor <paramref name="idBrush"/> (looked up now) follow the finger at (offsetX, offsetY) instead of the
    /// eraser tool, and sets the offset of the eraser's own brush sprite from the finger to (offset_X, offset_Y).
    /// </summary>
    /// <exception cref="InvalidOperationException">No actor has the id.</exception>
    [ScriptCallable]
    public EraseGame AddBrush(string idBrush, float offsetX, float offsetY, float offset_X, float offset_Y)
    {
        brush = (world.FindActor(idBrush) ?? throw new InvalidOperationException("The brush actor does not exist: " + idBrush)).Transform;
        brushOffsetX = offsetX;
        brushOffsetY = offsetY;
        brushOffsetX_ = offset_X;
        brushOffsetY_ = offset_Y;
        return this;
    }

    /// <summary>Stops the wait and the finger handlers, unless the area is already erased.</summary>
    public override void Cancel()
    {
        if (doneErase)
        {
            return;
        }
        cancelSource.Cancel();
        Unsubscribe();
    }

    protected override async Task OnExecute()
    {
        cancelSource.Token.ThrowIfCancellationRequested();
        SetUpEraser();
        SpawnEraserTool();
        BuildGrid();
        Subscribe();
        using IDisposable goal = GestureGoals.Of(Host).Publish(GestureGoal.Rub(CellsLeft, FingerHalfSize, world.Camera));
        try
        {
            await Host.Scheduler.Until(() => complete, cancelSource.Token);
        }
        finally
        {
            // Also on a cancel that came before the run: a command that no longer waits must not rub on.
            Unsubscribe();
        }
        if (eraserActor!.SceneObject.GetComponentInChildren<Renderer>() is { } first)
        {
            first.Enabled = false;
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    private void SetUpEraser()
    {
        eraserActor = world.BuildActor(eraserData.Id ?? string.Empty, eraserData)
            ?? throw new InvalidOperationException("The eraser actor could not be built: " + eraserData.Id);
        eraser = eraserActor.SceneObject.GetComponentInChildren<Eraser>()
            ?? throw new InvalidOperationException($"The eraser template '{EraserRootPath}' has no Eraser.");
        eraser.Init();
        eraser.SetBrushSize(brushRadius + BrushMargin);
        eraser.CopyCamera(world.Camera);
        eraser.ScaleMask();
        eraserActor.Transform.SetParent(world.WorldView.Root);
    }

    private void SpawnEraserTool()
    {
        ObjectTemplate? template = Host.Resources.Load<ObjectTemplate>(EraserToolPath);
        eraser_ = template == null ? null : ActorPool.Spawn(template);
        if (eraser_ != null)
        {
            eraser_.Transform.SetParent(world.WorldView.Root);
            eraser_.SetActive(false);
        }
    }

    /// <summary>Cells column by column from the lower left, numBoxX across and numBoxY up, filling the area around the trigger point.</summary>
    private void BuildGrid()
    {
        Vector3 p = world.FindPoint(triggerPointName).Position;
        (float w, float h, float d) = (triggerSize.X, triggerSize.Y, triggerSize.Z);
        float cw = w / numBoxX, ch = h / numBoxY;
        splitBounds = new List<Bounds>(Math.Max(0, numBoxX * numBoxY));
        for (int i = 0; i < numBoxX; i++)
        {
            for (int j = 0; j < numBoxY; j++)
            {
                var centre = new Vector3(p.X - w / 2 + cw * (i + 0.5f), p.Y - h / 2 + ch * (j + 0.5f), -d / 2);
                splitBounds.Add(new Bounds(centre, new Vector3(cw, ch, d)));
            }
        }
    }

    // The box around the cells not yet rubbed over, flat at depth 0; none once every cell is gone.
    private Bounds? CellsLeft()
    {
        if (splitBounds.Count == 0)
        {
            return null;
        }
        Vector3 min = splitBounds.Select(cell => cell.Min).Aggregate(Vector3.Min) with { Z = 0f };
        Vector3 max = splitBounds.Select(cell => cell.Max).Aggregate(Vector3.Max) with { Z = 0f };
        return new Bounds((min + max) / 2f, max - min);
    }

    private void Subscribe()
    {
        Host.Fingers.FingerDown += OnFingerDown;
        Host.Fingers.FingerUp += OnFingerUp;
        Host.Fingers.FingerUpdate += OnFingerUpdate;
    }

    private void Unsubscribe()
    {
        Host.Fingers.FingerDown -= OnFingerDown;
        Host.Fingers.FingerUp -= OnFingerUp;
        Host.Fingers.FingerUpdate -= OnFingerUpdate;
    }

    private void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverUI)
        {
            return;
        }
        if (brush == null)
        {
            eraser_?.SetActive(true);
        }
        if (Context.PlayerData.SoundVolume > 0)
        {
            SoundController.Instance?.PlaySound(EraseSound, loop: true);
        }
        eraser!.SetActiveBrush(true);
    }

    private void OnFingerUpdate(Finger finger)
    {
        Vector3 v = eraser!.MaskCamera!.ScreenToWorldPoint(new Vector3(finger.ScreenPosition, 0f));
        eraser.SetBrushPosition(new Vector3(v.X + brushOffsetX_, v.Y + brushOffsetY_, v.Z + 1f));
        if (eraser_ != null)
        {
            eraser_.Transform.Position = v;
        }
        if (brush != null)
        {
            brush.Position = new Vector3(v.X + brushOffsetX, v.Y + brushOffsetY, 0f);
        }
        fingerBounds = new Bounds(new Vector3(v.X, v.Y, 0f), new Vector3(2 * FingerHalfSize, 2 * FingerHalfSize, 0f));
        splitBounds.RemoveAll(cell => cell.Intersects(fingerBounds));
        if (splitBounds.Count == 0)
        {
            doneErase = true;
        }
    }

    private void OnFingerUp(Finger finger)
    {
        eraser!.SetActiveBrush(false);
        eraser_?.SetActive(false);
        SoundController.Instance?.DestroySoundEffect();
        if (doneErase)
        {
            complete = true;
        }
    }
}
