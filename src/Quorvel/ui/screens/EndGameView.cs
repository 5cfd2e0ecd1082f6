using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The end-of-game screen: a title, a message and the button that starts again from the first level.</summary>
public sealed class EndGameView : ScreenView
{
    public Button? levelMenuBut;
    public Text? textTitle;
    public Text? textContent;
    public Text? textButton;

    public event Action? OnClickLevel;

    public override void Initialize()
    {
        base.Initialize();
        Bind(levelMenuBut, () => OnClickLevel?.Invoke());
    }

    public void SetTexts(string title, string content, string button)
    {
        SetText(textTitle, title);
        SetText(textContent, content);
        SetText(textButton, button);
    }
}
