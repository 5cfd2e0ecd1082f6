namespace Vell.Commands.Histories;

/// <summary>Decides what a full history keeps.</summary>
public interface IHistoryOverflowStrategy
{
    /// <summary>Takes the stored commands from the oldest to the most recent and returns those to keep, in order.</summary>
    IEnumerable<ICommand> Process(IEnumerable<ICommand> commands);
}
