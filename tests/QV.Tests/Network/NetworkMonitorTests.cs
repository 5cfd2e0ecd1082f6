/*
 * Checks when the network monitor sends requests and which changes it raises. A scripted client
 * answers each request at once, and the test moves time by stepping the headless host. The monitor
 * starts out disconnected, so a first success counts as a change and a first failure does not.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using QV.Network;

namespace QV.Tests.Network;

public class NetworkMonitorTests
{
    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;
    private readonly NetworkMonitor monitor;
    private readonly List<bool> changes = new();

    public NetworkMonitorTests()
    {
        host = TestHost.Create(out log);
        monitor = new SceneObject("monitor").AddComponent<NetworkMonitor>();
        monitor.OnConnectionStatusChange += changes.Add;
    }

    [Fact]
    public void WithoutNetworkItStaysDisconnectedAndRaisesNothing()
    {
        // Without a client there is nothing to ask, so three seconds of checks leave the state as
        // it began.
        monitor.Configure(null, new NetworkMonitorSettings { CheckInterval = 1 });
        monitor.StartMonitorInternet();
        host.StepSeconds(3);

        Assert.False(monitor.ConnectedToInternet);
        Assert.Empty(changes);
    }

    [Fact]
    public void EachCheckReportsOnlyChangesAndStoppingEndsTheChecks()
    {
        var http = new ScriptedHttp(true, true, false);
        monitor.Configure(http, new NetworkMonitorSettings { Address = "https://probe.test/", CheckInterval = 1 });

        monitor.StartMonitorInternet();
        // The first check runs in the first step, without waiting for the interval.
        host.Step();
        Assert.Equal([true], changes);
        // Two more checks fall into these two seconds: the second true raises nothing, and the
        // false raises a change.
        host.StepSeconds(2);
        Assert.Equal([true, false], changes);
        monitor.StopMonitorInternet();
        host.StepSeconds(3);

        // The count stays at three although three more seconds passed after the stop.
        Assert.Equal(3, http.Requests.Count);
        Assert.All(http.Requests, url => Assert.Equal("https://probe.test/", url));
        Assert.Equal(["Connection Status Changed: True", "Connection Status Changed: False"],
            log.Entries.Where(e => e.Level == LogLevel.Information).Select(e => e.Message));
    }

    [Fact]
    public void ARequestThatThrowsCountsAsDisconnected()
    {
        var http = new ScriptedHttp(true) { ThrowAfterScript = true };
        monitor.Configure(http, new NetworkMonitorSettings { CheckInterval = 1 });

        monitor.StartMonitorInternet();
        // Long enough for the second check, at about one second, which runs past the script and
        // throws.
        host.StepSeconds(1.5f);

        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// Answers requests from a list of outcomes, one per request, and keeps the addresses asked
    /// for.
    /// </summary>
    private sealed class ScriptedHttp(params bool[] outcomes) : IHttpClient
    {
        public List<string> Requests { get; } = new();

        public bool ThrowAfterScript { get; init; }

        public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default)
        {
            // Recorded first, so the count is the number of the current request, and a request
            // that throws is counted as well.
            Requests.Add(url);
            if (Requests.Count > outcomes.Length && ThrowAfterScript)
            {
                // The method is not async, so the exception leaves the call itself rather than
                // arriving in a failed task.
                throw new HttpRequestException("unreachable");
            }
            // Past the end of the script the last outcome repeats: with three outcomes, request 5
            // reads index 2. At least one outcome is needed.
            bool ok = outcomes[Math.Min(Requests.Count, outcomes.Length) - 1];
            return Task.FromResult(ok ? new HttpResult(true, 200, "", null) : new HttpResult(false, 0, "", "offline"));
        }
    }
}
