using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Changes the actor's skin and applies its animation state again, so that the new skin shows at once.</summary>
public class ChangeSkin : ActorCommand
{
    private readonly string skinName;

    public ChangeSkin(World world, string actorId, string skinName)
        : base(world, actorId) => this.skinName = skinName;

    protected override void Act(IActor actor)
    {
        actor.Graphic.ChangeSkin(skinName);
        actor.Animator.Refresh();
    }
}
