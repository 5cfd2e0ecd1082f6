/*
 * Starts the whole game without a display and checks the order in which it comes up. GameRun gets
 * a factory that supplies RecordingServices, and its list of steps is compared with the expected
 * sequence, once as if inside the editor and once outside. A second test runs on into the gameplay
 * scene and checks that the same context object is still alive there. Each test works in its own
 * data directory, deleted afterwards.
 */
using Engine.Frame;
using QV.Audio;
using QV.Localization;
using QV.Services;
using Quorvel.App;
using Quorvel.Audio;
using Quorvel.Config;
using Quorvel.Mechanics.Cameras;
using Quorvel.Analytics;
using Vell.Ads.Adapters.Admob;
using Vell.Runtime.Config;

namespace Quorvel.Tests.App;

public sealed class StartupOrderTests : IDisposable
{
    private readonly string data = GameRun.NewDataDirectory();

    public void Dispose() => Directory.Delete(data, recursive: true);

    public static TheoryData<bool> Editor => new() { false, true };

    [Theory]
    [MemberData(nameof(Editor))]
    public void Services_are_built_in_the_start_up_order_and_the_context_counts_as_started_at_the_end(bool insideEditor)
    {
        RecordingServices? services = null;
        var options = new GameOptions { InsideEditor = insideEditor, ApplicationVersion = "2.3.4+abc" };
        // The lambda runs when the game asks for its services, and only then is the local variable
        // filled. The settings are loaded there too, because they need the host's log.
        var run = new GameRun(data, options, host => services = new RecordingServices(host, GameSettings.Load(data, host.Log), options));

        run.Host.Step();
        // A single frame is enough for the first five services; the rest follow while StartUp
        // runs.
        Assert.Equal(["pool", "localization", "audio", "vibration", "camera"], services!.Steps.Take(5));
        GameContext context = run.StartUp();

        string[] expected =
        [
            "pool", "localization", "audio", "vibration", "camera",
            "save manager", "logger", "sheet config",
            "ActorData repository", "DailyRewards repository", "ChallengeData repository", "world repository",
            "level progression", "currency repository", "level manager", "daily manager", "tracker", "remote config",
            "defaults time_load_startapp=4,ads_interval=15,ads_from_level=3,current_version=2.3.4+abc",
            "load", "vibration on", "sound volume 100", "music volume 100", "read ads_interval", "read ads_from_level",
            "request strategy", "request strategy", "ad adapter", "fetch handler", "fetch",
        ];
        // Only the beginning of the list is compared, so steps noted after the first fetch do not
        // matter. Within that stretch an extra, missing or swapped step fails the test.
        Assert.Equal(expected, services.Steps.Take(expected.Length));
        // The "+abc" part is cut off for the parsed version but stays in the current_version
        // default in the list above.
        Assert.Equal(new Version(2, 3, 4), context.PlayerData.CurrentVersion);
        Assert.Equal(1, context.PlayerData.SessionCount);
        Assert.IsType<AdmobAdapter>(context.Ads);
        // Inside the editor the tracker and the remote values are null objects; outside it they
        // must be something else, which the comparison with the flag checks both ways.
        Assert.Equal(insideEditor, context.Tracker is NullTracker);
        Assert.Equal(insideEditor, context.RemoteConfig.GetValue(GameContext.AdsIntervalKey) is NullConfigValue);
        Assert.NotNull(ServiceLocator.GetService<IPoolService>());
        Assert.NotNull(ServiceLocator.GetService<ILocalizationService>());
        Assert.NotNull(ServiceLocator.GetService<IAudioService>());
        Assert.NotNull(ServiceLocator.GetService<IVibrationService>());
        Assert.NotNull(ServiceLocator.GetService<IGameplayCamera>());
        Assert.Equal(60, run.Host.Time.TargetFrameRate);
        Assert.True(run.Host.Screen.NeverSleep);
    }

    [Fact]
    public void The_context_outlives_the_boot_scene_and_the_game_arrives_in_the_gameplay_scene()
    {
        var run = new GameRun(data);
        GameContext context = run.StartUp();

        Assert.True(run.Host.StepUntil(() => run.Host.Scenes.ActiveScene.Name == Scenes.SceneGameplay, 300));
        // The extra 120 frames let the new scene run before the context is looked up, so one
        // destroyed shortly after the change would be noticed.
        run.Host.Step(120);

        Assert.Same(context, run.Host.FindObjectOfType<GameContext>());
        Assert.Same(run.Host.Scenes.PersistentScene, context.SceneObject.Scene);
        Assert.NotNull(context.DialogManager);
    }
}
