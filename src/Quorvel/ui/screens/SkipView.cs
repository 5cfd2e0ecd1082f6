using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The skip screen: the price, the player's amount of Light, the pay button, the video button that earns one Light,
/// and the points between which an earned Light flies.
/// </summary>
public sealed class SkipView : ScreenView
{
    public Text? lighText;
    public Text? contentLightText;
    public Text? skipTitle;
    public Text? skipBtnText;
    public Button? skipButtonAds;
    public Text? skipButtonText;
    public SceneObject? lightOnButton;
    public Button? closeButton;
    public Button? SkipObject;
    public Text? lightTextTop;
    public Transform? SpawnLight;
    public Transform[] PointsDirection = [];

    public event Action? OnClickSkipAds;

    public event Action? OnCloseSkip;

    public event Action? OnSkip;

    public override void Initialize()
    {
        base.Initialize();
        Bind(skipButtonAds, () => OnClickSkipAds?.Invoke());
        Bind(closeButton, () => OnCloseSkip?.Invoke());
        Bind(SkipObject, () => OnSkip?.Invoke());
    }

    public void SetTexts(string count, string content, string title)
    {
        SetText(lighText, count);
        SetText(contentLightText, content);
        SetText(skipTitle, title);
        SetText(skipBtnText, title);
    }

    public void SetAmount(int amount) => SetText(lightTextTop, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Either the pay button (enough Light) or the video button with its light icon and "+1".</summary>
    public void ShowPay(bool pay)
    {
        SkipObject?.SceneObject.SetActive(pay);
        skipButtonAds?.SceneObject.SetActive(!pay);
        if (!pay)
        {
            lightOnButton?.SetActive(true);
            SetText(skipButtonText, "+1");
        }
    }
}
