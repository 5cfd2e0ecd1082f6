using Engine.Frame;
using Quorvel.App;
using Quorvel.Config;
using Quorvel.Tests.App;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

/// <summary>
/// A fresh data folder whose settings file shortens the simulated network's rewarded video and interstitial countdown,
/// so that a whole game plays in seconds of game time; removed afterwards.
/// </summary>
internal sealed class GameFolder : IDisposable
{
    public const float VideoSeconds = 1f;

    public GameFolder()
    {
        File.WriteAllText(Path.Combine(DataDirectory, GameSettings.FileName), $$"""
            { "ads": { "Network": { "VideoSeconds": {{VideoSeconds}}, "InterstitialSeconds": 1 } } }
            """);
    }

    public string DataDirectory { get; } = GameRun.NewDataDirectory();

    /// <summary>A new start of the game on this folder (with <paramref name="services"/> when given), stepped until the level scene has been entered.</summary>
    public Player Start(Func<GameHost, GameServices>? services = null)
    {
        var run = new GameRun(DataDirectory, services: services);
        run.StartUp();
        var player = new Player(run);
        player.WaitFor(() => run.Host.FindObjectOfType<GameplayPresenter>()?.HasViewPresenter<HomePresentor>() == true, "the level scene was never entered");
        return player;
    }

    /// <summary>A new start of the game, past the home screen's play button into the first level's picture.</summary>
    public Player StartPlaying(Func<GameHost, GameServices>? services = null)
    {
        Player player = Start(services);
        player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
        player.WaitFor(() => player.TouchesReachLevel && WrongPlace.On(player.Run.Host) != null, "the first level never showed its picture");
        return player;
    }

    public void Dispose() => Directory.Delete(DataDirectory, recursive: true);
}
