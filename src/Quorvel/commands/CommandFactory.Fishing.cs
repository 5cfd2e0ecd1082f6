using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>A fishing line whose rope actor is <paramref name="actorId"/>; chain AsSprings before anything else.</summary>
    [ScriptCallable]
    public Fishing Fishing(string actorId) => new(world, actorId);
}
