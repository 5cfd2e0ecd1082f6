/*
 * Pins down how host.Resources turns a path without extension into a loaded object: root order,
 * refused paths, what is read from pictures, side files and sounds, caching, and asynchronous
 * loads. The tests write their files into ContentFolder instances first, then build a headless
 * host over them and ask it for resources. Problems come back as null together with a log entry,
 * so the tests check the returned object and the MemoryLogSink side by side. A missing file counts
 * as a warning, a damaged file or refused path as an error.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Tests.Resources;

public class ResourceStoreTests
{
    [Fact]
    public void RootsAreSearchedInOrderPathByPath()
    {
        using var mods = new ContentFolder();
        using var shipped = new ContentFolder();
        mods.Write("Levels/level1.lua", "-- mod");
        shipped.Write("Levels/level1.lua", "-- shipped 1");
        shipped.Write("Levels/level2.lua", "-- shipped 2");
        // Within the first root a .txt wins over the shipped .lua: the root comes before the extension.
        mods.Write("Levels/level3.txt", "-- mod text");
        shipped.Write("Levels/level3.lua", "-- shipped 3");
        // The argument order is the search order, so mods hides shipped wherever both have a
        // match.
        var host = ContentFolder.Host(out var log, mods, shipped);

        Assert.Equal("-- mod", host.Resources.Load<string>("Levels/level1"));
        Assert.Equal("-- shipped 2", host.Resources.Load<string>("Levels/level2"));
        Assert.Equal("-- mod text", host.Resources.Load<string>("Levels/level3"));
        // Finding level2 only in the second root is normal and must not be logged.
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// A failed load is remembered like a successful one, so a broken file does not fill the log
    /// when a game asks for it again and again. Only Unload makes the store look at the file anew.
    /// </summary>
    [Fact]
    public void ADamagedFileOfAnEarlierRootIsReportedOnceAndTheNextRootsFileIsUsed()
    {
        using var mods = new ContentFolder();
        using var shipped = new ContentFolder();
        // Three bytes cannot even hold the 8-byte PNG signature.
        string broken = mods.Write("Sprites/Box.png", [1, 2, 3]);
        string good = shipped.Write("Sprites/Box.png", TinyPng.Bytes(2, 2));
        string onlyBroken = mods.Write("Sprites/Lone.png", [4, 5, 6]);
        var host = ContentFolder.Host(out var log, mods, shipped);

        Assert.NotNull(host.Resources.Load<Sprite>("Sprites/Box"));
        Assert.Null(host.Resources.Load<Sprite>("Sprites/Lone"));
        Assert.Null(host.Resources.Load<Sprite>("Sprites/Lone"));

        // Three loads give two errors: one for Box, although it ended well, and one for Lone,
        // whose second load stays silent.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains(broken, StringComparison.Ordinal) && e.Contains(good + " is tried instead", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains(onlyBroken, StringComparison.Ordinal));
        // Unload drops the remembered failure, so the next load reads the file again and adds the
        // third error.
        host.Resources.Unload("Sprites/Lone");
        Assert.Null(host.Resources.Load<Sprite>("Sprites/Lone"));
        Assert.Equal(3, log.Errors.Count());
    }

    [Fact]
    public void MissingResourceLogsItsPathAtEveryCallAndAnswersNull()
    {
        using var content = new ContentFolder();
        content.Write("Sprites/Box.png", TinyPng.Bytes(2, 2));
        var host = ContentFolder.Host(out var log, content);

        Assert.Null(host.Resources.Load<Sprite>("Sprites/Nope"));
        Assert.Null(host.Resources.Load<Sprite>("Sprites/Nope"));
        // Names are case-sensitive, also where the file system is not.
        Assert.Null(host.Resources.Load<Sprite>("sprites/box"));

        // Unlike damaged files, misses are logged at every call: two for Nope and one for the
        // wrongly cased name make three.
        Assert.Equal(3, log.Warnings.Count());
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("'Sprites/Nope'")));
        Assert.Contains(log.Warnings, w => w.Contains("'sprites/box'"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Levels/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Levels\\level1")]
    [InlineData("C:/Windows/win")]
    [InlineData("Levels//level1")]
    [InlineData("")]
    public void PathsThatCouldLeaveTheRootsAreRefused(string path)
    {
        // The content root is a subfolder of the temporary one, so secret.txt lies just above it.
        // "../secret" therefore points at a file that exists, and a null answer cannot come from
        // the file merely being absent.
        using var outer = new ContentFolder();
        string inner = Path.Combine(outer.Root, "content");
        outer.Write("secret.txt", "secret");
        outer.Write("content/Levels/level1.lua", "x");
        var log = new MemoryLogSink();
        var host = new Hosting.HeadlessHost(new Frame.GameHostOptions { Log = new Log(log), ContentRoots = [inner] });

        Assert.Null(host.Resources.Load<string>(path));
        // An error rather than a warning shows that the path was refused, not looked up and
        // missed. The quotes around the path keep the check meaningful for the empty one, which
        // appears as ''.
        string error = Assert.Single(log.Errors);
        Assert.Contains($"'{path}'", error);
    }

    [Fact]
    public void PngSizeComesFromTheHeaderWithDefaultPivotAndScale()
    {
        using var content = new ContentFolder();
        // Width and height differ, so swapping them would be noticed.
        content.Write("Sprites/Wide.png", TinyPng.Bytes(300, 50));
        var host = ContentFolder.Host(out var log, content);

        Texture2D texture = host.Resources.Load<Texture2D>("Sprites/Wide")!;
        Sprite sprite = host.Resources.Load<Sprite>("Sprites/Wide")!;

        Assert.Equal((300, 50), (texture.Width, texture.Height));
        // The sprite takes the texture already cached for this path instead of making a second
        // one.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal("Wide", sprite.Name);
        // Without a side file the scale is 100 pixels per unit: 300 / 100 = 3 and 50 / 100 = 0.5.
        Assert.Equal(new Vector2(3f, 0.5f), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // Bounds are measured from the pivot: half of the 3 by 0.5 size lies on the negative side,
        // hence -1.5 and -0.25.
        Assert.Equal(new Rect(-1.5f, -0.25f, 3f, 0.5f), sprite.LocalBounds);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Both side file names must give the same result. The JSON also mixes two spellings on purpose
    /// of coverage: rect and pivot appear as arrays and as objects.
    /// </summary>
    [Theory]
    [InlineData("Sheet.png.json")]
    [InlineData("Sheet.sprite.json")]
    public void SideFileSetsPivotScaleAndSubSprites(string sideFile)
    {
        using var content = new ContentFolder();
        content.Write("Sprites/Sheet.png", TinyPng.Bytes(128, 64));
        content.Write("Sprites/" + sideFile, """
            { "pivot": { "x": 0.5, "y": 0 }, "pixelsPerUnit": 64,
              "sprites": [ { "name": "a", "rect": [0, 0, 64, 64] },
                           { "name": "b", "rect": { "x": 64, "y": 0, "width": 64, "height": 32 }, "pivot": [1, 1] } ] }
            """);
        var host = ContentFolder.Host(out var log, content);

        // Load answers the whole picture even when the side file cuts it up; LoadSprites answers
        // the parts in the order of the file.
        Sprite whole = host.Resources.Load<Sprite>("Sprites/Sheet")!;
        IReadOnlyList<Sprite> parts = host.Resources.LoadSprites("Sprites/Sheet");

        Assert.Equal(new Vector2(0.5f, 0f), whole.Pivot);
        // The side file's 64 pixels per unit replace the default: 128 / 64 = 2 and 64 / 64 = 1.
        Assert.Equal(new Vector2(2f, 1f), whole.Size);
        Assert.Equal(["a", "b"], parts.Select(s => s.Name));
        // Part "a" names no pivot and inherits the sheet's, while "b" sets its own.
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(1f, 1f)), (parts[0].Pivot, parts[1].Pivot));
        Assert.Equal(new Rect(64, 0, 64, 32), parts[1].PixelRect);
        Assert.Equal(new Vector2(1f, 0.5f), parts[1].Size);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("Sprites/Bad.png", "not a PNG", "Sprites/Bad")]
    [InlineData("Sprites/Short.png", "\u0089PNG", "Sprites/Short")]
    [InlineData("Fonts/Bad.ttf", "<html>", "Fonts/Bad")]
    [InlineData("Sound/Bad.wav", "RIFF....AVI ", "Sound/Bad")]
    public void DamagedFilesLogAnErrorAndAnswerNull(string file, string text, string path)
    {
        using var content = new ContentFolder();
        content.Write(file, text);
        var host = ContentFolder.Host(out var log, content);

        // The requested type has to fit the extension, so that each file fails in the loader for
        // its own format.
        object? loaded = file.EndsWith(".png") ? host.Resources.Load<Sprite>(path)
            : file.EndsWith(".ttf") ? host.Resources.Load<Font>(path)
            : host.Resources.Load<AudioClip>(path);

        Assert.Null(loaded);
        string error = Assert.Single(log.Errors);
        Assert.Contains($"'{path}'", error);
    }

    [Fact]
    public void SubSpriteOutsideThePictureIsAnError()
    {
        using var content = new ContentFolder();
        content.Write("Sprites/Sheet.png", TinyPng.Bytes(32, 32));
        // The rectangle starts at 16 and is 32 wide, so it ends at 48 in a picture only 32 wide.
        content.Write("Sprites/Sheet.png.json", """{ "sprites": [ { "name": "big", "rect": [16, 0, 32, 32] } ] }""");
        var host = ContentFolder.Host(out var log, content);

        // One bad part makes the whole picture fail, even though the caller did not ask for the
        // parts.
        Assert.Null(host.Resources.Load<Sprite>("Sprites/Sheet"));
        Assert.Contains("big", Assert.Single(log.Errors));
    }

    [Fact]
    public void WavAndOggLengthsComeFromTheirHeaders()
    {
        using var content = new ContentFolder();
        content.Write("Sound/Beep.wav", AudioFiles.Wav(sampleRate: 8000, channels: 2, seconds: 1.5));
        content.Write("Sound/Theme.ogg", AudioFiles.Ogg(sampleRate: 44100, totalSamples: 44100 * 3));
        var host = ContentFolder.Host(out var log, content);

        AudioClip beep = host.Resources.Load<AudioClip>("Sound/Beep")!;
        AudioClip theme = host.Resources.Load<AudioClip>("Sound/Theme")!;

        // The last argument is the number of decimal places compared. The wav gives 48000 data
        // bytes / 32000 bytes per second = 1.5.
        Assert.Equal(1.5f, beep.Length, 3);
        Assert.Equal(3f, theme.Length, 3);
        Assert.Equal("Beep", beep.Name);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void LoadsAreCachedUntilUnloaded()
    {
        using var content = new ContentFolder();
        content.Write("Fonts/Main.ttf", [0, 1, 0, 0, 9, 9]);
        content.Write("Data/texts.json", "{}");
        var host = ContentFolder.Host(out _, content);
        var unloaded = new List<object>();
        // Subscribed before the first load, so the list receives each object that leaves the cache
        // during the test.
        host.Resources.Unloaded += unloaded.Add;

        Font first = host.Resources.Load<Font>("Fonts/Main")!;
        Assert.Same(first, host.Resources.Load<Font>("Fonts/Main"));
        host.Resources.Load<string>("Data/texts");

        Assert.True(host.Resources.Unload("Fonts/Main"));
        Assert.Equal([first], unloaded);
        // This load puts a second Font into the cache, which the count at the end depends on.
        Assert.NotSame(first, host.Resources.Load<Font>("Fonts/Main"));

        host.Resources.UnloadAll();
        Assert.Equal(0, host.Resources.CachedCount);
        // One font from Unload, then the second font and the text from UnloadAll, make three.
        Assert.Equal(3, unloaded.Count);
    }

    [Fact]
    public void AsyncLoadCompletesAtTheNextUpdateStepOnTheLoopThread()
    {
        using var content = new ContentFolder();
        content.Write("Levels/level1.lua", "return 1");
        var host = ContentFolder.Host(out var log, content);
        // The test thread calls Step itself and so plays the part of the loop thread.
        int loopThread = Environment.CurrentManagedThreadId;
        var seen = new List<(string? Text, long Frame, int Thread)>();

        host.Scheduler.Run(async () =>
        {
            string? text = await host.Resources.LoadAsync<string>("Levels/level1");
            seen.Add((text, host.Time.FrameCount, Environment.CurrentManagedThreadId));
            string? missing = await host.Resources.LoadAsync<string>("Levels/none");
            seen.Add((missing, host.Time.FrameCount, Environment.CurrentManagedThreadId));
        });
        // Run has started the work, but no result may be delivered before a step, however fast the
        // file was read.
        Assert.Empty(seen);
        // Each await needs a step of its own: the first load completes in frame 1, and only then
        // is the second one requested, which completes in frame 2.
        host.Step(2);

        Assert.Equal([("return 1", 1L, loopThread), (null, 2L, loopThread)], seen);
        Assert.Contains("'Levels/none'", Assert.Single(log.Warnings));
    }

    [Fact]
    public void CancelledAsyncLoadEndsCancelled()
    {
        using var content = new ContentFolder();
        content.Write("Levels/level1.lua", "return 1");
        var host = ContentFolder.Host(out _, content);
        using var cancel = new CancellationTokenSource();

        // The token is cancelled after the request but before the step that would deliver the
        // result, and the text must not stay in the cache either.
        Task<string?> load = host.Resources.LoadAsync<string>("Levels/level1", cancel.Token);
        cancel.Cancel();
        host.Step();

        Assert.True(load.IsCanceled);
        Assert.Equal(0, host.Resources.CachedCount);
    }
}
