using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The hint panel: the level's hint text, a watch-for-a-hint button and a close button. No control opens it.</summary>
public sealed class HintView : ScreenView
{
    public Text? textTitle;
    public Text? textHint;
    public Text? textAds;
    public Text? textClose;
    public Button? btnAds;
    public Button? btnClose;

    public event Action? OnClickAds;

    public event Action? OnClickClose;

    public override void Initialize()
    {
        base.Initialize();
        Bind(btnAds, () => OnClickAds?.Invoke());
        Bind(btnClose, () => OnClickClose?.Invoke());
    }

    public void SetTexts(string title, string hint, string ads, string close)
    {
        SetText(textTitle, title);
        SetText(textHint, hint);
        SetText(textAds, ads);
        SetText(textClose, close);
    }
}
