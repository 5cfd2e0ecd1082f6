using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Switches the actor's touch input on or off.</summary>
public class AllowInput : ActorCommand
{
    private readonly bool allow;

    public AllowInput(World world, string actorId, bool allow)
        : base(world, actorId) => this.allow = allow;

    protected override void Act(IActor actor) => actor.Input.SetActive(allow);
}
