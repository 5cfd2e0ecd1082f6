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
        Scratch scratch = Scratch.Current;
        List<Entry> keyed = scratch.Keyed;
        keyed.Clear();
        SortingLayers layers = SortingLayers.For(host);
        foreach (Renderer r in Walk(host, scratch))
        {
            if (r is SpriteMask || !IsDrawn(r, cullingMask) || !IsInView(r, view))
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
        keyed.Clear();
        scratch.Renderers.Clear();
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the live sprite masks whose layer is in <paramref name="cullingMask"/>, in hierarchy order.</summary>
    public static void CollectMasks(GameHost host, int cullingMask, List<SpriteMask> into)
    {
        into.Clear();
        Scratch scratch = Scratch.Current;
        foreach (Renderer r in Walk(host, scratch))
        {
            if (r is SpriteMask mask && mask.Sprite != null && IsDrawn(r, cullingMask))
            {
                into.Add(mask);
            }
        }
        scratch.Renderers.Clear();
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every enabled renderer of the loaded scenes, masks included, in hierarchy order.</summary>
    public static void CollectEnabled(GameHost host, List<Renderer> into)
    {
        into.Clear();
        Scratch scratch = Scratch.Current;
        foreach (Renderer r in Walk(host, scratch))
        {
            if (r.Enabled)
            {
                into.Add(r);
            }
        }
        scratch.Renderers.Clear();
    }

    private static bool IsInView(Renderer r, Rect? view)
    {
        if (view is not { } v)
        {
            return true;
        }
        return r.WorldBounds is { } b && b.Overlaps(v);
    }

    private static bool IsDrawn(Renderer r, int cullingMask) => r.Enabled && Layers.Contains(cullingMask, r.SceneObject.Layer);

    /// <summary>The renderers of the loaded scenes' active objects in hierarchy order, listed in the scratch's reused list.</summary>
    private static List<Renderer> Walk(GameHost host, Scratch scratch)
    {
        List<Renderer> found = scratch.Renderers;
        found.Clear();
        host.Scenes.CollectRoots(scratch.Roots);
        foreach (SceneObject root in scratch.Roots)
        {
            root.GetComponentsInChildren(found);
        }
        scratch.Roots.Clear();
        return found;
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

    /// <summary>Lists kept between calls, so that collecting every frame makes no garbage; one set per thread.</summary>
    private sealed class Scratch
    {
        [ThreadStatic]
        private static Scratch? current;

        public static Scratch Current => current ??= new Scratch();

        public List<Entry> Keyed { get; } = new();

        public List<Renderer> Renderers { get; } = new();

        public List<SceneObject> Roots { get; } = new();
    }
}
