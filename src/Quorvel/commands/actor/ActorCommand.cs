using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>A command that changes one actor, looked up by id when it runs, and completes at once.</summary>
public abstract class ActorCommand : BaseCommand
{
    private readonly World world;
    private readonly string actorId;

    protected ActorCommand(World world, string actorId)
    {
        this.world = world;
        this.actorId = actorId;
    }

    protected World World => world;

    protected override Task OnExecute()
    {
        Act(world.Require(actorId));
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;

    protected abstract void Act(IActor actor);
}
