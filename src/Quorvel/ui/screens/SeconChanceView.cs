using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The second-chance screen: the countdown to the video, the refilling hearts, watch and decline buttons.</summary>
public sealed class SeconChanceView : FadeInView
{
    public Button? BtnNoAds;
    public Button? BtnWatchAds;
    public Text? TimeDown;
    public Image? Hearts;
    public SceneObject? TitleContent;

    public event Action? OnClickNoAds;

    public event Action? OnClickWatchAds;

    public override void Initialize()
    {
        base.Initialize();
        Bind(BtnNoAds, () => OnClickNoAds?.Invoke());
        Bind(BtnWatchAds, () => OnClickWatchAds?.Invoke());
    }

    /// <summary>With a video ready the countdown text shows; without one the watch button does.</summary>
    public void ShowCountdown(bool countdown)
    {
        TitleContent?.SetActive(countdown);
        BtnWatchAds?.SceneObject.SetActive(!countdown);
    }

    public void SetTime(int time) => SetText(TimeDown, time.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
