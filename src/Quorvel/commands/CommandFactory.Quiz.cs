using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>A quiz without answers; the script chains its answers onto it.</summary>
    [ScriptCallable]
    public Games.Quiz Quiz() => new(scheduler, log, TouchGoals.Of(world.WorldView.Root.SceneObject.Host));
}
