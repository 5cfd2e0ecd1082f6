using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>A calculator step over the level's world; its execution and undo complete at once.</summary>
public class Calculator : BaseCommand
{
    public Calculator(World world) => World = world;

    /// <summary>The level's world.</summary>
    public World World { get; }

    protected override Task OnExecute() => Task.CompletedTask;

    protected override Task OnUndo() => Task.CompletedTask;
}
