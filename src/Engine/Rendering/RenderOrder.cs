using Engine.Frame;

namespace Engine.Rendering;

/// <summary>
/// The world renderers one camera draws, in draw order: sorting layer index, then order in layer, then depth with the
/// farther (greater world z; the camera looks towards +z) first, then hierarchy order (depth-first, children after their
/// parent, later siblings later). Sprite masks are left out: they are shapes, not pictures; see <see cref="CollectMasks"/>.
/// Each call walks the scenes; a frame that asks for several cameras collects a <see cref="SceneRenderers"/> once.
/// </summary>
public static class RenderOrder
{
    [ThreadStatic]
    private static SceneRenderers? scratch;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the live renderers of <paramref name="host"/>'s loaded scenes
    /// whose object layer is in <paramref name="cullingMask"/> and, when <paramref name="view"/> is given, whose bounds
    /// overlap it, sorted in draw order.
    /// </summary>
    public static void CollectVisible(GameHost host, int cullingMask, List<Renderer> into, Rect? view = null)
    {
        SceneRenderers scene = Walked(host);
        scene.CollectVisible(cullingMask, into, view);
        scene.Clear();
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the live sprite masks whose layer is in <paramref name="cullingMask"/>, in hierarchy order.</summary>
    public static void CollectMasks(GameHost host, int cullingMask, List<SpriteMask> into)
    {
        SceneRenderers scene = Walked(host);
        scene.CollectMasks(cullingMask, into);
        scene.Clear();
    }

    private static SceneRenderers Walked(GameHost host)
    {
        scratch ??= new SceneRenderers();
        scratch.Collect(host);
        return scratch;
    }
}
