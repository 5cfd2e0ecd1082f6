using System.Numerics;
using Engine.Frame;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Audio;
using Quorvel.Autoplay;
using Quorvel.Models.Sheet;
using Quorvel.Worlds;
using QV.Services;

namespace Quorvel.Commands;

/// <summary>
/// Waits for one finger stroke that passes through a box around every world point named with a prefix. Each frame a
/// finger is on the screen adds its position to the line; lifting a finger judges the stroke: when every box was
/// passed the command completes at its next frame check, otherwise the line is wiped and the player tries again.
/// Boxes are tested only at the sampled positions, so a fast stroke can jump over a small box.
/// </summary>
/// <remarks>
/// The finger events are global: with two fingers down both add to the same line, and lifting either judges it.
/// The line stays in the world as an actor when the command ends. No actor is picked up here, so the pick-up and
/// let-go reactions of the base never run.
/// </remarks>
public abstract class StrokeCommand : DragListener
{
    private const int PointCapacity = 20;

    protected readonly World world;
    protected readonly float lineWidth;
    protected readonly string pointNamePrefix;
    protected readonly Vector3 checkBoxSize;
    protected readonly Color color;
    protected readonly ActorData lineData;
    protected readonly CancellationTokenSource cancelSource = new();
    protected readonly IVibrationService vibrationService;
    protected List<Vector2> points = new(PointCapacity);
    protected List<CheckBoundState> bounds = new();
    protected LineRenderer? lineRenderer;
    protected IActor? lineActor;
    protected bool done;
    protected bool completeAfterFingerUp;

    protected StrokeCommand(World world, string actorId, float lineWidth, string pointNamePrefix, Vector3 checkBoxSize, Color color)
    {
        this.world = world;
        this.lineWidth = lineWidth;
        this.pointNamePrefix = pointNamePrefix;
        this.checkBoxSize = checkBoxSize;
        this.color = color;
        lineData = new ActorData(actorId, "Raw", "", null);
        vibrationService = ServiceLocator.GetService<IVibrationService>() ?? NullVibrationService.Value;
    }

    /// <summary>The positions of the current stroke, in the order they were sampled.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>One box per point to pass, in the order the world returned the points.</summary>
    public IReadOnlyList<CheckBoundState> CheckBoxes => bounds;

    /// <summary>The line that draws the stroke, once the command has run.</summary>
    public LineRenderer? Line => lineRenderer;

    /// <summary>The actor that carries the line, once the command has run.</summary>
    public IActor? LineActor => lineActor;

    /// <summary>Whether the current stroke has passed every box.</summary>
    public bool IsDone => done;

    protected GameHost Host => world.WorldView.Root.SceneObject.Host;

    /// <summary>Stops the wait and stops listening to the fingers; the line and the tools stay as they are.</summary>
    public override void Cancel()
    {
        cancelSource.Cancel();
        Unsubscribe();
    }

    protected override async Task OnExecute()
    {
        cancelSource.Token.ThrowIfCancellationRequested();
        CreateLineRenderer(lineWidth);
        PrepareLine();
        CreateDetectBoxes();
        PrepareTools();
        Subscribe();
        using IDisposable goal = GestureGoals.Of(Host).Publish(GestureGoal.Stroke(bounds.ConvertAll(box => box.Bounds.Center), world.Camera));
        try
        {
            await Host.Scheduler.Until(ShouldComplete, cancelSource.Token);
        }
        finally
        {
            // Also on a cancel that came before the run: a command that no longer waits must not draw on.
            Unsubscribe();
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    /// <summary>Shapes the new line before the boxes are made; nothing by default.</summary>
    protected virtual void PrepareLine()
    {
    }

    /// <summary>Makes what is shown under the finger; nothing by default.</summary>
    protected virtual void PrepareTools()
    {
    }

    /// <summary>Follows the finger with the tools shown under it; nothing by default.</summary>
    protected virtual void MoveTools(Vector2 position)
    {
    }

    /// <summary>Puts the tools and their sound away when a finger lifts; nothing by default.</summary>
    protected virtual void PutToolsAway()
    {
    }

    protected virtual void Subscribe()
    {
        Host.Fingers.FingerUpdate += OnFingerUpdate;
        Host.Fingers.FingerUp += OnFingerUp;
    }

    protected virtual void Unsubscribe()
    {
        Host.Fingers.FingerUpdate -= OnFingerUpdate;
        Host.Fingers.FingerUp -= OnFingerUp;
    }

    /// <summary>The actor "lineData" with a line of no positions in the line's colour and width, in world space.</summary>
    private void CreateLineRenderer(float width)
    {
        points = new List<Vector2>(PointCapacity);
        lineActor = world.BuildActor(lineData.Id ?? string.Empty, lineData)
            ?? throw new InvalidOperationException("The line actor could not be built: " + lineData.Id);
        // Under the world's root the line goes with the level, as the level's other actors do, instead of staying
        // drawn over the next one.
        lineActor.Transform.SetParent(world.WorldView.Root, worldPositionStays: false);
        lineRenderer = lineActor.SceneObject.AddComponent<LineRenderer>();
        lineRenderer.PositionCount = 0;
        lineRenderer.StartColor = color;
        lineRenderer.EndColor = color;
        lineRenderer.StartWidth = width;
        lineRenderer.EndWidth = width;
        lineRenderer.UseWorldSpace = true;
        lineRenderer.SortingLayerName = "Line";
        lineRenderer.SortingOrder = 0;
    }

    private void CreateDetectBoxes()
    {
        bounds = new List<CheckBoundState>();
        foreach (WorldPoint point in world.FindPoints(pointNamePrefix))
        {
            // The stroke is sampled at depth 0; a box of no depth around a point set off in z could never be passed.
            Vector3 p = point.Position;
            bounds.Add(new CheckBoundState(new Bounds(new Vector3(p.X, p.Y, 0f), checkBoxSize)));
        }
    }

    private bool ShouldComplete()
    {
        if (completeAfterFingerUp && vibrationService.HasVibrator())
        {
            vibrationService.Stop();
        }
        return completeAfterFingerUp;
    }

    private void OnFingerUpdate(Finger finger)
    {
        Vector3 w = world.Camera.ScreenToWorldPoint(new Vector3(finger.ScreenPosition, 0f));
        var position = new Vector2(w.X, w.Y);
        DrawLine(position);
        MoveTools(position);
        var sample = new Vector3(position, 0f);
        foreach (CheckBoundState box in bounds)
        {
            if (!box.Done)
            {
                box.Done = box.Bounds.Contains(sample);
            }
        }
        vibrationService.PlayLoopWeak();
        if (!done)
        {
            done = CheckComplete();
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (done)
        {
            completeAfterFingerUp = true;
        }
        else
        {
            CleanUpLine();
        }
        PutToolsAway();
        if (vibrationService.HasVibrator())
        {
            vibrationService.Stop();
        }
    }

    private void DrawLine(Vector2 position)
    {
        points.Add(position);
        lineRenderer!.PositionCount = points.Count;
        lineRenderer.SetPosition(points.Count - 1, new Vector3(position, 0f));
    }

    private bool CheckComplete() => bounds.TrueForAll(box => box.Done);

    private void CleanUpLine()
    {
        lineRenderer!.PositionCount = 0;
        points.Clear();
        foreach (CheckBoundState box in bounds)
        {
            box.Done = false;
        }
    }

    /// <summary>A box the stroke must pass through; <see cref="Done"/> once the current stroke has sampled a position in it.</summary>
    public sealed class CheckBoundState(Bounds bounds)
    {
        public Bounds Bounds { get; } = bounds;

        public bool Done;
    }
}
