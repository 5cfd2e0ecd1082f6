using Engine.Objects;
using Engine.Tweening;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Scales the x axis of the actor's graphic root linearly; y and z keep their scale.</summary>
public class ScaleX : GraphicScaleCommand
{
    public ScaleX(string id, World world, float scaleFrom, float scaleTo, float duration)
        : base(id, world, scaleFrom, scaleTo, duration)
    {
    }

    protected override Tween Start(Transform root, float from, float to, float seconds)
    {
        root.LocalScale = root.LocalScale with { X = from };
        return root.ScaleXTo(to, seconds);
    }
}
