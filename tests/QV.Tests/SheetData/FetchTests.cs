/*
 * Exercises pulling sheet text over HTTP, from building the request address to replacing an
 * asset's cached text and rows. Tests that need an answer start a LocalHttpServer with a chosen
 * reply, take an initialized asset from Owned and pull. An asset with an owner component fetches
 * asynchronously, so Pull steps the host until the callback reports; one without an owner fetches
 * in a blocking way and needs no steps. Host, log and HTTP client are new for each test, and Owned
 * clears the log last, so messages from the setup do not mix with those of the pull.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using RSD;

namespace QV.Tests.SheetData;

public sealed class FetchTests : IDisposable
{
    /// <summary>
    /// Fresh and Shipped differ only in the Id, which tells whether a row or the cached text came
    /// from the server or from the asset's starting text.
    /// </summary>
    private const string Fresh = """{"Sample":[{"Id":"fresh"}]}""";
    private const string Shipped = """{"Sample":[{"Id":"shipped"}]}""";

    private readonly SystemHttpClient http = new();
    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;

    public FetchTests() => host = TestHost.Create(out log);

    public void Dispose() => http.Dispose();

    [Theory]
    [InlineData("http://sheets.example/api", "http://sheets.example/api/getSheets?spreadsheetId=S1&requestData=A:Rows,B:Columns")]
    [InlineData("http://sheets.example/api/", "http://sheets.example/api/getSheets?spreadsheetId=S1&requestData=A:Rows,B:Columns")]
    public void The_server_address_gets_one_trailing_slash_and_the_parts_go_in_unescaped(string server, string expected)
    {
        var asset = new RSDAsset(new Log(log), [new RSDSheetDesc("A", Sheets.Sample), new RSDSheetDesc("B", Sheets.Other, RSDSheetDesc.Dimension.Columns)], "", server, "S1");
        RSDFetchRequest request = RSDFetchRequest.Create(server, "S1", new RSDFetchSettings(http, new Log(log)))!;

        Assert.Equal(expected, asset.RequestURL);
        // The space in "My Sheet" goes into the address as it is, and one slash stands before
        // getData whether or not the server address ended with one.
        Assert.Equal("http://sheets.example/api/getData?spreadsheetId=S1&sheetName=My Sheet", request.ConstructFetchSheetURL("My Sheet"));
    }

    [Fact]
    public void An_asynchronous_pull_reads_the_answer_of_the_service()
    {
        using var server = new LocalHttpServer(_ => (200, Fresh));
        RSDAsset asset = Owned(server.Url);

        bool? outcome = Pull(done => asset.PullData(cache: false, deserialize: true, done));

        Assert.True(outcome);
        Assert.Equal("/getSheets?spreadsheetId=S1&requestData=Sample:Rows", Assert.Single(server.Requests));
        Assert.Equal("fresh", Assert.Single(asset.GetSheet<SampleRow>()).Id);
        // With caching off, the row is now "fresh" while the stored text still says "shipped":
        // text and rows are updated independently.
        Assert.Equal(Shipped, asset.CachedJsonData);
        Assert.Contains("[RSDAsset] PullData : Do not cache, Deserialize", log.Entries.Select(e => e.Message));
        Assert.Contains($"[RSDFetchRequestAsync] RequestCoroutine : '{server.Url}/getSheets?spreadsheetId=S1&requestData=Sample:Rows' ...", log.Entries.Select(e => e.Message));
        Assert.Contains("[RSDFetchRequestAsync] complete ", log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_server_error_fails_the_pull_and_leaves_text_and_rows_as_they_were()
    {
        using var server = new LocalHttpServer(_ => (500, "oops"));
        RSDAsset asset = Owned(server.Url);

        bool? outcome = Pull(done => asset.PullData(cache: true, deserialize: true, done));

        Assert.False(outcome);
        // The client reports status 500 as the error "HTTP 500", which the fetch quotes; the body
        // "oops" is not part of the message.
        Assert.Equal("[RSDFetchRequestAsync] RequestCoroutine : Server returned 'HTTP 500'", Assert.Single(log.Errors));
        Assert.Equal(Shipped, asset.CachedJsonData);
        Assert.Equal("shipped", Assert.Single(asset.GetSheet<SampleRow>()).Id);
    }

    [Fact]
    public void A_service_that_never_answers_times_out_and_the_cache_is_unchanged()
    {
        // On a null answer the server reads the request and leaves the connection open, so the
        // pull ends through its 300 ms limit, well inside the ten seconds that Pull waits.
        using var server = new LocalHttpServer(_ => null);
        RSDAsset asset = Owned(server.Url);
        asset.FetchTimeout = TimeSpan.FromMilliseconds(300);
        // Started after the asset is set up, so that initialization does not count towards the 300
        // ms.
        var waited = Stopwatch.StartNew();

        bool? outcome = Pull(asset.PullDataAndCache);

        Assert.False(outcome);
        Assert.True(waited.Elapsed >= TimeSpan.FromMilliseconds(300));
        Assert.Equal("Timeout", Assert.Single(log.Errors));
        Assert.Equal(Shipped, asset.CachedJsonData);
    }

    [Fact]
    public void A_blocking_pull_without_an_owner_completes_before_it_returns()
    {
        // The reply depends on the spreadsheet id in the request target, so one server gives both
        // the success for S1 and the failure for S2 below.
        using var server = new LocalHttpServer(target => target.Contains("S1") ? (200, Fresh) : (404, "no such sheet"));
        RSDAsset asset = Owned(server.Url, owned: false);
        bool? outcome = null;

        // No frame is stepped here: the callback must have run by the time PullData returns.
        Assert.True(asset.PullData(cache: true, deserialize: false, ok => outcome = ok));

        Assert.True(outcome);
        Assert.Equal(Fresh, asset.CachedJsonData);
        // With deserialization off, the new text is stored but the rows still come from the old
        // text.
        Assert.Equal("shipped", Assert.Single(asset.GetSheet<SampleRow>()).Id);
        Assert.Equal(
            [$"[RSDFetchRequestSync] FetchSheet : '{server.Url}/getSheets?spreadsheetId=S1&requestData=Sample:Rows' ...", "FetchSheet complete"],
            log.Informations.Where(line => line.Contains("FetchSheet", StringComparison.Ordinal)));

        asset.SpreadsheetId = "S2";
        // The outcome is still true from the first pull, so reading false afterwards proves that a
        // failed blocking pull calls back as well as returning false.
        Assert.False(asset.PullData(ok => outcome = ok));
        Assert.False(outcome);
        Assert.Equal("[RSDFetchRequestSync] FetchSheet : Server returned 'HTTP 404'", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_pull_that_cannot_start_reports_false_and_never_calls_back()
    {
        RSDAsset asset = Owned("");
        bool called = false;
        // This asset has a server address but no owner, because an owner would supply its host's
        // client and the pull would start.
        RSDAsset noClient = Owned("http://127.0.0.1:1", owned: false);
        noClient.Http = null;

        // A false result here means that nothing was started, so a caller must not wait for the
        // callback. That differs from a fetch that starts and fails, which does report.
        Assert.False(asset.PullData(_ => called = true));
        Assert.False(noClient.PullData(_ => called = true));

        Assert.False(called);
        Assert.Equal(["[RSDFetchRequest] Create : no server address is set", "[RSDAsset] PullData : no HTTP client to fetch with"], log.Errors);
    }

    [Fact]
    public void An_asset_without_its_own_client_pulls_through_its_hosts_client()
    {
        RSDAsset asset = Owned("http://127.0.0.1:1");
        asset.Http = null;

        // Only the start matters, so no frame is stepped and the outcome of the request is not
        // awaited.
        Assert.True(asset.PullData(_ => { }));
        Assert.DoesNotContain("[RSDAsset] PullData : no HTTP client to fetch with", log.Errors);
    }

    [Fact]
    public void A_destroyed_caller_cannot_start_a_fetch()
    {
        var caller = new SceneObject("Caller", host).AddComponent<Caller>();
        // The caller is destroyed before the request is made. Creating the request still works; it
        // is Fetch that refuses, with one logged error.
        host.DestroyImmediate(caller);
        RSDFetchRequest request = RSDFetchRequest.Create("http://127.0.0.1:1", "S1", new RSDFetchSettings(http, new Log(log)), caller)!;

        Assert.False(request.Fetch((_, _) => { }));
        Assert.Single(log.Errors);
    }

    private RSDAsset Owned(string server, bool owned = true)
    {
        RSDAsset asset = Sheets.Asset(log, Shipped);
        asset.ServerURL = server;
        asset.SpreadsheetId = "S1";
        asset.Http = http;
        // The owner decides the kind of fetch: a live component gives the asynchronous one, null
        // the blocking one.
        Caller? owner = owned ? new SceneObject("Owner", host).AddComponent<Caller>() : null;
        Assert.True(asset.Init(owner, new RSDSerializerDefaultMini(new RSDConverterAOT(), new Log(log))));
        // Must come after Init, since the tests compare whole error lists or expect a single
        // error.
        log.Clear();
        return asset;
    }

    /// <summary>Starts a pull and steps frames until it reports, for at most ten seconds of real time.</summary>
    private bool? Pull(Func<Action<bool>, bool> start)
    {
        bool? outcome = null;
        // A pull that does not start fails the test here at once instead of using up the ten
        // seconds.
        Assert.True(start(ok => outcome = ok));
        var bound = Stopwatch.StartNew();
        while (outcome == null && bound.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            // The HTTP client completes on the thread pool, so the short sleep gives it time
            // between frames. If the limit passes, the result stays null, which fails both a true
            // and a false assertion.
            Thread.Sleep(2);
        }
        return outcome;
    }

    private sealed class Caller : Component
    {
    }
}
