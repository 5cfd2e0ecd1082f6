using Engine.Frame;

namespace Quorvel.Desktop.RenderCheck;

/// <summary>
/// The scene shown until the game exists: one of every kind of renderer and widget (sprites, masks, a line, world
/// text, a camera drawing into a render texture, UI images, fills, texts, a button, a toggle and a slider), laid out
/// by <see cref="RenderCheckLayout"/> to be checked by eye and by the window test.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    /// <summary>Registers the scene and loads it; it becomes active at the end of the first frame.</summary>
    public static void Start(GameHost host)
    {
        host.Scenes.Register(Name, _ => Build(host));
        host.Scenes.LoadAsync(Name);
    }

    private static void Build(GameHost host)
    {
        var art = new RenderCheckArt(host.Resources);
        if (!art.IsComplete)
        {
            host.Log.Error("The render-check pictures are missing from content/Sprites/RenderCheck; run tools/ContentGen.");
            return;
        }
        var offscreen = new RenderCheckWorld(host, art).Build();
        new RenderCheckUI(host, art).Build(offscreen);
    }
}
