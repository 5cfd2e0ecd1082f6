namespace Engine.Rendering;

/// <summary>
/// A sprite's <see cref="WorldQuad"/>, worked out again only when its transform's pose or the sprite changes: a frame
/// reads it many times (culling and batching for every camera, the frame's description, the drawing), and most
/// sprites stand still between frames. The transform's <see cref="Objects.Transform.Version"/> goes up with every
/// change of its world pose, its parents' included, and a sprite never changes its rectangle.
/// </summary>
internal struct SpriteQuadCache
{
    private Sprite? sprite;
    private int version;
    private WorldQuad quad;
    private Rect bounds;

    /// <summary>The world quad of <paramref name="of"/> placed by <paramref name="transform"/>.</summary>
    public WorldQuad Quad(Objects.Transform transform, Sprite of)
    {
        Refresh(transform, of);
        return quad;
    }

    /// <summary>The rectangle that holds <see cref="Quad"/>.</summary>
    public Rect Bounds(Objects.Transform transform, Sprite of)
    {
        Refresh(transform, of);
        return bounds;
    }

    private void Refresh(Objects.Transform transform, Sprite of)
    {
        if (ReferenceEquals(sprite, of) && version == transform.Version)
        {
            return;
        }
        quad = WorldQuad.Of(transform, of.LocalBounds);
        bounds = quad.Bounds;
        sprite = of;
        version = transform.Version;
    }
}
