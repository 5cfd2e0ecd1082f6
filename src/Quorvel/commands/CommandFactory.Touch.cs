using System.Numerics;
using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>Waits until the actor is tapped; the tapped actor then vanishes.</summary>
    [ScriptCallable]
    public Touch Touch(string id) => new(world, id);

    /// <summary>A place to find around a point, of a size and offset in world units; <paramref name="checkTouch"/> makes it charge wrong taps.</summary>
    [ScriptCallable]
    public TouchArea TouchArea(string pointName, float sizeX, float sizeY, float offsetX, float offsetY, bool checkTouch) =>
        new(world, pointName, new Vector2(sizeX, sizeY), new Vector2(offsetX, offsetY), checkTouch, context);
}
