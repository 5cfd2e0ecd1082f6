using System.Numerics;
using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    // Drag mechanics: the actor must be made draggable (AllowDrag) before the other three watch it.

    /// <summary>Makes the actor draggable (or not), optionally locked on the X or Y axis; the other drag commands need it first.</summary>
    [ScriptCallable]
    public AllowDrag AllowDrag(string actorId, bool allow, bool lockX, bool lockY) => new(world, actorId, allow, lockX, lockY);

    /// <summary>Waits until the dragged actor is dropped on one of the points chained with <c>AddPoint</c>, snapping it there in <paramref name="snapDuration"/> seconds.</summary>
    [ScriptCallable]
    public DragSnap DragSnap(string actorId, float snapDuration) => new(world, actorId, snapDuration);

    /// <summary>The right point is looked up now, so the world template must be loaded before this call.</summary>
    [ScriptCallable]
    public DragOrder DragOrder(string actorId, float snapDuration, string pointName, float sizeX, float sizeY) =>
        new(world, actorId, snapDuration, pointName, sizeX, sizeY);

    /// <summary>Waits until the actor is dragged out of the area of size (sizeX, sizeY) around the point, moved by the offset.</summary>
    [ScriptCallable]
    public WaitDragOut WaitDragOut(string actorId, string triggerPointName, float sizeX, float sizeY, float offsetX, float offsetY) =>
        new(world, actorId, triggerPointName, new Vector2(sizeX, sizeY), new Vector2(offsetX, offsetY));
}
