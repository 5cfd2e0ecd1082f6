using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using QV.EventSystem;
using QV.Pooling;
using QV.Services;
using QV.Singletons;
using QV.UI;
using Quorvel.App;
using Quorvel.Autoplay;
using Quorvel.Config;

namespace Quorvel.Checking;

/// <summary>
/// One run of the whole game for the level check: a headless host over the given content, a data folder of its own
/// that is removed afterwards, null analytics and configuration, and its log kept in memory. With a level, automatic
/// play starts that level and plays it.
/// </summary>
internal sealed class CheckedGame : IDisposable
{
    private readonly DirectoryInfo data;

    public CheckedGame(IReadOnlyList<string> contentRoots, int? level)
    {
        // The game's process-wide tables would otherwise carry one run's listeners, services and pools into the next.
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        BaseModalDialog.AdditionalSortOrder = 0;
        data = Directory.CreateTempSubdirectory("quorvel-check-");
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions { Log = new Log(Log), ContentRoots = contentRoots, DataDirectory = data.FullName });
        if (level != null)
        {
            Autoplayer.Enable(Host);
        }
        var options = new GameOptions { InsideEditor = true, StartLevel = level };
        GameScenes.Start(Host, host => new GameServices(host, GameSettings.Load(data.FullName, host.Log), options));
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    /// <summary>Steps until the game has started; its context, or null when it did not start within a minute.</summary>
    public GameContext? StartUp()
    {
        Host.StepUntil(() => Host.FindObjectOfType<GameContext>()?.IsStarted == true, 60 * 60);
        return Host.FindObjectOfType<GameContext>() is { IsStarted: true } context ? context : null;
    }

    public void Dispose()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        try
        {
            data.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is no reason to fail the check.
        }
    }
}
