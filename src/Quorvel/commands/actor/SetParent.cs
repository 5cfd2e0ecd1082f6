using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// Parents the child actor's node under the node of the actor <c>parentId</c>, or under the world view's root when
/// the parent id is empty; the child keeps its world position.
/// </summary>
public class SetParent : ActorCommand
{
    private readonly string? parentId;

    public SetParent(World world, string childId, string? parentId)
        : base(world, childId) => this.parentId = parentId;

    protected override void Act(IActor actor)
    {
        var parent = string.IsNullOrEmpty(parentId) ? World.WorldView.Root : World.Require(parentId).Transform;
        actor.Transform.SetParent(parent, worldPositionStays: true);
    }
}
