using Quorvel.Commands;

namespace Games.Move;

/// <summary>A placeholder of the older games: it holds nothing and completes at once either way.</summary>
public class MoveGame : AutoCancelCommand
{
    protected override Task OnExecute() => Task.CompletedTask;

    protected override Task OnUndo() => Task.CompletedTask;
}
