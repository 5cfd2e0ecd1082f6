/*
 * Covers AssetPreloader, which queues requests by id, loads them in a run on the host's scheduler
 * and then hands the assets out by type and id. A test queues requests, starts the run and steps
 * the host until the returned task completes, because the fake loader works on that same
 * scheduler. The tests also fix the exact log texts, what Clear gives back, and the equality of
 * LoadingRequest that goes by id.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using QV.Assets;

namespace QV.Tests.Assets;

public class AssetPreloaderTests
{
    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;
    private readonly FakeAssetLoader loader;
    private readonly AssetPreloader preloader;

    public AssetPreloaderTests()
    {
        host = TestHost.Create(out log);
        loader = new FakeAssetLoader(host.Scheduler);
        preloader = new AssetPreloader(loader, host.Scheduler, host.Log);
    }

    [Fact]
    public void Three_requests_load_in_order_with_progress_in_thirds()
    {
        loader.FramesPerLoad = 2;
        foreach (string name in new[] { "A", "B", "C" })
        {
            loader.Assets["Text/" + name] = "text " + name;
            preloader.Request<string>(name.ToLowerInvariant(), "Text/" + name);
        }
        var seen = new List<float>();

        Task run = host.Scheduler.Run(() => preloader.StartLoadingProcess());
        // The condition doubles as a sampler, noting Progress when it differs from the last value
        // seen. LastOrDefault gives 0 on the empty list, so the starting 0 is not recorded and the
        // list begins at 1/3.
        host.StepUntil(() =>
        {
            if (seen.LastOrDefault() != preloader.Progress)
            {
                seen.Add(preloader.Progress);
            }
            return run.IsCompleted;
        }, 50);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal([1 / 3f, 2 / 3f, 1f], seen);
        Assert.True(preloader.IsDone);
        // HasAnyRequest looks at what is still waiting, so it is false after the run, while
        // HasRequest below is true for an asset that has been loaded.
        Assert.False(preloader.HasAnyRequest);
        Assert.Equal("text C", preloader.GetAsset<string>("c"));
        Assert.True(preloader.HasRequest<string>("a"));
    }

    [Fact]
    public void A_request_that_loads_nothing_is_logged_with_its_text_form_and_the_run_goes_on()
    {
        loader.Assets["Text/Ok"] = "fine";
        // Two ways to fail: Missing is unknown to the loader, Broken is listed as failing. Both
        // log one error, count towards Progress and let the later request load.
        loader.Broken.Add("Text/Broken");
        preloader.Request<string>("missing", "Text/Missing");
        preloader.Request<string>("broken", "Text/Broken");
        preloader.Request<string>("ok", "Text/Ok");

        Task run = host.Scheduler.Run(() => preloader.StartLoadingProcess());
        host.StepUntil(() => run.IsCompleted, 50);

        Assert.True(preloader.IsDone);
        Assert.Equal(1f, preloader.Progress);
        Assert.Equal(
            "Asset preloading failed. Please ensure resource path is correct <b>--- Asset preloading request ---</b>\n"
            + "<b>Asset Id:</b> missing\n<b>Asset Type:</b> String\n<b>Asset Path:</b> Text/Missing\n",
            log.Errors.First());
        Assert.Equal(2, log.Errors.Count());
        Assert.False(preloader.HasRequest<string>("missing"));
        Assert.Equal("fine", preloader.GetAsset<string>("ok"));
    }

    [Fact]
    public void An_id_is_requested_once_whatever_the_path_or_type_and_an_added_id_counts()
    {
        // An id belongs to the first request or asset that takes it, even if path and type differ.
        // A second AddAsset keeps the first value without a warning, whereas a repeated Request
        // warns.
        preloader.Request<string>("logo", "A");
        preloader.Request<object>("logo", "B");
        preloader.AddAsset("added", "first");
        preloader.AddAsset("added", "second");
        preloader.Request<string>("added", "C");

        Assert.Equal(["Duplicate resource request id logo with path B", "Duplicate resource request id added with path C"], log.Warnings);
        Assert.Equal("first", preloader.GetAsset<string>("added"));
        // No run has been started, so the id is queued but has no asset yet, and HasRequest
        // answers false.
        Assert.False(preloader.HasRequest<string>("logo"));
        Assert.False(preloader.HasRequest<string>(""));
    }

    [Fact]
    public void Missing_assets_answer_null_with_the_type_or_the_id_named()
    {
        preloader.AddAsset("a", "x");

        // The preloader holds a string but no Sprite, so the message names the type. For "b"
        // strings are held but not under that id, so the message names the id.
        Assert.Null(preloader.GetAsset<Engine.Rendering.Sprite>("a"));
        Assert.Null(preloader.GetAsset<string>("b"));
        Assert.Equal(["There is no preloaded asset of type Engine.Rendering.Sprite", "There is no preloaded asset with id b"], log.Errors);
    }

    [Fact]
    public void Clear_gives_loaded_assets_back_and_frees_every_id()
    {
        loader.Assets["Text/A"] = "a";
        preloader.Request<string>("a", "Text/A");
        preloader.AddAsset("own", "mine");
        Task run = host.Scheduler.Run(() => preloader.StartLoadingProcess());
        host.StepUntil(() => run.IsCompleted, 50);

        preloader.Clear();
        // Asking for the same id again shows that Clear freed it: without that, this line would
        // log a duplicate warning.
        preloader.Request<string>("a", "Text/A");

        // Only the asset that came from the loader is released; "own" was added by the caller and
        // is merely forgotten.
        Assert.Equal(["Text/A"], loader.Released);
        Assert.Empty(log.Warnings);
        Assert.False(preloader.HasRequest<string>("own"));
        Assert.True(preloader.HasAnyRequest);
    }

    [Fact]
    public void A_run_without_requests_is_done_at_once()
    {
        // Called without the scheduler and without stepping the host, so the returned task must
        // already be complete.
        Task run = preloader.StartLoadingProcessParallel();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.True(preloader.IsDone);
    }

    [Fact]
    public void Requests_are_equal_by_id_alone()
    {
        var a = new LoadingRequest("x", "A", typeof(string));
        var b = new LoadingRequest("x", "B", typeof(object));

        Assert.Equal(a, b);
        // Equal requests need equal hash codes, so the hash may depend on nothing but the id. It
        // is computed here because .NET string hashes change from process to process.
        Assert.Equal("x".GetHashCode(StringComparison.Ordinal), a.GetHashCode());
        Assert.NotEqual(a, new LoadingRequest("y", "A", typeof(string)));
    }
}
