using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QV.UI;

namespace Quorvel.UI.Dialogs;

/// <summary>
/// A short notice that drifts up by <see cref="UpDistance"/> and closes itself <see cref="Duration"/> seconds after it
/// is shown, with no input; the game shows it when no rewarded video is ready. The back action leaves it alone.
/// </summary>
public sealed class AutoHideNotificationDialog : SimpleAnimModalDialog
{
    private RectTransform? rectTransform;
    private Text? textUi;
    private float duration = 2f;
    private float upDistance = 120f;
    private CancellationTokenSource? hideTimer;

    /// <summary>The rectangle that drifts up.</summary>
    public RectTransform? RectTransform
    {
        get => rectTransform;
        set => rectTransform = value;
    }

    public Text? TextUi
    {
        get => textUi;
        set => textUi = value;
    }

    /// <summary>Seconds from show to hide, and of the drift.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    /// <summary>How far up the rectangle drifts, in canvas units.</summary>
    public float UpDistance
    {
        get => upDistance;
        set => upDistance = value;
    }

    public override bool ClosesOnBack => false;

    public void SetText(string text)
    {
        if (textUi != null)
        {
            textUi.Value = text;
        }
    }

    public override void Show()
    {
        base.Show();
        if (rectTransform != null)
        {
            Vector3 start = rectTransform.Transform.LocalPosition;
            rectTransform.Transform.MoveLocalTo(start + new Vector3(0f, upDistance, 0f), duration);
        }
        StopTimer();
        hideTimer = new CancellationTokenSource();
        _ = Host.Scheduler.Run(() => HideAfterDuration(hideTimer.Token));
    }

    protected override void OnDisable() => StopTimer();

    private async Task HideAfterDuration(CancellationToken token)
    {
        try
        {
            await Host.Scheduler.Seconds(duration, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Hide();
    }

    private void StopTimer()
    {
        hideTimer?.Cancel();
        hideTimer?.Dispose();
        hideTimer = null;
    }
}
