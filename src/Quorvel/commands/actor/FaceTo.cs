using System.Numerics;
using Engine.Objects;
using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Turns the actor's node to face left (rotation 0) or right (180 degrees about the vertical axis).</summary>
public class FaceTo : ActorCommand
{
    private static readonly Quaternion facingRight = EulerAngles.ToQuaternion(new Vector3(0, 180, 0));

    private readonly Direction direction;

    public FaceTo(World world, string actorId, Direction direction)
        : base(world, actorId) => this.direction = direction;

    /// <summary>Sets the world rotation that shows <paramref name="node"/> facing <paramref name="way"/>.</summary>
    public static void Face(Transform node, Direction way) =>
        node.Rotation = way == Direction.Right ? facingRight : Quaternion.Identity;

    protected override void Act(IActor actor) => Face(actor.Transform, direction);
}
