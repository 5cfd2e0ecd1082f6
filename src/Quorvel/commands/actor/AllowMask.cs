using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Lets sprite masks act on the actor's graphic, or not.</summary>
public class AllowMask : ActorCommand
{
    private readonly bool allow;

    public AllowMask(World world, string actorId, bool allow)
        : base(world, actorId) => this.allow = allow;

    protected override void Act(IActor actor) => actor.Graphic.AllowMask(allow);
}
