using Engine.Objects;
using Engine.Tweening;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Scales the y axis of the actor's graphic root linearly; x and z keep their scale.</summary>
public class ScaleY : GraphicScaleCommand
{
    public ScaleY(string id, World world, float scaleFrom, float scaleTo, float duration)
        : base(id, world, scaleFrom, scaleTo, duration)
    {
    }

    protected override Tween Start(Transform root, float from, float to, float seconds)
    {
        root.LocalScale = root.LocalScale with { Y = from };
        return root.ScaleYTo(to, seconds);
    }
}
