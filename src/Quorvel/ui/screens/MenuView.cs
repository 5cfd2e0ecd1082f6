using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The level map over a level: a title, the grid of level cells and the button that closes the map.</summary>
public sealed class MenuView : ScreenView
{
    public Button? closeButton;
    public Text? TextTitle;
    public RectTransform? ContentView;

    public event Action? OnClickClose;

    public override void Initialize()
    {
        base.Initialize();
        Bind(closeButton, () => OnClickClose?.Invoke());
    }

    public void SetTitle(string title) => SetText(TextTitle, title);

    /// <summary>The grid's content height, scrolled back to the top; the width stays as the anchors stretch it.</summary>
    public void SetContentHeight(float height) => SetGridHeight(ContentView, height);
}
