using Vell.Commands;

namespace _Scripts.Commands;

/// <summary>Makes its old-command reference point at the new command when it runs; it runs neither command.</summary>
public class CloneCommand : BaseCommand
{
    private BaseCommand oldCommand;
    private readonly BaseCommand newCommand;

    public CloneCommand(BaseCommand oldCommand, BaseCommand newCommand)
    {
        this.oldCommand = oldCommand;
        this.newCommand = newCommand;
    }

    /// <summary>The command the old reference points at.</summary>
    public BaseCommand OldCommand => oldCommand;

    protected override Task OnExecute()
    {
        oldCommand = newCommand;
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
