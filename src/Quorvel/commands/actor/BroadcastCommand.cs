using QV.EventSystem;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>Broadcasts one message without arguments on the message bus and completes at once.</summary>
public abstract class BroadcastCommand : BaseCommand
{
    private readonly string message;

    protected BroadcastCommand(string message) => this.message = message;

    protected override Task OnExecute()
    {
        Messenger.Broadcast(message);
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
