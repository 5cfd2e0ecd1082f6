/*
 * Runs fetches against a stub client whose task is finished, failed or never completes, so no
 * network is involved. A request made without a caller component blocks inside Fetch; one made
 * with a caller advances while the host steps its frames, which Step does until the completion has
 * run. Both forms report through the completion as a success flag and a text, with {} as the text
 * on failure. The last tests cover missing addresses and default settings.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using RSD;

namespace QV.Tests.SheetData;

/// <summary>Fetches against a client that answers at once or never, and the two short forms of a pull.</summary>
public sealed class FetchEdgeTests
{
    private const string Fresh = """{"Sample":[{"Id":"fresh"}]}""";
    private const string Shipped = """{"Sample":[{"Id":"shipped"}]}""";

    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;

    /// <summary>
    /// xUnit creates the class anew for each test, so host and log are not shared between them.
    /// </summary>
    public FetchEdgeTests() => host = TestHost.Create(out log);

    [Fact]
    public void The_short_forms_either_read_the_answer_or_cache_it_but_not_both()
    {
        RSDAsset asset = Sheets.Asset(log, Shipped);
        asset.ServerURL = "http://sheets.example";
        asset.Http = new Client(Task.FromResult(new HttpResult(true, 200, Fresh, null)));
        asset.Init();

        Assert.True(asset.PullData(_ => { }));
        (string? cached, string? row) afterRead = (asset.CachedJsonData, asset.GetSheet<SampleRow>()[0].Id);
        // Puts the shipped rows back, so that the next pull, which caches without reading, can be
        // told from one that also reads: the row would then be fresh.
        asset.DeserializeData(Shipped);
        Assert.True(asset.PullDataAndCache(_ => { }));

        Assert.Equal((Shipped, "fresh"), afterRead);
        Assert.Equal((Fresh, "shipped"), (asset.CachedJsonData, asset.GetSheet<SampleRow>()[0].Id));
        Assert.Equal(
            ["[RSDAsset] PullData : Do not cache, Deserialize", "[RSDAsset] PullData : Cache, Do not deserialize"],
            log.Informations.Where(line => line.StartsWith("[RSDAsset] PullData", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_blocking_fetch_whose_client_never_answers_gives_up_after_the_timeout()
    {
        // The task of a source that nobody completes stays pending, so the fetch can end by the
        // timeout alone.
        var settings = new RSDFetchSettings(new Client(new TaskCompletionSource<HttpResult>().Task), new Log(log)) { Timeout = TimeSpan.FromMilliseconds(100) };
        (bool, string)? outcome = null;

        bool started = RSDFetchRequest.Create("http://sheets.example", "S1", settings)!.Fetch((ok, text) => outcome = (ok, text));

        Assert.False(started);
        Assert.Equal((false, "{}"), outcome);
        Assert.Equal("[RSDFetchRequestSync] FetchSheet : Server returned 'timeout'", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_timed_out_asynchronous_fetch_releases_the_request_it_left_behind()
    {
        var client = new Client(new TaskCompletionSource<HttpResult>().Task);
        var settings = new RSDFetchSettings(client, new Log(log)) { Timeout = TimeSpan.FromMilliseconds(100) };
        var caller = new SceneObject("Caller", host).AddComponent<Caller>();
        (bool, string)? outcome = null;

        RSDFetchRequest.Create("http://sheets.example", "S1", settings, caller)!.Fetch((ok, text) => outcome = (ok, text));
        Step(() => outcome != null);

        Assert.Equal((false, "{}"), outcome);
        // The stub keeps the token it was given; its cancellation is what tells a client to drop a
        // request nobody waits for any more.
        Assert.True(client.Token.IsCancellationRequested);
    }

    [Fact]
    public void A_completion_that_throws_is_logged_and_the_frame_loop_goes_on()
    {
        var settings = new RSDFetchSettings(new Client(Task.FromResult(new HttpResult(true, 200, Fresh, null))), new Log(log));
        var caller = new SceneObject("Caller", host).AddComponent<Caller>();
        bool called = false;

        RSDFetchRequest.Create("http://sheets.example", "S1", settings, caller)!.Fetch((_, _) =>
        {
            // Set before the throw, so that Step ends at once instead of running to its ten second
            // bound.
            called = true;
            throw new InvalidOperationException("boom");
        });
        Step(() => called);
        // One more frame after the exception shows that the host can still step.
        host.Step();

        Assert.True(called);
        Assert.Contains(log.Errors, e => e.StartsWith("[RSDFetchRequestAsync] RequestCoroutine : the completion threw", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_client_that_throws_fails_the_fetch_with_its_message(bool owned)
    {
        var settings = new RSDFetchSettings(new Client(Task.FromException<HttpResult>(new HttpRequestException("no route"))), new Log(log));
        Caller? caller = owned ? new SceneObject("Caller", host).AddComponent<Caller>() : null;
        (bool, string)? outcome = null;

        RSDFetchRequest.Create("http://sheets.example", "S1", settings, caller)!.Fetch((ok, text) => outcome = (ok, text));
        // Without a caller the outcome is set when Fetch returns, so this loop does not run; with
        // one it drives the frames.
        Step(() => outcome != null);

        Assert.Equal((false, "{}"), outcome);
        // Just the end of the message is compared, as the two forms log under different class
        // names.
        Assert.EndsWith("Server returned 'no route'", Assert.Single(log.Errors));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void No_request_is_made_without_a_server_address(string? server)
    {
        var settings = new RSDFetchSettings(new Client(Task.FromResult(new HttpResult(true, 200, Fresh, null))), new Log(log));

        Assert.Null(RSDFetchRequest.Create(server!, "S1", settings));
        Assert.Equal("[RSDFetchRequest] Create : no server address is set", Assert.Single(log.Errors));
    }

    [Fact]
    public void The_short_form_of_a_request_asks_for_no_particular_sheets()
    {
        var settings = new RSDFetchSettings(new Client(Task.FromResult(new HttpResult(true, 200, Fresh, null))), new Log(log));

        RSDFetchRequest request = RSDFetchRequest.Create("http://sheets.example", "S1", settings)!;

        // The parameter stays in the address with an empty value when no sheets are named.
        Assert.Equal("http://sheets.example/getSheets?spreadsheetId=S1&requestData=", request.ConstructFetchSheetURL());
    }

    [Fact]
    public void Unset_service_settings_are_empty_and_a_pull_waits_a_minute_by_default()
    {
        RSDAsset asset = Sheets.Asset(log, Shipped);

        asset.ServerURL = null!;
        asset.SpreadsheetId = null!;

        Assert.Equal(("", ""), (asset.ServerURL, asset.SpreadsheetId));
        Assert.Equal(TimeSpan.FromMinutes(1), asset.FetchTimeout);
        Assert.Equal(TimeSpan.FromMinutes(1), new RSDFetchSettings(new Client(Task.FromResult(new HttpResult(true, 200, "", null))), new Log(log)).Timeout);
    }

    /// <summary>
    /// The bound stops a hang but raises nothing itself: after ten seconds it returns and the
    /// test's own assertions fail. The short sleep gives wall-clock timeouts, such as the 100 ms
    /// ones, time to pass between frames.
    /// </summary>
    private void Step(Func<bool> until)
    {
        var bound = Stopwatch.StartNew();
        while (!until() && bound.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            Thread.Sleep(2);
        }
    }

    private sealed class Client(Task<HttpResult> answer) : IHttpClient
    {
        public CancellationToken Token { get; private set; }

        /// <summary>
        /// Ignores the address and timeout and returns the same task for every call.
        /// </summary>
        public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default)
        {
            Token = token;
            return answer;
        }
    }

    /// <summary>
    /// Needs no members: what counts is that a component on a scene object is passed to Create,
    /// which selects the frame-driven fetch.
    /// </summary>
    private sealed class Caller : Component
    {
    }
}
