using Quorvel.Audio;
using QV.Services;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// The base of the commands that watch a dragged actor and can run a command each time it is picked up or let go.
/// Each pick-up stops the clone still running from the previous pick-up and runs a fresh clone, so that the same
/// reaction plays again on every pick-up; let-go works the same way. Only the commands that wire their actor's input
/// events to <see cref="RunSelectCommand"/> and <see cref="RunDeselectCommand"/> run them.
/// </summary>
/// <remarks>
/// A clone shares its original's cancellation source, so cancelling a clone that has already finished would leave
/// every later clone cancelled before it starts: only a clone whose run has not ended is cancelled.
/// </remarks>
public abstract class DragListener : AutoCancelCommand
{
    private BaseCommand? onSelectCommand;
    private BaseCommand? onDeselectCommand;
    private Reaction? curSelectCmd;
    private Reaction? curDeselectCmd;

    /// <summary>Sets the command run (as a fresh clone) on every pick-up.</summary>
    [ScriptCallable]
    public ICommand OnSelect(BaseCommand command)
    {
        onSelectCommand = command;
        return this;
    }

    /// <summary>Sets the command run (as a fresh clone) on every let-go.</summary>
    [ScriptCallable]
    public ICommand OnDeselect(BaseCommand command)
    {
        onDeselectCommand = command;
        return this;
    }

    /// <summary>Stops the running pick-up clone, then starts a fresh clone of the pick-up command if one is set.</summary>
    protected void RunSelectCommand() => curSelectCmd = Reaction.Restart(curSelectCmd, onSelectCommand);

    /// <summary>Stops the running let-go clone, then starts a fresh clone of the let-go command if one is set.</summary>
    protected void RunDeselectCommand() => curDeselectCmd = Reaction.Restart(curDeselectCmd, onDeselectCommand);

    /// <summary>Stops both running clones, let-go first.</summary>
    protected void CancelClones()
    {
        curDeselectCmd?.Stop();
        curSelectCmd?.Stop();
    }

    /// <summary>The vibration service, or one that does nothing when none is registered.</summary>
    protected static IVibrationService Vibration => ServiceLocator.GetService<IVibrationService>() ?? NullVibrationService.Value;

    /// <summary>Starts a command without awaiting it: reactions run beside the waiting command.</summary>
    protected static void Launch(BaseCommand command) => _ = command.Execute();

    /// <summary>One running clone and its run.</summary>
    private sealed class Reaction(BaseCommand clone)
    {
        private readonly Task run = clone.Execute();

        public static Reaction? Restart(Reaction? running, BaseCommand? command)
        {
            running?.Stop();
            return command == null ? running : new Reaction(command.Clone());
        }

        public void Stop()
        {
            if (!run.IsCompleted)
            {
                clone.Cancel();
            }
        }
    }
}
