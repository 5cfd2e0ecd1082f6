using System.Runtime.InteropServices;
using Engine.Frame;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// The enabled renderers of a host's loaded scenes, walked and put in draw order (see <see cref="RenderOrder"/>) once,
/// so that a frame's cameras each filter the one sorted list instead of walking and sorting the scenes again. Collect
/// again whenever the scenes may have changed; the lists are kept between collections, so collecting makes no garbage.
/// </summary>
public sealed class SceneRenderers
{
    private readonly List<Renderer> enabled = new();
    private readonly List<Entry> drawn = new();
    private readonly List<UInt128> keys = new();
    private readonly List<Entry> sorted = new();
    private readonly List<SpriteMask> masks = new();
    private readonly List<Renderer> walked = new();
    private readonly List<SceneObject> roots = new();

    /// <summary>Every enabled renderer of the loaded scenes' active objects, masks included, in hierarchy order.</summary>
    public IReadOnlyList<Renderer> Enabled => enabled;

    /// <summary>Walks <paramref name="host"/>'s loaded scenes and sorts what they draw.</summary>
    public void Collect(GameHost host)
    {
        Clear();
        host.Scenes.CollectRoots(roots);
        foreach (SceneObject root in roots)
        {
            root.GetComponentsInChildren(walked);
        }
        roots.Clear();
        SortingLayers layers = SortingLayers.For(host);
        foreach (Renderer r in walked)
        {
            if (!r.Enabled)
            {
                continue;
            }
            enabled.Add(r);
            if (r is SpriteMask mask)
            {
                if (mask.Sprite != null)
                {
                    masks.Add(mask);
                }
                continue;
            }
            keys.Add(DrawOrderKey(layers.IndexOf(r.SortingLayerName), r.SortingOrder, r.Transform.Position.Z, drawn.Count));
            drawn.Add(new Entry(r, r.SceneObject.Layer, r.WorldBounds));
        }
        walked.Clear();
        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (UInt128 key in keys)
        {
            sorted.Add(drawn[(int)(uint)key]);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the renderers (masks left out: they are shapes, not pictures)
    /// whose object layer is in <paramref name="cullingMask"/> and, when <paramref name="view"/> is given, whose bounds
    /// overlap it, in draw order.
    /// </summary>
    public void CollectVisible(int cullingMask, List<Renderer> into, Rect? view = null)
    {
        into.Clear();
        foreach (Entry e in CollectionsMarshal.AsSpan(sorted))
        {
            if (Layers.Contains(cullingMask, e.ObjectLayer) && (view is not { } v || (e.Bounds is { } b && b.Overlaps(v))))
            {
                into.Add(e.Renderer);
            }
        }
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the sprite masks that have a sprite and whose layer is in <paramref name="cullingMask"/>, in hierarchy order.</summary>
    public void CollectMasks(int cullingMask, List<SpriteMask> into)
    {
        into.Clear();
        foreach (SpriteMask mask in masks)
        {
            if (Layers.Contains(cullingMask, mask.SceneObject.Layer))
            {
                into.Add(mask);
            }
        }
    }

    /// <summary>Lets go of the renderers collected, keeping the lists' room.</summary>
    public void Clear()
    {
        enabled.Clear();
        drawn.Clear();
        keys.Clear();
        sorted.Clear();
        masks.Clear();
        walked.Clear();
    }

    /// <summary>
    /// One number that sorts as the draw order does: the sorting layer's index, then the order in the layer, then the
    /// farther (greater z) first, then <paramref name="hierarchy"/>, the renderer's place in the walk, which is unique
    /// and so gives the renderer back. Sorted as plain numbers, the keys need no comparison delegate, which would cost
    /// a call per comparison and, for a comparer object, an allocation per sort.
    /// </summary>
    private static UInt128 DrawOrderKey(int layer, int order, float z, int hierarchy)
    {
        uint flippedOrder = (uint)order ^ 0x8000_0000u;
        uint farFirst = ~Ascending(z);
        return ((UInt128)(uint)layer << 96) | ((UInt128)flippedOrder << 64) | ((UInt128)farFirst << 32) | (uint)hierarchy;
    }

    /// <summary>
    /// The bits of <paramref name="z"/> as an unsigned number in the order of <see cref="float.CompareTo(float)"/>:
    /// -0 equals 0, and NaN, which that comparison puts below every number, is 0.
    /// </summary>
    private static uint Ascending(float z)
    {
        if (float.IsNaN(z))
        {
            return 0;
        }
        uint bits = BitConverter.SingleToUInt32Bits(z == 0f ? 0f : z);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }

    private readonly record struct Entry(Renderer Renderer, int ObjectLayer, Rect? Bounds);
}
