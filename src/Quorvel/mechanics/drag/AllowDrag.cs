using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Quorvel.Actors;
using Quorvel.Objects;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// Makes an actor draggable (optionally along one axis only) through a <see cref="Draggable"/> on its scene object, or
/// takes that away again. Completes at once; not auto-cancelling, and its undo changes nothing.
/// </summary>
public class AllowDrag : BaseCommand
{
    private readonly World world;
    private readonly string actorId;
    private readonly bool allow;
    private readonly bool lockX;
    private readonly bool lockY;
    private IActor? actor;

    public AllowDrag(World world, string actorId, bool allow, bool lockX, bool lockY)
    {
        this.world = world;
        this.actorId = actorId;
        this.allow = allow;
        this.lockX = lockX;
        this.lockY = lockY;
    }

    /// <summary>
    /// When the drag is allowed: grows the actor's touch area (its first box collider, on its object or below it) by
    /// <paramref name="x"/> in width and <paramref name="y"/> in height, now. The actor's input must be on already.
    /// </summary>
    /// <exception cref="InvalidOperationException">The actor has no box collider.</exception>
    [ScriptCallable]
    public AllowDrag SetOffsetTrigger(float x, float y)
    {
        if (!allow)
        {
            return this;
        }
        actor = world.Require(actorId);
        BoxCollider2D collider = actor.SceneObject.GetComponentInChildren<BoxCollider2D>(includeInactive: true)
            ?? throw new InvalidOperationException("Actor has no box collider to grow (switch its input on first): " + actorId);
        collider.Size += new Vector2(x, y);
        return this;
    }

    protected override Task OnExecute()
    {
        actor = world.Require(actorId);
        if (allow)
        {
            Allow(actor);
        }
        else
        {
            LiveDraggable(actor.SceneObject)?.Destroy();
        }
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;

    // Both the graphic root and the actor's object are checked: a second drag component on the actor would move it by
    // twice the finger's movement. One that is on its way out does not count, so that taking the drag away and giving it
    // back within one frame leaves the actor draggable.
    private void Allow(IActor target)
    {
        if (LiveDraggable(target.Graphic.GraphicRoot.SceneObject) != null || LiveDraggable(target.SceneObject) != null)
        {
            return;
        }
        Draggable draggable = target.SceneObject.AddComponent<Draggable>();
        draggable.LockX = lockX;
        draggable.LockY = lockY;
        draggable.RequiredSelectable = draggable.FindSelectable();
    }

    private static Draggable? LiveDraggable(SceneObject node) => node.GetComponents<Draggable>().FirstOrDefault(d => !d.IsDestroyPending);
}
