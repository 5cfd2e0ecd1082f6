namespace Engine.Rendering;

/// <summary>
/// A sprite whose opaque pixels (alpha above <see cref="AlphaCutoff"/>) form a mask shape; it is not drawn itself.
/// Sprite renderers with a <see cref="SpriteRenderer.MaskInteraction"/> other than None are clipped by every mask
/// that affects them. Without a custom range a mask affects masked renderers in every sorting layer; with
/// <see cref="IsCustomRangeActive"/> it affects only those whose (sorting layer, order) lies after the back
/// bound and at or before the front bound. The sprite may wrap a <see cref="RenderTexture"/>, so that a camera can
/// paint the mask at run time (a cover rubbed away by a brush).
/// </summary>
public sealed class SpriteMask : Renderer
{
    private SpriteQuadCache quad;

    public Sprite? Sprite { get; set; }

    /// <summary>Pixels with an alpha at or below this are outside the mask.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    public bool IsCustomRangeActive { get; set; }

    public string FrontSortingLayerName { get; set; } = SortingLayers.Default;

    public int FrontSortingOrder { get; set; }

    public string BackSortingLayerName { get; set; } = SortingLayers.Default;

    public int BackSortingOrder { get; set; }

    public override Rect? WorldBounds => Sprite is { } sprite ? quad.Bounds(Transform, sprite) : null;

    /// <summary>Where the mask sprite's corners are in the world now; null without a sprite.</summary>
    public WorldQuad? WorldQuad => Sprite is { } sprite ? quad.Quad(Transform, sprite) : null;

    /// <summary>Whether this mask clips <paramref name="renderer"/> (it must be live and the renderer must interact with masks).</summary>
    public bool Affects(SpriteRenderer renderer)
    {
        if (!IsActiveAndEnabled || Sprite == null || renderer.MaskInteraction == SpriteMaskInteraction.None)
        {
            return false;
        }
        if (!IsCustomRangeActive)
        {
            return true;
        }
        SortingLayers layers = SortingLayers.For(Host);
        long key = SortKey(layers.IndexOf(renderer.SortingLayerName), renderer.SortingOrder);
        return key > SortKey(layers.IndexOf(BackSortingLayerName), BackSortingOrder)
            && key <= SortKey(layers.IndexOf(FrontSortingLayerName), FrontSortingOrder);
    }

    private static long SortKey(int layer, int order) => ((long)layer << 32) + order;
}
