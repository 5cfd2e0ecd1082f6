using Engine.Cameras;
using Engine.Objects;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>A graphic that is only a node: every drawing operation does nothing.</summary>
public class TransformGraphic : IGraphic
{
    private readonly Transform? root;

    public TransformGraphic(Transform root) => this.root = root;

    /// <summary>For kinds that provide their root by overriding <see cref="GraphicRoot"/>.</summary>
    protected TransformGraphic()
    {
    }

    public virtual Transform GraphicRoot => root ?? throw new InvalidOperationException("This graphic has no root.");

    public Bounds Bounds => default;

    public void SetSortingOrder(int order)
    {
    }

    public void ChangeSkin(string skinName)
    {
    }

    public void AllowMask(bool allow)
    {
    }

    public void SetMaskMode(MaskMode mode)
    {
    }

    public void SetAlpha(float alpha)
    {
    }

    public bool IsFullyVisible(Camera camera) => false;
}
