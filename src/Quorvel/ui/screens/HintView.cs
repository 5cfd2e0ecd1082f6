using System.Numerics;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The hint panel: the level's hint text, a watch-for-a-hint button and a close button. Without the watch button the
/// panel closes up over its place, so no empty band is left between the text and close.
/// </summary>
public sealed class HintView : ScreenView
{
    public Text? textTitle;
    public Text? textHint;
    public Text? textAds;
    public Text? textClose;
    public Button? btnAds;
    public Button? btnClose;

    private Layout? layout;

    public event Action? OnClickAds;

    public event Action? OnClickClose;

    public override void Initialize()
    {
        base.Initialize();
        Bind(btnAds, () => OnClickAds?.Invoke());
        Bind(btnClose, () => OnClickClose?.Invoke());
        layout = Layout.Of(this);
    }

    public void SetTexts(string title, string hint, string ads, string close)
    {
        SetText(textTitle, title);
        SetText(textHint, hint);
        SetText(textAds, ads);
        SetText(textClose, close);
    }

    /// <summary>Shows or hides the watch button; the panel is as tall as the buttons it shows.</summary>
    public void ShowVideoButton(bool shown)
    {
        btnAds?.SceneObject.SetActive(shown);
        layout?.Apply(shown ? 0f : layout.Slot);
    }

    // The panel and what it holds as the template placed them, the watch button shown. Taking the button's slot away
    // shortens the panel by it about the panel's centre: what stands above the slot moves down by half of it, close
    // below it up by half.
    private sealed record Layout(RectTransform Panel, Vector2 PanelSize, (RectTransform Rect, Vector2 Home)[] Above, RectTransform Close, Vector2 CloseHome, float Slot)
    {
        public static Layout? Of(HintView view)
        {
            if (view.btnAds is not { } ads || view.btnClose is not { } close || close.Transform.Parent?.SceneObject is not { } holder
                || holder.GetComponent<RectTransform>() is not { } panel)
            {
                return null;
            }
            (RectTransform, Vector2)[] above = new[] { view.textTitle, view.textHint }
                .OfType<Text>().Select(t => (t.RectTransform, t.RectTransform.AnchoredPosition)).ToArray();
            float slot = ads.RectTransform.AnchoredPosition.Y - close.RectTransform.AnchoredPosition.Y;
            return new Layout(panel, panel.SizeDelta, above, close.RectTransform, close.RectTransform.AnchoredPosition, slot);
        }

        public void Apply(float removed)
        {
            Panel.SizeDelta = PanelSize - new Vector2(0f, removed);
            foreach ((RectTransform rect, Vector2 home) in Above)
            {
                rect.AnchoredPosition = home - new Vector2(0f, removed / 2f);
            }
            Close.AnchoredPosition = CloseHome + new Vector2(0f, removed / 2f);
        }
    }
}
