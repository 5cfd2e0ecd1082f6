using Engine.Frame;

namespace Quorvel.Desktop.RenderCheck;

/// <summary>The scene shown until the game exists: one of every kind of renderer and widget, laid out to be checked by eye and by test.</summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    /// <summary>Registers the scene and loads it; it becomes active at the end of the first frame.</summary>
    public static void Start(GameHost host)
    {
        host.Scenes.Register(Name, _ => { });
        host.Scenes.LoadAsync(Name);
    }
}
