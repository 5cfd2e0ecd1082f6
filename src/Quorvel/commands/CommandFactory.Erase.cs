using System.Numerics;
using Games.Erase;
using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>
    /// An eraser over the level that completes once the <paramref name="sizeX"/> × <paramref name="sizeY"/> area around
    /// <paramref name="triggerPointName"/>, cut into <paramref name="numBoxX"/> × <paramref name="numBoxY"/> cells, has
    /// been rubbed over and a finger lifts.
    /// </summary>
    [ScriptCallable]
    public EraseGame EraseGame(string eraserId, float brushRadius, string triggerPointName, float sizeX, float sizeY, int numBoxX, int numBoxY) =>
        new(world, eraserId, brushRadius, triggerPointName, new Vector3(sizeX, sizeY, 0f), numBoxX, numBoxY, context);
}
