/*
 * Forwards sorting, masking and opacity to one sprite renderer, while the separate root node gives
 * the bounds their position; TemplateGraphic holds one of these for each sprite under its root.
 */
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>A graphic of one sprite renderer.</summary>
public class SpriteGraphic : IGraphic
{
    private readonly SpriteRenderer renderer;

    public SpriteGraphic(Transform root, SpriteRenderer renderer)
    {
        GraphicRoot = root;
        this.renderer = renderer;
    }

    public Transform GraphicRoot { get; }

    public SpriteRenderer Renderer => renderer;

    /// <summary>A box at the root's position as large as half the drawn sprite.</summary>
    public Bounds Bounds => new(GraphicRoot.Position, GraphicBounds.Extents(renderer.WorldBounds));

    public void SetSortingOrder(int order) => renderer.SortingOrder = order;

    /// <summary>
    /// TemplateGraphic adds its offset to this value, so a sprite at order 3 given 10 ends at 13.
    /// </summary>
    public int GetSortingOrder() => renderer.SortingOrder;

    public void ChangeSkin(string skinName) => renderer.Host.Log.Info("Sprite Graphic does not have skin");

    /// <summary>
    /// Writes the same renderer property as SetMaskMode, so the later call wins: AllowMask(false)
    /// also clears an Outside mode.
    /// </summary>
    public void AllowMask(bool allow) =>
        renderer.MaskInteraction = allow ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;

    /// <summary>
    /// MaskMode.None, like a value outside the enum, falls to the last arm and ignores masks.
    /// </summary>
    public void SetMaskMode(MaskMode mode) => renderer.MaskInteraction = mode switch
    {
        MaskMode.Inside => SpriteMaskInteraction.VisibleInsideMask,
        MaskMode.Outside => SpriteMaskInteraction.VisibleOutsideMask,
        _ => SpriteMaskInteraction.None,
    };

    public void SetAlpha(float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);

    public bool IsFullyVisible(Camera camera) => GraphicBounds.Overlaps(camera, renderer.WorldBounds);

    /// <summary>A sprite has no points: always empty.</summary>
    public List<WorldPoint> FindPoints(string prefix) => [];
}
