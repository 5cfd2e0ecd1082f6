using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with a screen of a chosen size, and short ways to build canvases and widgets and to touch them.</summary>
internal sealed class UIFixture
{
    public UIFixture(int screenWidth = 1080, int screenHeight = 1920)
    {
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight, Log = new Log(Log) });
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public UISystem UI => UISystem.For(Host);

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0, SceneObject? parent = null)
    {
        var node = new SceneObject(name, Host);
        if (parent != null)
        {
            node.Transform.SetParent(parent.Transform, false);
        }
        Canvas canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (parent != null)
        {
            RectTransform.Of(node).Stretch();
        }
        return canvas;
    }

    /// <summary>A child of <paramref name="parent"/> placed at <paramref name="center"/> (canvas units from the parent's lower left), with the given size.</summary>
    public SceneObject Node(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var node = new SceneObject(name, Host);
        node.Transform.SetParent(parent.Transform, false);
        RectTransform rt = RectTransform.Of(node);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        return node;
    }

    public Button Button(SceneObject parent, string name, Vector2 center, Vector2 size, List<string> clicks)
    {
        SceneObject node = Node(parent, name, center, size);
        node.AddComponent<Image>();
        Button button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The UI items a frame draws (those that show on the screen), in draw order.</summary>
    public List<UIDrawItem> ShownItems() => ShownItems(out _);

    /// <summary>The UI items a frame draws, and whether they cover the whole screen.</summary>
    public List<UIDrawItem> ShownItems(out bool covered)
    {
        var all = new List<UIDrawItem>();
        var shown = new List<UIDrawItem>();
        UI.CollectDrawList(all);
        covered = UIShownItems.Select(all, new Rect(0, 0, Host.Screen.Width, Host.Screen.Height), shown);
        return shown;
    }

    /// <summary>Presses finger 0 at a screen point, optionally moves it along <paramref name="path"/>, and lifts it at the last point.</summary>
    public void Tap(Vector2 screen, params Vector2[] path)
    {
        Host.Touches.Press(0, screen);
        Host.Step();
        foreach (Vector2 p in path)
        {
            Host.Touches.Move(0, p);
            Host.Step();
        }
        Host.Touches.Release(0);
        Host.Step();
    }
}
