using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A component the backend draws in the world through a camera. Renderers are ordered by their sorting layer
/// (see <see cref="SortingLayers"/>), then <see cref="SortingOrder"/>, then depth, then hierarchy order
/// (see <see cref="RenderOrder"/>); a disabled renderer or one on an inactive object is not drawn.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The name of the sorting layer; a name that is not registered sorts as <see cref="SortingLayers.Default"/>.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>The order within the sorting layer; higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world-space rectangle (x, y) the renderer covers, for culling; null when it draws nothing.</summary>
    public abstract Rect? WorldBounds { get; }
}
