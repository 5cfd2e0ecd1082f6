/*
 * Checks the growing pause between ad requests, using a headless host stepped in quarter-second
 * frames. Request starts a pause, OnRequest is raised when it ends, and MarkSuccess resets the
 * count that sets the next length. The last test calls the length calculation directly, because
 * its largest values are far too long to step through.
 */
using Engine.Hosting;
using Vell.Ads.Adapters.Extensions.Requests;

namespace Vell.Tests.Ads;

public class ExponentialCooldownTests
{
    private static HeadlessHost QuarterSecondFrames()
    {
        HeadlessHost host = TestHost.Create();
        host.FrameDelta = 0.25f;
        return host;
    }

    [Fact]
    public void Consecutive_failures_pause_2_4_and_8_seconds_and_a_success_starts_again_at_2()
    {
        HeadlessHost host = QuarterSecondFrames();
        var cooldown = new ExponentialCooldown(host.Scheduler, 999, 2);
        var requestTimes = new List<double>();
        cooldown.OnRequest += () => requestTimes.Add(host.Time.Time);
        host.Step();
        double start = host.Time.Time;

        foreach (int _ in Enumerable.Range(0, 3))
        {
            cooldown.Request();
            // Each pause has to end before the next request, which would otherwise be dropped.
            host.StepUntil(() => !cooldown.IsCoolingDown);
        }
        cooldown.MarkSuccess();
        double beforeReset = host.Time.Time;
        cooldown.Request();
        host.StepUntil(() => !cooldown.IsCoolingDown);

        // Pauses of 2, 4 and 8 seconds add up to 2, 6 and 14 after the start. The success resets
        // the count, so the fourth pause is 2 seconds again.
        Assert.Equal([start + 2, start + 6, start + 14, beforeReset + 2], requestTimes);
    }

    [Fact]
    public void A_request_during_a_pause_is_dropped_and_does_not_raise_the_count()
    {
        HeadlessHost host = QuarterSecondFrames();
        var cooldown = new ExponentialCooldown(host.Scheduler, 999, 2);
        int requests = 0;
        cooldown.OnRequest += () => requests++;

        cooldown.Request();
        host.StepSeconds(1);
        // Falls halfway through the pause. The single OnRequest still comes at two seconds, and
        // the ignored call leaves the count at 1.
        cooldown.Request();
        host.StepSeconds(1);

        Assert.Equal(1, requests);
        Assert.Equal(1, cooldown.RetryAttempt);
        Assert.False(cooldown.IsCoolingDown);
    }

    [Fact]
    public void A_success_does_not_cut_a_running_pause_short()
    {
        HeadlessHost host = QuarterSecondFrames();
        var cooldown = new ExponentialCooldown(host.Scheduler, 999, 2);
        int requests = 0;
        cooldown.OnRequest += () => requests++;

        cooldown.Request();
        // Only the count goes back to 0; the pause keeps its full two seconds, as the checks on
        // both sides of its end show.
        cooldown.MarkSuccess();
        host.StepSeconds(1.75f);
        Assert.Equal(0, requests);
        host.StepSeconds(0.25f);

        Assert.Equal(1, requests);
        Assert.Equal(0, cooldown.RetryAttempt);
    }

    [Fact]
    public void A_pause_does_not_run_out_while_scaled_time_is_stopped()
    {
        HeadlessHost host = QuarterSecondFrames();
        var cooldown = new ExponentialCooldown(host.Scheduler, 999, 2);
        int requests = 0;
        cooldown.OnRequest += () => requests++;

        host.Time.TimeScale = 0f;
        cooldown.Request();
        // Ten seconds of frames pass with the time scale at 0, yet the full two seconds are still
        // needed once it is back at 1.
        host.StepSeconds(10);
        Assert.Equal(0, requests);
        host.Time.TimeScale = 1f;
        host.StepSeconds(2);

        Assert.Equal(1, requests);
    }

    /// <summary>
    /// The length is the base raised to the smaller of attempt and maximum, times 1000: 2 with
    /// attempt 10 and maximum 3 gives 8,000. Attempt 21 gives 2,097,152,000, which still fits an
    /// int; attempt 22 would not, so it stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2, 999, 1, 2_000)]
    [InlineData(2, 999, 3, 8_000)]
    [InlineData(2, 999, 10, 1_024_000)]
    [InlineData(2, 3, 10, 8_000)]
    [InlineData(2, 999, 21, 2_097_152_000)]
    [InlineData(2, 999, 22, int.MaxValue)]
    [InlineData(2, 999, 999, int.MaxValue)]
    [InlineData(ushort.MaxValue, 999, 2, int.MaxValue)]
    [InlineData(1, 999, 50, 1_000)]
    public void Pauses_grow_exponentially_up_to_the_cap_and_stay_finite_and_positive_past_the_32_bit_range(
        int baseValue, int maxRetryAttempt, int attempt, int expectedMilliseconds)
    {
        Assert.Equal(expectedMilliseconds, ExponentialCooldown.PauseMilliseconds((ushort)baseValue, maxRetryAttempt, attempt));
    }
}
