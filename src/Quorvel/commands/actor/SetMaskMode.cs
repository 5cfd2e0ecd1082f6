using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Sets how the actor's graphic is drawn against sprite masks.</summary>
public class SetMaskMode : ActorCommand
{
    private readonly MaskMode mode;

    public SetMaskMode(World world, string actorId, MaskMode mode)
        : base(world, actorId) => this.mode = mode;

    protected override void Act(IActor actor) => actor.Graphic.SetMaskMode(mode);
}
