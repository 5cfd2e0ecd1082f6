using System.Numerics;
using Engine.Objects;
using Engine.Tweening;
using Quorvel.Worlds;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>Scales the actor's graphic root evenly on every axis, linearly unless <see cref="SetOutBounce"/> is called.</summary>
public class Scale : GraphicScaleCommand
{
    public Scale(string id, World world, float scaleFrom, float scaleTo, float duration)
        : base(id, world, scaleFrom, scaleTo, duration)
    {
    }

    /// <summary>Uses the ease OutBounce.</summary>
    [ScriptCallable]
    public Scale SetOutBounce()
    {
        TypeEase = Ease.OutBounce;
        return this;
    }

    protected override Tween Start(Transform root, float from, float to, float seconds)
    {
        root.LocalScale = new Vector3(from);
        return root.ScaleTo(to, seconds);
    }
}
