using System.Numerics;
using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>Waits until the scanner actor (already draggable) has been held on the target area around the point.</summary>
    [ScriptCallable]
    public Scan Scan(string actorId, string triggerPointName, float sizeX, float sizeY) =>
        new(world, actorId, triggerPointName, new Vector2(sizeX, sizeY), Vector2.Zero);
}
