using Engine.Rendering;
using Engine.UI;
using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// Colours the first UI image of the actor's object and its descendants, else its first sprite renderer; an actor
/// with neither is left as it is.
/// </summary>
public class SetColorImage : ActorCommand
{
    private readonly Color color;

    public SetColorImage(World world, string id, Color color)
        : base(world, id) => this.color = color;

    protected override void Act(IActor actor)
    {
        if (actor.SceneObject.GetComponentInChildren<Image>() is { } image)
        {
            image.Color = color;
        }
        else if (actor.SceneObject.GetComponentInChildren<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = color;
        }
    }
}
