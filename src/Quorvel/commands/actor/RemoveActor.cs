using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Unregisters the actor from the world and disposes it (its object goes back to the pool or is destroyed).</summary>
public class RemoveActor : ActorCommand
{
    public RemoveActor(World world, string actorId)
        : base(world, actorId)
    {
    }

    protected override void Act(IActor actor)
    {
        World.RemoveActor(actor);
        actor.Dispose();
    }
}
