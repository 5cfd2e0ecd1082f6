using System.Numerics;
using Engine.Input;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// Waits until the player has dragged the actor out of an area: the command ends at the first frame in which the actor
/// is held outside it. Leaving the area any other way (a tween, a script move) counts only once the player next holds
/// the actor. Runs the pick-up and let-go commands, as fresh clones, on every pick-up and let-go.
/// </summary>
public class WaitDragOut : TriggerListener
{
    private bool done;

    public WaitDragOut(World world, string id, string triggerPointName, Vector2 triggerSize, Vector2 offsetTrigger)
        : base(world, id, triggerPointName, triggerSize, offsetTrigger)
    {
    }

    protected override bool IsDone => done;

    // One unit past the area's side nearer the actor.
    protected override Vector3 GoalPosition
    {
        get
        {
            float side = Actor!.Transform.Position.X < Bounds.Center.X ? -1f : 1f;
            return Bounds.Center + new Vector3(side * (Bounds.Extents.X + 1f), 0f, 0f);
        }
    }

    protected override void OnFingerUpdate(Finger finger)
    {
        if (Actor!.Input.IsSelected)
        {
            done = !Bounds.Contains(DragGeometry.Flat(Actor.Transform.Position));
        }
    }
}
