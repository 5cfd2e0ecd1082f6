using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// A condition chain. The condition at index i guards the branch at index i, whatever the order of the builder
/// calls; branches past the last condition run unconditionally. Conditions are called when it runs, in order, and
/// only until the first true one, whose branch is the last to run.
/// </summary>
public class If : BaseCommand, ICommandContainer
{
    private readonly List<BaseCommand> commands = new();
    private readonly List<Func<bool>> conditions = new();

    public If(Func<bool> condition) => conditions.Add(condition);

    /// <summary>Appends a branch.</summary>
    [ScriptCallable]
    public If Then(BaseCommand command)
    {
        CommandContainment.EnsureCanAdd(this, command);
        commands.Add(command);
        return this;
    }

    /// <summary>Appends a condition.</summary>
    [ScriptCallable]
    public If ElseIf(Func<bool> condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>Appends a branch, like <see cref="Then"/>.</summary>
    [ScriptCallable]
    public If Else(BaseCommand command) => Then(command);

    protected override async Task OnExecute()
    {
        for (int i = 0; i < commands.Count; i++)
        {
            if (i >= conditions.Count)
            {
                await commands[i].Execute();
            }
            else if (conditions[i]())
            {
                await commands[i].Execute();
                return;
            }
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    IEnumerable<ICommand> ICommandContainer.Children => commands;
}
