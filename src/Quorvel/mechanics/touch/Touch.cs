using Engine.Tasks;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// Waits until the player taps one actor; the tapped actor then goes back to the pool at once (the world keeps it
/// registered). The wait cannot be cancelled: an actor that is never tapped keeps the command waiting.
/// </summary>
public class Touch : BaseCommand
{
    private readonly World world;
    private readonly string touchId;
    private bool complete;

    public Touch(World world, string touchId)
    {
        this.world = world;
        this.touchId = touchId;
    }

    protected override async Task OnExecute()
    {
        IActor actor = world.Require(touchId);
        FrameScheduler scheduler = actor.SceneObject.Host.Scheduler;
        TouchGoals goals = TouchGoals.Of(actor.SceneObject.Host);
        complete = false;
        actor.Input.OnSelected += Found;
        goals.AddActor(actor, world.Camera);
        try
        {
            await scheduler.Until(() => complete);
        }
        finally
        {
            goals.RemoveActor(actor);
            actor.Input.OnSelected -= Found;
        }
        actor.Dispose();
    }

    protected override Task OnUndo() => Task.CompletedTask;

    private void Found() => complete = true;
}
