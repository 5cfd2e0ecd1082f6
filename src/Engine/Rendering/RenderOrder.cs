using Engine.Frame;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// The world renderers one camera draws, in draw order: sorting layer index, then order in layer, then depth with the
/// farther (greater world z; the camera looks towards +z) first, then hierarchy order (depth-first, children after their
/// parent, later siblings later). Sprite masks are left out: they are shapes, not pictures; see <see cref="CollectMasks"/>.
/// </summary>
public static class RenderOrder
{
    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the live renderers of <paramref name="host"/>'s loaded scenes
    /// whose object layer is in <paramref name="cullingMask"/> and, when <paramref name="view"/> is given, whose bounds
    /// overlap it, sorted in draw order.
    /// </summary>
    public static void CollectVisible(GameHost host, int cullingMask, List<Renderer> into, Rect? view = null)
    {
        into.Clear();
        var keyed = new List<Entry>();
        SortingLayers layers = SortingLayers.For(host);
        foreach (Renderer r in Walk(host, cullingMask))
        {
            if (r is SpriteMask || !IsInView(r, view))
            {
                continue;
            }
            keyed.Add(new Entry(r, layers.IndexOf(r.SortingLayerName), r.SortingOrder, r.Transform.Position.Z, keyed.Count));
        }
        keyed.Sort(Compare);
        foreach (Entry e in keyed)
        {
            into.Add(e.Renderer);
        }
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the live sprite masks whose layer is in <paramref name="cullingMask"/>, in hierarchy order.</summary>
    public static void CollectMasks(GameHost host, int cullingMask, List<SpriteMask> into)
    {
        into.Clear();
        foreach (Renderer r in Walk(host, cullingMask))
        {
            if (r is SpriteMask mask && mask.Sprite != null)
            {
                into.Add(mask);
            }
        }
    }

    private static bool IsInView(Renderer r, Rect? view)
    {
        if (view is not { } v)
        {
            return true;
        }
        return r.WorldBounds is { } b && b.Overlaps(v);
    }

    private static IEnumerable<Renderer> Walk(GameHost host, int cullingMask)
    {
        foreach (SceneObject root in host.Scenes.AllRoots())
        {
            foreach (Renderer r in root.GetComponentsInChildren<Renderer>())
            {
                if (r.Enabled && Layers.Contains(cullingMask, r.SceneObject.Layer))
                {
                    yield return r;
                }
            }
        }
    }

    private static int Compare(Entry a, Entry b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c == 0)
        {
            c = a.Order.CompareTo(b.Order);
        }
        if (c == 0)
        {
            c = b.Z.CompareTo(a.Z);
        }
        return c != 0 ? c : a.Hierarchy.CompareTo(b.Hierarchy);
    }

    private readonly record struct Entry(Renderer Renderer, int Layer, int Order, float Z, int Hierarchy);
}
