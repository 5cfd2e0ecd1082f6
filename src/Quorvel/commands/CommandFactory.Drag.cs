using System.Numerics;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    // Drag mechanics: the actor must be made draggable (AllowDrag) before the other three watch it.

    public AllowDrag AllowDrag(string actorId, bool allow, bool lockX, bool lockY) => new(world, actorId, allow, lockX, lockY);

    public DragSnap DragSnap(string actorId, float snapDuration) => new(world, actorId, snapDuration);

    /// <summary>The right point is looked up now, so the world template must be loaded before this call.</summary>
    public DragOrder DragOrder(string actorId, float snapDuration, string pointName, float sizeX, float sizeY) =>
        new(world, actorId, snapDuration, pointName, sizeX, sizeY);

    public WaitDragOut WaitDragOut(string actorId, string triggerPointName, float sizeX, float sizeY, float offsetX, float offsetY) =>
        new(world, actorId, triggerPointName, new Vector2(sizeX, sizeY), new Vector2(offsetX, offsetY));
}
