using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>
/// A graphic of every sprite renderer found under its root when it was made; each operation goes to each sprite, and
/// sorting orders are added to the sprites' own orders, so the template's layering inside itself stays.
/// </summary>
public class TemplateGraphic : IGraphic
{
    private readonly List<SpriteGraphic> sprites;

    public TemplateGraphic(Transform root)
    {
        GraphicRoot = root;
        sprites = root.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Select(r => new SpriteGraphic(r.Transform, r)).ToList();
    }

    public Transform GraphicRoot { get; }

    public IReadOnlyList<SpriteGraphic> Sprites => sprites;

    /// <summary>A box at the root's position, as large as half the union of a unit box at the root and every sprite's box.</summary>
    public Bounds Bounds
    {
        get
        {
            var union = new Bounds(GraphicRoot.Position, Vector3.One);
            foreach (SpriteGraphic sprite in sprites)
            {
                union = GraphicBounds.Union(union, sprite.Bounds);
            }
            return new Bounds(GraphicRoot.Position, union.Extents);
        }
    }

    /// <summary>Adds <paramref name="order"/> to every sprite's current order (twice called, twice added).</summary>
    public void SetSortingOrder(int order)
    {
        foreach (SpriteGraphic sprite in sprites)
        {
            sprite.SetSortingOrder(sprite.GetSortingOrder() + order);
        }
    }

    public void ChangeSkin(string skinName) => sprites.ForEach(s => s.ChangeSkin(skinName));

    public void AllowMask(bool allow) => sprites.ForEach(s => s.AllowMask(allow));

    public void SetMaskMode(MaskMode mode) => sprites.ForEach(s => s.SetMaskMode(mode));

    public void SetAlpha(float alpha) => sprites.ForEach(s => s.SetAlpha(alpha));

    public bool IsFullyVisible(Camera camera) => sprites.TrueForAll(s => s.IsFullyVisible(camera));

    /// <summary>A template has no points: always empty.</summary>
    public List<WorldPoint> FindPoints(string prefix) => [];
}
