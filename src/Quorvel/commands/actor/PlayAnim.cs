using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Starts an animation of the actor and completes without waiting for it.</summary>
public class PlayAnim : ActorCommand
{
    private readonly string animName;
    private readonly bool loop;

    public PlayAnim(World world, string actorId, string animName, bool loop)
        : base(world, actorId)
    {
        this.animName = animName;
        this.loop = loop;
    }

    protected override void Act(IActor actor) => actor.Animator.PlayAnimation(animName, loop);
}
