using System.Numerics;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Waits until the player drops the dragged actor on its one right point or on one of its wrong points; either glides
/// the actor there and completes the command, and <see cref="isTrue"/> tells which it was. Wrong points are tested
/// first, so a wrong point that overlaps the right one wins. Every point, the right one too, takes only drops within its
/// own box of the size the script gave; the wider vibration box only buzzes, since a drop a hand's width beside the
/// target that still solved the level made the puzzle feel broken. Any other drop glides the actor back to the start.
/// </summary>
public partial class DragOrder : DropListener
{
    private readonly List<PointDrag> listPointFalse = new();
    private readonly PointDrag pointTrue;
    private bool completeTrue;

    /// <summary>Builds the right point at once, so the world template must be loaded already.</summary>
    public DragOrder(World world, string actorId, float snapDuration, string pointName, float sizeX, float sizeY)
        : base(world, actorId, snapDuration)
    {
        pointTrue = SetPoint(pointName, sizeX, sizeY);
    }

    /// <summary>The right point.</summary>
    public PointDrag PointTrue => pointTrue;

    /// <summary>The wrong points in the order added.</summary>
    public IReadOnlyList<PointDrag> PointsFalse => listPointFalse;

    protected override IEnumerable<DropPoint> VibrationPoints => listPointFalse.Append(pointTrue);

    protected override IEnumerable<DropPoint> ClearedPoints => listPointFalse;

    protected override Vector3? RightDrop => pointTrue.TargetPos;

    /// <summary>Appends a wrong point, built like the right one.</summary>
    [ScriptCallable]
    public DragOrder AddFalse(string pointName, float sizeX, float sizeY)
    {
        listPointFalse.Add(SetPoint(pointName, sizeX, sizeY));
        return this;
    }

    /// <summary>Sets the command run (not awaited) the first time the actor is dragged; a re-arm lets it run again.</summary>
    [ScriptCallable]
    public DragOrder AddFirstCommand(BaseCommand command)
    {
        SetFirstCommand(command);
        return this;
    }

    /// <summary>A predicate that tells, when called, whether the drop was on the right point.</summary>
    [ScriptCallable]
    public Func<bool> isTrue() => () => completeTrue;

    /// <summary>A predicate: false while the drop was not on the right point, otherwise the answer of <paramref name="andResult"/> (called only then).</summary>
    [ScriptCallable]
    public Func<bool> isTrueAnd(Func<bool> andResult) => () => completeTrue && andResult();

    /// <summary>A point of the given size around the named world point.</summary>
    private PointDrag SetPoint(string pointName, float sizeX, float sizeY) =>
        new(World.FindPoint(pointName).Position, sizeX, sizeY, DistanceLimitedVibration);

    protected override void OnDrop(Vector3 tested)
    {
        foreach (PointDrag point in listPointFalse)
        {
            point.Inside = point.Bounds.Contains(tested);
            if (point.Inside)
            {
                SnapTo(point.TargetPos);
                return;
            }
        }
        pointTrue.Inside = pointTrue.Bounds.Contains(tested);
        if (pointTrue.Inside)
        {
            SnapTo(pointTrue.TargetPos, () => completeTrue = true);
            return;
        }
        GlideHome();
    }

    protected override void Rearm()
    {
        base.Rearm();
        pointTrue.Inside = false;
        completeTrue = false;
        ForgetFirstDown();
    }
}
