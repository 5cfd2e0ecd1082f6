/*
 * Stores a world-space position at construction and assigns it in Act, so the resulting local
 * position depends on the node's parent.
 */
using System.Numerics;
using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Puts the actor's node at a world position.</summary>
public class SetPosition : ActorCommand
{
    private readonly Vector3 position;

    public SetPosition(World world, string actorId, Vector3 position)
        : base(world, actorId) => this.position = position;

    protected override void Act(IActor actor) => actor.Transform.Position = position;
}
