using Quorvel.Ads.Screens;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class MovingOnEarlyTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The HUD's next-level button shows at the solve, a quarter of a second before the level's ad or screen: a quick
    // player is on level 2 by then, and neither may come up over it (its screen would count level 2 done unplayed).
    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void Next_pressed_before_the_solved_levels_screen_shows_leaves_the_next_level_unsolved_and_uncovered(int adsFromLevel)
    {
        Player player = folder.StartPlaying();
        player.Context.PlayerData.AdsFromLevel = adsFromLevel;
        player.WaitFor(() => player.Context.Ads.Interstitial.IsReady, "the interstitial never loaded");
        for (int i = 0; i < 4; i++)
        {
            player.TapPlaceToFind();
        }
        player.TapPlaceToFind(thenWait: false);
        player.Press(player.Hud.BtnNextLevel);
        player.WaitFor(() => player.Run.Host.FindObjectOfType<GameplayScene>()!.CurrentLevel?.IdInt == 2 && player.TouchesReachLevel, "level 2 never opened");
        player.Run.Host.StepSeconds(2f);

        Assert.Null(player.Run.Host.FindObjectOfType<FullScreenAdView>());
        Assert.False(player.Screen<LevelCompletePresenter>().IsShowing);
        Assert.Equal(2, player.Context.PlayerData.CurrentLevelId);
        Assert.Equal([LEVEL_TYPE.PASSED, LEVEL_TYPE.NOTPASSED], player.Context.LevelManager.Gets().Take(2).Select(l => l.Type));
    }

    // A screen opened in that quarter second would lie under the level-complete screen, both taking taps.
    [Fact]
    public void The_skip_screen_does_not_open_between_a_solve_and_its_screen()
    {
        Player player = folder.StartPlaying();
        player.Context.PlayerData.AdsFromLevel = 99;
        for (int i = 0; i < 4; i++)
        {
            player.TapPlaceToFind();
        }
        player.TapPlaceToFind(thenWait: false);
        player.WaitFor(() => player.Hud.BtnNextLevel!.SceneObject.ActiveInHierarchy, "the next-level button never showed");
        player.Press(player.Hud.skipBtn);
        player.WaitFor(() => player.Screen<LevelCompletePresenter>().IsShowing, "the level-complete screen never showed");

        Assert.False(player.Screen<SkipPresenter>().IsShowing);
    }
}
