using Engine.Tasks;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// Waits until the player taps one actor; the tapped actor then vanishes (the world keeps it registered) until the
/// command is undone, which brings it back where it was, so that a quiz can offer its answers again. The wait cannot
/// be cancelled: an actor that is never tapped keeps the command waiting. Meanwhile a tap on another actor of the world
/// that nothing waits for is a wrong choice (<see cref="WrongChoice"/>).
/// </summary>
public class Touch : BaseCommand
{
    private readonly World world;
    private readonly string touchId;
    private bool complete;
    private IActor? hidden;

    public Touch(World world, string touchId)
    {
        this.world = world;
        this.touchId = touchId;
    }

    /// <summary>The id of the actor waited for.</summary>
    public string ActorId => touchId;

    /// <summary>The actor waited for, once the command has run.</summary>
    public IActor? Actor { get; private set; }

    protected override async Task OnExecute()
    {
        IActor actor = world.Require(touchId);
        Actor = actor;
        FrameScheduler scheduler = actor.SceneObject.Host.Scheduler;
        TouchGoals goals = TouchGoals.Of(actor.SceneObject.Host);
        complete = false;
        actor.Input.OnSelected += Found;
        goals.AddActor(actor, world.Camera);
        List<(IActor Other, Action Picked)> others = world.Actors.Where(a => a != actor)
            .Select(other => (other, (Action)(() => OtherPicked(goals, other)))).ToList();
        foreach ((IActor other, Action picked) in others)
        {
            other.Input.OnSelected += picked;
        }
        try
        {
            await scheduler.Until(() => complete);
        }
        finally
        {
            goals.RemoveActor(actor);
            actor.Input.OnSelected -= Found;
            foreach ((IActor other, Action picked) in others)
            {
                other.Input.OnSelected -= picked;
            }
        }
        // Hidden rather than pooled: the level's release takes it with the rest of the level, and an undo shows it again.
        actor.SceneObject.SetActive(false);
        hidden = actor;
    }

    protected override Task OnUndo()
    {
        if (hidden is { SceneObject.IsDestroyed: false })
        {
            hidden.SceneObject.SetActive(true);
        }
        hidden = null;
        return Task.CompletedTask;
    }

    private void Found() => complete = true;

    // An actor another command waits for (another answer, the next object to tap) is no wrong choice, also when it is
    // one that automatic play leaves alone (a quiz's number outside the sum it plans).
    private static void OtherPicked(TouchGoals goals, IActor other)
    {
        if (!goals.IsWaitedFor(other))
        {
            WrongChoice.React(other);
        }
    }
}
