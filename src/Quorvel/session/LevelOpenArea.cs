using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel;

/// <summary>
/// The part of the screen that the HUD's top bar and lower panel leave open over the level: where what the player
/// drags around must stay, so that it can be seen and picked up again.
/// </summary>
public sealed class LevelOpenArea : Component
{
    /// <summary>The bar along the top of the screen.</summary>
    public RectTransform? TopBar;

    /// <summary>The panel along the bottom of the screen.</summary>
    public RectTransform? LowerPanel;

    /// <summary>The open part of <paramref name="view"/> (screen pixels, y up): the part between the bars.</summary>
    public Rect Within(Rect view)
    {
        float bottom = LowerPanel is { } panel ? MathF.Max(view.Y, panel.WorldRect.YMax) : view.Y;
        float top = TopBar is { } bar ? MathF.Min(view.YMax, bar.WorldRect.Y) : view.YMax;
        return top > bottom ? view with { Y = bottom, Height = top - bottom } : view;
    }

    /// <summary>The open part of <paramref name="view"/> in <paramref name="host"/>'s scene; all of it where there is no HUD.</summary>
    public static Rect Of(GameHost host, Rect view) => Find(host)?.Within(view) ?? view;

    /// <summary>The HUD's open area in <paramref name="host"/>'s scenes; null where there is no HUD. It walks every object: keep what it finds.</summary>
    public static LevelOpenArea? Find(GameHost host) => host.FindObjectOfType<LevelOpenArea>(includeInactive: true);
}
