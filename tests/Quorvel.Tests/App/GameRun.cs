using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.SaveFiles;
using QV.EventSystem;
using QV.Pooling;
using QV.Services;
using QV.Singletons;
using QV.UI;
using Quorvel.App;
using Quorvel.Config;
using Quorvel.Tests.Data;

namespace Quorvel.Tests.App;

/// <summary>
/// The game as the executable starts it, on a headless host over the shipped content, in a data folder of its own.
/// Several runs may share one folder, one after another, like successive starts of the game.
/// </summary>
internal sealed class GameRun
{
    /// <param name="dataDirectory">The data folder.</param>
    /// <param name="options">How the run is set up.</param>
    /// <param name="services">What builds the services; the game's own when null.</param>
    /// <param name="contentRoots">The content folders, searched in order; the shipped content when null.</param>
    public GameRun(string dataDirectory, GameOptions? options = null, Func<GameHost, GameServices>? services = null, IReadOnlyList<string>? contentRoots = null)
    {
        ResetStatics();
        DataDirectory = dataDirectory;
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions
        {
            Log = new Log(Log),
            ContentRoots = contentRoots ?? [ShippedContent],
            DataDirectory = dataDirectory,
        });
        GameOptions run = options ?? new GameOptions();
        GameScenes.Start(Host, services ?? (host => new GameServices(host, GameSettings.Load(dataDirectory, host.Log), run)));
    }

    /// <summary>The content folder of the repository.</summary>
    public static string ShippedContent => Path.Combine(ContentPaths.Root, "content");

    public string DataDirectory { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    /// <summary>The context, once the boot scene has made it.</summary>
    public GameContext Context => Host.FindObjectOfType<GameContext>() ?? throw new InvalidOperationException("No context yet.");

    public string SaveFile => Path.Combine(DataDirectory, SaveFileSerializer.DefaultFolderName, "Save0");

    public IEnumerable<string> Errors => Log.Errors;

    /// <summary>A new folder under the temporary folder.</summary>
    public static string NewDataDirectory() => Directory.CreateTempSubdirectory("quorvel-app-").FullName;

    /// <summary>Steps until start-up has finished and returns the context.</summary>
    public GameContext StartUp()
    {
        Assert.True(Host.StepUntil(() => Host.FindObjectOfType<GameContext>()?.IsStarted == true, 60), string.Join("\n", Errors));
        return Context;
    }

    private static void ResetStatics()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
        EngineSingleton<PoolManager>.Reset();
        BaseModalDialog.AdditionalSortOrder = 0;
    }
}
