/*
 * Checks HTTP GET requests made through a headless host, against a LoopbackServer or a port where
 * nothing listens. Requests finish on the thread that steps the host, so a test starts one, calls
 * Pump to step frames until it is done, and only then looks at the result. Failures such as a
 * timeout or a refused connection come back as an HttpResult with an error text, while a cancelled
 * request ends as a cancelled task.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class HttpGetTests
{
    /// <summary>
    /// Bounds the real time spent in Pump. It is longer than the 5 s request timeouts, so a stuck
    /// request can report its own timeout first.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(200, "{\"ads_interval\": 30}", true, null)]
    [InlineData(500, "database down", false, "HTTP 500 Internal Server Error")]
    public void ResultCarriesStatusBodyAndErrorAndResumesOnTheLoopThread(int status, string body, bool success, string? error)
    {
        using var server = new LoopbackServer(status, body);
        var host = TestHost.Create();
        int loopThread = Environment.CurrentManagedThreadId;
        HttpResult? result = null;
        int completedOn = -1, resumedOn = -1;
        long resumedAtFrame = -1;

        Task run = host.Scheduler.Run(async () =>
        {
            Task<HttpResult> get = host.Http.GetAsync(server.Url, TimeSpan.FromSeconds(5));
            // Records the thread that completes the task itself, not the one the await hops to.
            _ = get.ContinueWith(_ => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
            result = await get;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedAtFrame = host.Time.FrameCount;
        });
        Pump(host, () => run.IsCompleted);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(new HttpResult(success, status, body, error), result);
        Assert.Equal((loopThread, loopThread), (completedOn, resumedOn));
        // The value starts at -1, so this also fails if the continuation never ran.
        Assert.True(resumedAtFrame >= 1, "the continuation ran inside a frame");
    }

    [Fact]
    public async Task SilentServerGivesTimeoutWithinTheTimeout()
    {
        using var server = new LoopbackServer(200, "", answer: false);
        var host = TestHost.Create();
        var clock = Stopwatch.StartNew();

        Task<HttpResult> get = host.Http.GetAsync(server.Url, TimeSpan.FromMilliseconds(300));
        // Pumping must come before the await below: awaiting an unfinished request would leave
        // nobody stepping the host.
        Pump(host, () => get.IsCompleted);

        Assert.Equal(new HttpResult(false, 0, "", HttpGet.TimeoutError), await get);
        // The lower bound sits 50 ms under the timeout to allow for timer slack, and still catches
        // a request that gives up at once.
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(250), Patience);
    }

    [Fact]
    public async Task RefusedConnectionAndBadAddressGiveAnErrorText()
    {
        var host = TestHost.Create();
        Task<HttpResult> refused = host.Http.GetAsync($"http://127.0.0.1:{UnusedPort()}/", TimeSpan.FromSeconds(5));
        Task<HttpResult> bad = host.Http.GetAsync("file:///etc/passwd", TimeSpan.FromSeconds(5));
        Pump(host, () => refused.IsCompleted && bad.IsCompleted);

        HttpResult refusal = await refused;
        Assert.False(refusal.Success);
        Assert.False(string.IsNullOrEmpty(refusal.Error));
        // The wording of a refusal depends on the system, so the test asks only for some text that
        // isn't the timeout's.
        Assert.NotEqual(HttpGet.TimeoutError, refusal.Error);
        Assert.Equal(new HttpResult(false, 0, "", "invalid address 'file:///etc/passwd'"), await bad);
    }

    [Fact]
    public void CancelledRequestEndsCancelled()
    {
        using var server = new LoopbackServer(200, "", answer: false);
        var host = TestHost.Create();
        using var cancel = new CancellationTokenSource();

        // The 30 s timeout is longer than Patience, so only the cancellation can end this request
        // in time.
        Task<HttpResult> get = host.Http.GetAsync(server.Url, TimeSpan.FromSeconds(30), cancel.Token);
        host.Step();
        cancel.Cancel();
        Pump(host, () => get.IsCompleted);

        Assert.True(get.IsCanceled);
    }

    /// <summary>Steps frames while real time passes, until <paramref name="done"/> or the patience runs out.</summary>
    private static void Pump(HeadlessHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            host.Step();
            // Gives the network real time to progress, since stepping frames alone could spin
            // through without it.
            Thread.Sleep(2);
        }
        Assert.True(done(), "the request did not end in time");
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a free port; after Stop nothing listens there, so a
    /// connection is refused.
    /// </summary>
    private static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
