/*
 * Keeps an opacity from construction and passes it on as given, with no clamping here, when Act
 * receives the actor.
 */
using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Sets the opacity of the actor's graphic.</summary>
public class SetAlpha : ActorCommand
{
    private readonly float alpha;

    public SetAlpha(World world, string actorId, float alpha)
        : base(world, actorId) => this.alpha = alpha;

    protected override void Act(IActor actor) => actor.Graphic.SetAlpha(alpha);
}
