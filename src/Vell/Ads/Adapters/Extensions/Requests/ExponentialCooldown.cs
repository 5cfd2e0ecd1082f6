using Engine.Tasks;

namespace Vell.Ads.Adapters.Extensions.Requests;

/// <summary>
/// Retries failed loads after pauses of <c>baseValue</c> to the power of the consecutive failure count (capped at
/// <c>maxRetryAttempt</c>), in seconds of scaled game time. A request while a pause runs is dropped, because the pause
/// already ends in one; a success resets the count without cutting a running pause short.
/// </summary>
public sealed class ExponentialCooldown : IRequestStrategy
{
    private readonly FrameScheduler scheduler;
    private readonly int maxRetryAttempt;
    private readonly ushort baseValue;

    // The pause is never cancelled: the strategies live for the whole run and outlast every scene.
    private readonly CancellationTokenSource cancelSource = new();

    private bool cooldown;
    private int retryAttempt;

    /// <param name="scheduler">The frame scheduler whose update step ends the pauses.</param>
    /// <param name="maxRetryAttempt">The cap of the exponent.</param>
    /// <param name="baseValue">The base of the exponent, in seconds.</param>
    public ExponentialCooldown(FrameScheduler scheduler, int maxRetryAttempt, ushort baseValue)
    {
        this.scheduler = scheduler;
        this.maxRetryAttempt = maxRetryAttempt;
        this.baseValue = baseValue;
    }

    public event Action? OnRequest;

    /// <summary>A pause is running.</summary>
    public bool IsCoolingDown => cooldown;

    /// <summary>Consecutive failed loads since the last success.</summary>
    public int RetryAttempt => retryAttempt;

    /// <summary>
    /// The pause after <paramref name="attempt"/> consecutive failures, in milliseconds: whole seconds of
    /// base^min(cap, attempt), saturated to the 32-bit range before and after the change to milliseconds, so that a
    /// long run of failures keeps a finite, positive pause instead of wrapping around.
    /// </summary>
    public static int PauseMilliseconds(ushort baseValue, int maxRetryAttempt, int attempt)
    {
        double seconds = Math.Pow(baseValue, Math.Min(maxRetryAttempt, attempt));
        long wholeSeconds = seconds >= int.MaxValue ? int.MaxValue : (long)seconds;
        return (int)Math.Min(wholeSeconds * 1000L, int.MaxValue);
    }

    public void Request()
    {
        if (cooldown)
        {
            return;
        }
        cooldown = true;
        retryAttempt++;
        int pause = PauseMilliseconds(baseValue, maxRetryAttempt, retryAttempt);
        _ = scheduler.Run(() => PauseThenRequest(pause));
    }

    public void MarkSuccess() => retryAttempt = 0;

    private async Task PauseThenRequest(int milliseconds)
    {
        await scheduler.Seconds(milliseconds / 1000f, cancelSource.Token);
        cooldown = false;
        OnRequest?.Invoke();
    }
}
