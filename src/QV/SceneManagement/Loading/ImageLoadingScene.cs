using System.Globalization;
using Engine.UI;

namespace QV.SceneManagement.Loading;

/// <summary>A loading screen with a bar (an image's fill) and the percentage written under it; back in the pool 100 ms after it ends.</summary>
public sealed class ImageLoadingScene : BaseLoadingScene
{
    private const int ReturnDelayMilliseconds = 100;

    // p x 100 in floats lands a hair above whole percentages (0.57 x 100 = 57.000004); that must not round up.
    private const int PercentDecimals = 3;

    private Image? slider;
    private Text? percentageText;

    /// <summary>The bar: its fill amount shows the progress.</summary>
    public Image? Slider
    {
        get => slider;
        set => slider = value;
    }

    public Text? PercentageText
    {
        get => percentageText;
        set => percentageText = value;
    }

    /// <summary>Fills the bar to <paramref name="percentage"/> and writes it rounded up to a whole percent, as "57%".</summary>
    public override void LoadingProgress(float percentage)
    {
        if (slider != null)
        {
            slider.FillAmount = percentage;
        }
        if (percentageText != null)
        {
            percentageText.Value = PercentText(percentage);
        }
    }

    public override void EndLoading()
    {
        base.EndLoading();
        _ = Host.Scheduler.Run(ReturnLater);
    }

    private static string PercentText(float percentage)
    {
        double percent = Math.Ceiling(Math.Round(percentage * 100.0, PercentDecimals));
        return percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private async Task ReturnLater()
    {
        await Host.Scheduler.SecondsUnscaled(ReturnDelayMilliseconds / 1000f);
        ReturnToPool();
    }
}
