/*
 * Drives the skip popup and the back-home popup by tapping their buttons in a `ScreenScene`, then
 * checks labels, balance, saves, reloads and which screens are showing. Each test builds its own
 * scene, and `Open` brings it to a shown skip popup with a chosen Light balance. A skip costs 2
 * Light, so a balance below 2 puts the popup in video mode and a balance of 2 or more in paying
 * mode.
 */
using Engine.Objects;
using QV.EventSystem;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class SkipTests
{
    private static SkipView Open(ScreenScene s, int light)
    {
        s.Progress(2);
        s.Currencies.SetAmount(CurrencyType.Light, light);
        // The HUD is hidden before the popup opens, so that a later check that it is showing
        // proves that closing the popup brought it back.
        s.Hud.Hide();
        s.Screens.Skip.Show();
        return s.Screens.Skip.GetView<SkipView>()!;
    }

    [Fact]
    public void With_one_light_two_videos_make_no_difference_until_the_second_then_paying_skips_without_passing()
    {
        using var s = new ScreenScene();
        s.Ads.VideoReady = true;
        SkipView view = Open(s, 1);
        Assert.Equal(["x2", "Skip this level for 2 Light?", "Skip", "1"],
            new[] { view.lighText!.Value, view.contentLightText!.Value, view.skipTitle!.Value, view.lightTextTop!.Value });
        Assert.True(view.skipButtonAds!.SceneObject.ActiveSelf);
        Assert.False(view.SkipObject!.SceneObject.ActiveSelf);
        Assert.Equal("+1", view.skipButtonText!.Value);

        s.Tap(view.skipButtonAds);
        Assert.Equal(new[] { ("skip", AdPlacementId.SkipLevel) }, s.Ads.Videos.Select(v => (v.RewardId, v.AdPlacement.location)));
        // The reward lifts the balance from 1 to 2, the price of a skip, and the open popup must
        // swap its two buttons without being shown again.
        s.Ads.Reward();
        Assert.Equal(2, s.Light);
        Assert.Equal(2, s.Saves.Saves[^1].Light);
        Assert.Equal("2", view.lightTextTop.Value);
        Assert.True(view.SkipObject.SceneObject.ActiveSelf);
        Assert.False(view.skipButtonAds.SceneObject.ActiveSelf);
        // Taken while the reward animation runs: `Single` throws unless exactly one object is
        // flying, and the reference is needed to see it gone 0.9 seconds later.
        SceneObject flying = view.SpawnLight!.Children.Single().SceneObject;
        s.Host.StepSeconds(0.9f);
        Assert.False(flying.ActiveInHierarchy);

        s.Tap(view.SkipObject);
        Assert.Equal(0, s.Light);
        Assert.Equal(0, s.Saves.Saves[^1].Light);
        // Skipping moves the current stage on to 4 with one reload, while level 2 keeps its
        // not-passed mark, so a skip must not be recorded as a win.
        Assert.Equal(4, s.LevelProgression.CurrentStageId);
        Assert.Equal(1, s.Reloads);
        Assert.Equal(LEVEL_TYPE.NOTPASSED, s.LevelManager.GetType(2));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 3)]
    public void With_enough_light_a_skip_costs_two(int light, int left)
    {
        using var s = new ScreenScene();
        SkipView view = Open(s, light);
        Assert.False(view.skipButtonAds!.SceneObject.ActiveSelf);

        s.Tap(view.SkipObject);

        // The price comes off the balance: 2 - 2 leaves 0 and 5 - 2 leaves 3.
        Assert.Equal(left, s.Light);
        Assert.Equal(4, s.LevelProgression.CurrentStageId);
        Assert.Empty(s.Ads.Videos);
    }

    [Fact]
    public void Without_a_video_the_screen_only_shows_the_notice_and_close_gives_play_back()
    {
        using var s = new ScreenScene();
        SkipView view = Open(s, 0);

        s.Tap(view.skipButtonAds);
        Assert.Empty(s.Ads.Videos);
        Assert.Equal(0, s.Light);
        Assert.Equal(0, s.Reloads);

        s.Tap(view.closeButton);
        Assert.False(s.Screens.Skip.IsShowing);
        Assert.True(s.Screens.Resource.IsShowing);
        Assert.True(s.Hud.Showing);
        // Any video earns its one light, through the counter; the closed skip screen adds none.
        s.Ads.RewardFor("hint", AdPlacementId.Hint);
        Assert.Equal(1, s.Light);
    }

    [Fact]
    public void Back_home_continue_gives_play_back_and_quit_leaves_the_level_for_the_home_screen()
    {
        using var s = new ScreenScene();
        s.Hud.Hide();
        s.Screens.BackHome.Show();
        PopupBackHomeView view = s.Screens.BackHome.GetView<PopupBackHomeView>()!;
        s.Tap(view.BtnContinueGame);
        Assert.True(s.Hud.Showing);
        Assert.False(s.Screens.BackHome.IsShowing);

        s.Hud.Hide();
        s.Screens.BackHome.Show();
        // The view fetched at the first showing is tapped again here, so the test relies on the
        // popup keeping its view between showings.
        s.Tap(view.BtnQuitGame);
        // One message in the whole list also shows that the earlier continue tap sent none.
        Assert.Equal([EventKey.NextLevel], s.Messages);
        Assert.Contains("ResetUI", s.Hud.Calls);
        Assert.True(s.Screens.Home.IsShowing);
        Assert.False(s.Screens.BackHome.IsShowing);
    }
}
