using Engine.Tweening;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Moves the actor's node from one point of the world template to another: it is put on the start point at once and
/// glides to the end point, linearly unless <see cref="AddOutBack"/> is called. Points are looked up when it runs;
/// a missing point is the origin. Cancelling stops the actor where it is.
/// </summary>
public class MoveToPoint : TweenCommand
{
    private readonly World world;
    private readonly string actorId;
    private readonly string startPointName;
    private readonly string endPointName;
    private readonly float duration;
    private Ease typeEase = Ease.Linear;
    private bool faceTarget;

    public MoveToPoint(World world, string actorId, string startPointName, string endPointName, float duration)
    {
        this.world = world;
        this.actorId = actorId;
        this.startPointName = startPointName;
        this.endPointName = endPointName;
        this.duration = duration;
    }

    /// <summary>Uses the ease OutBack.</summary>
    [ScriptCallable]
    public MoveToPoint AddOutBack()
    {
        typeEase = Ease.OutBack;
        return this;
    }

    /// <summary>Turns the actor toward the end point before it moves: left when the end lies left of the start, else right.</summary>
    [ScriptCallable]
    public ICommand FaceTarget()
    {
        faceTarget = true;
        return this;
    }

    protected override Task OnExecute()
    {
        ThrowIfCancelled();
        WorldPoint start = world.FindPoint(startPointName);
        WorldPoint end = world.FindPoint(endPointName);
        IActor actor = world.Require(actorId);
        actor.Transform.Position = start.Position;
        if (faceTarget)
        {
            FaceTo.Face(actor.Transform, end.Position.X < start.Position.X ? Direction.Left : Direction.Right);
        }
        Tween move = actor.Transform.MoveTo(end.Position, duration).SetEase(typeEase);
        return Play(actor.SceneObject.Host.Scheduler, move);
    }
}
