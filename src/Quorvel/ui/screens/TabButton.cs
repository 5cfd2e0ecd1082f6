using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>One tab of a <see cref="TabController"/>: its button, its look when active or not, and the page it shows.</summary>
public sealed class TabButton : Component
{
    public Button? button;
    public Image? bgImage;
    public Sprite? activeTex;
    public Sprite? deactiveTex;
    public int id;

    /// <summary>The tab's page, enabled and active only while the tab is.</summary>
    public Canvas? canvas;

    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        IsActive = active;
        if (bgImage != null)
        {
            bgImage.Sprite = active ? activeTex : deactiveTex;
        }
        if (canvas != null)
        {
            canvas.Enabled = active;
            canvas.SceneObject.SetActive(active);
        }
    }
}
