using System.Numerics;
using Game.Draw;
using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>
    /// A stroke through the points prefixed <paramref name="pointNamePrefix"/>, each in a box of the given size, drawn in
    /// a hexadecimal colour (RRGGBB or RRGGBBAA, leading '#' ignored); a malformed colour fails the call.
    /// </summary>
    [ScriptCallable]
    public DrawPattern DrawPattern(string actorId, float lineWidth, string pointNamePrefix, float checkboxSizeX, float checkboxSizeY, string colorHex) =>
        new(world, actorId, lineWidth, pointNamePrefix, new Vector3(checkboxSizeX, checkboxSizeY, 0f), ColorStrings.ParseHex(colorHex), context);

    /// <summary>The fixed drawing puzzle: actor "L14_Draw", a black line 0.25 wide, points "DrawPrefix_" in 0.25 boxes.</summary>
    [ScriptCallable]
    public DrawGame DrawGame() =>
        new(world, "L14_Draw", 0.25f, "DrawPrefix_", new Vector3(0.25f, 0.25f, 0f), ColorStrings.ParseHex("000000FF"));
}
