namespace Vell.Commands;

/// <summary>A command that runs other commands as part of its own run.</summary>
public interface ICommandContainer
{
    /// <summary>The commands it runs, as they stand now.</summary>
    IEnumerable<ICommand> Children { get; }
}
