namespace Vell.Commands.Histories;

/// <summary>Keeps every command but the oldest.</summary>
public sealed class DiscardOldest : IHistoryOverflowStrategy
{
    public IEnumerable<ICommand> Process(IEnumerable<ICommand> commands) => commands.Skip(1);
}
