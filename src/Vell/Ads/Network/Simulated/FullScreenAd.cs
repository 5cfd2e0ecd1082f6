using Engine.Tasks;

namespace Vell.Ads.Network.Simulated;

/// <summary>
/// A full-screen ad on screen: it counts down in real time (the game clock may be stopped behind it). An interstitial
/// can be closed once its countdown is over; a rewarded video can be closed at any time, but earns its reward only
/// when its countdown has run out before the close.
/// </summary>
public sealed class FullScreenAd
{
    private readonly FrameScheduler scheduler;
    private readonly bool autoClose;
    private readonly CancellationTokenSource closing = new();

    internal FullScreenAd(FrameScheduler scheduler, FullScreenAdKind kind, string adUnitId, float seconds, bool autoClose)
    {
        this.scheduler = scheduler;
        this.autoClose = autoClose;
        Kind = kind;
        AdUnitId = adUnitId;
        Duration = Math.Max(0f, seconds);
        Remaining = Duration;
    }

    /// <summary>Raised once when a rewarded video has played to its end.</summary>
    public event Action? RewardEarned;

    /// <summary>Raised once when the ad is dismissed.</summary>
    public event Action? Closed;

    public FullScreenAdKind Kind { get; }

    public string AdUnitId { get; }

    /// <summary>Seconds of the countdown.</summary>
    public float Duration { get; }

    /// <summary>Seconds left of the countdown; 0 when it is over.</summary>
    public float Remaining { get; private set; }

    public bool IsCountdownOver => Remaining <= 0f;

    public bool IsRewarded => Kind == FullScreenAdKind.RewardedVideo;

    public bool CanClose => !IsClosed && (IsRewarded || IsCountdownOver);

    public bool IsRewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Dismisses the ad when <see cref="CanClose"/>; otherwise nothing happens.</summary>
    public void Close()
    {
        if (!CanClose)
        {
            return;
        }
        IsClosed = true;
        closing.Cancel();
        Closed?.Invoke();
    }

    internal async Task CountDown()
    {
        try
        {
            while (Remaining > 0f)
            {
                await scheduler.NextFrame(closing.Token);
                Remaining = Math.Max(0f, Remaining - scheduler.Time.UnscaledDeltaTime);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (IsRewarded)
        {
            IsRewardEarned = true;
            RewardEarned?.Invoke();
        }
        if (autoClose)
        {
            Close();
        }
    }
}
