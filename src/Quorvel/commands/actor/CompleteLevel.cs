using Engine.Diagnostics;
using QV.EventSystem;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>Tells the level session that the level is solved ("lvcom"), with a log line before and after.</summary>
public class CompleteLevel : BaseCommand
{
    private readonly ILog log;

    public CompleteLevel(ILog log) => this.log = log;

    protected override Task OnExecute()
    {
        log.Info("LevelCompleted");
        Messenger.Broadcast(EventKey.LevelComplete);
        log.Info("Levelcompleted call messenger");
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
