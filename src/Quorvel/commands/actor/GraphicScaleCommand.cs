using Engine.Objects;
using Engine.Tweening;
using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>
/// Scales the actor's graphic root (not the actor's node): sets the start scale at once, then tweens to the end
/// scale and completes with the tween.
/// </summary>
public abstract class GraphicScaleCommand : TweenCommand
{
    private readonly string id;
    private readonly World world;
    private readonly float scaleFrom;
    private readonly float scaleTo;
    private readonly float duration;

    protected GraphicScaleCommand(string id, World world, float scaleFrom, float scaleTo, float duration)
    {
        this.id = id;
        this.world = world;
        this.scaleFrom = scaleFrom;
        this.scaleTo = scaleTo;
        this.duration = duration;
    }

    /// <summary>The curve of the scale tween.</summary>
    protected Ease TypeEase { get; set; } = Ease.Linear;

    protected override Task OnExecute()
    {
        ThrowIfCancelled();
        IActor actor = world.Require(id);
        Transform root = actor.Graphic.GraphicRoot;
        Tween tween = Start(root, scaleFrom, scaleTo, duration).SetEase(TypeEase);
        return Play(root.SceneObject.Host.Scheduler, tween);
    }

    /// <summary>Sets the start scale on <paramref name="root"/> and starts the tween to the end scale.</summary>
    protected abstract Tween Start(Transform root, float from, float to, float seconds);
}
