using Engine.Tweening;
using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Turns the actor's node by an angle about its own z axis, relative to its current rotation, with the default ease.</summary>
public class RotateZ : TweenCommand
{
    private readonly World world;
    private readonly string actorId;
    private readonly float toAngle;
    private readonly float duration;

    public RotateZ(World world, string actorId, float toAngle, float duration)
    {
        this.world = world;
        this.actorId = actorId;
        this.toAngle = toAngle;
        this.duration = duration;
    }

    protected override Task OnExecute()
    {
        ThrowIfCancelled();
        IActor actor = world.Require(actorId);
        return Play(actor.SceneObject.Host.Scheduler, actor.Transform.RotateZBy(toAngle, duration));
    }
}
