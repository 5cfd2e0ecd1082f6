using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Sets (or, for template graphics, adds to) the sorting order of the actor's graphic.</summary>
public class SetSortingOrder : ActorCommand
{
    private readonly int order;

    public SetSortingOrder(World world, string actorId, int order)
        : base(world, actorId) => this.order = order;

    protected override void Act(IActor actor) => actor.Graphic.SetSortingOrder(order);
}
