/*
 * Exercises the second-chance screen, which offers a video to go on playing, and the lose screen
 * behind it. Open puts the scene in the failed state, after which tests step the host's clock
 * through the five-second countdown or tap a button. ScriptedAds plays the player's part by
 * raising reward and close events on demand. The outcome is read from the requested videos and
 * from which of SecondChance, Lose and the display is up.
 */
using QV.EventSystem;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

public sealed class SecondChanceTests
{
    private static SeconChanceView Open(ScreenScene s)
    {
        // The probe starts out showing, so it is hidden first; a display that is up later can then
        // only have been brought back by the screens.
        s.Hud.Hide();
        s.Screens.SecondChance.Show();
        return s.Screens.SecondChance.GetView<SeconChanceView>()!;
    }

    [Fact]
    public void With_a_video_ready_the_countdown_starts_it_after_five_seconds_and_its_reward_gives_play_back()
    {
        using var s = new ScreenScene();
        s.Ads.VideoReady = true;
        SeconChanceView view = Open(s);

        Assert.True(view.TitleContent!.ActiveSelf);
        Assert.False(view.BtnWatchAds!.SceneObject.ActiveSelf);
        Assert.Equal(0f, view.Hearts!.FillAmount);
        // With 2.95 s left the label reads 3. The next step brings the total to 5.15 s, just past
        // the countdown.
        s.Host.StepSeconds(2.05f);
        Assert.Equal("3", view.TimeDown!.Value);
        Assert.Empty(s.Ads.Videos);
        s.Host.StepSeconds(3.1f);
        Assert.Equal(1f, view.Hearts.FillAmount);
        Assert.Equal(SeconChancePresentor.RewardId, s.Ads.Videos.Single().RewardId);
        Assert.Equal(AdPlacementId.SeconChance, s.Ads.Videos.Single().AdPlacement.location);

        // The reward alone closes the screen and gives play back; no close event has been raised
        // yet.
        s.Ads.Reward();
        Assert.False(s.Screens.SecondChance.IsShowing);
        Assert.True(s.Hud.Showing);
    }

    [Fact]
    public void A_video_closed_before_its_reward_brings_the_watch_button_back_and_a_second_watch_can_still_give_play_back()
    {
        using var s = new ScreenScene();
        s.Ads.VideoReady = true;
        SeconChanceView view = Open(s);
        s.Host.StepSeconds(5.1f);
        Assert.Single(s.Ads.Videos);

        // Closing with no reward before it means the video was abandoned, so the offer comes back
        // as a button and not as a new countdown.
        s.Ads.CloseVideo();
        Assert.True(view.BtnWatchAds!.SceneObject.ActiveSelf);
        Assert.False(view.TitleContent!.ActiveSelf);
        Assert.True(s.Screens.SecondChance.IsShowing);

        s.Tap(view.BtnWatchAds);
        Assert.Equal(2, s.Ads.Videos.Count);
        // After a full watch the reward arrives first and the close second; that close must not
        // bring the offer back.
        s.Ads.Reward();
        s.Ads.CloseVideo();
        Assert.False(s.Screens.SecondChance.IsShowing);
        Assert.True(s.Hud.Showing);
    }

    [Fact]
    public void A_reward_after_declining_a_closed_video_leaves_the_lose_screen_up()
    {
        using var s = new ScreenScene();
        s.Ads.VideoReady = true;
        SeconChanceView view = Open(s);
        s.Host.StepSeconds(5.1f);
        s.Ads.CloseVideo();
        s.Tap(view.BtnNoAds);
        s.Host.StepSeconds(3f);

        // This reward belongs to the hint, but it arrives through the event the second chance also
        // uses. The video asked for and abandoned earlier must not make it count here.
        s.Ads.RewardFor("hint", AdPlacementId.Hint);

        Assert.False(s.Hud.Showing);
        Assert.True(s.Screens.Lose.IsShowing);
    }

    [Fact]
    public void Declining_before_the_countdown_ends_starts_no_video_and_opens_the_lose_screen()
    {
        using var s = new ScreenScene();
        s.Ads.VideoReady = true;
        SeconChanceView view = Open(s);

        s.Tap(view.BtnNoAds);
        // The tap itself uses 1.1 s, so this brings the total to 7.1 s, well past the point where
        // a countdown still running would have asked for a video.
        s.Host.StepSeconds(6f);

        Assert.Empty(s.Ads.Videos);
        Assert.False(s.Screens.SecondChance.IsShowing);
        Assert.True(s.Screens.Lose.IsShowing);
    }

    [Fact]
    public void A_reward_for_another_screen_leaves_the_second_chance_open()
    {
        using var s = new ScreenScene();
        Open(s);

        // Rewards reach their listeners through one event, so the screen has to tell its own by
        // the reward's data.
        s.Ads.RewardFor("hint", AdPlacementId.Hint);

        Assert.True(s.Screens.SecondChance.IsShowing);
        Assert.False(s.Hud.Showing);
    }

    [Fact]
    public void Without_a_video_the_watch_button_shows_and_answers_with_the_notice()
    {
        using var s = new ScreenScene();
        SeconChanceView view = Open(s);
        Assert.True(view.BtnWatchAds!.SceneObject.ActiveSelf);
        Assert.False(view.TitleContent!.ActiveSelf);

        s.Tap(view.BtnWatchAds);
        var notice = s.Host.FindObjectOfType<Quorvel.UI.Dialogs.AutoHideNotificationDialog>();
        Assert.Equal("No video is ready right now. Please try again later.", notice?.TextUi?.Value);
        // Six seconds is longer than the countdown, which shows that none runs when no video is
        // ready.
        s.Host.StepSeconds(6f);

        Assert.Empty(s.Ads.Videos);
        Assert.True(s.Screens.SecondChance.IsShowing);
    }

    [Fact]
    public void Watching_by_the_button_starts_one_video_however_long_the_screen_then_stays()
    {
        using var s = new ScreenScene();
        s.Ads.VideoReady = true;
        SeconChanceView view = Open(s);
        // With a video ready the button is hidden during the countdown, so the test switches it on
        // to press it while time is still running.
        view.BtnWatchAds!.SceneObject.SetActive(true);

        s.Tap(view.BtnWatchAds);
        // The countdown would have ended within this wait; the single video shows that the tap
        // replaced it instead of adding to it.
        s.Host.StepSeconds(6f);

        Assert.Single(s.Ads.Videos);
    }

    [Fact]
    public void Lose_replay_runs_the_level_again_with_the_display_back_and_home_reloads_it_behind_the_home_screen()
    {
        using var s = new ScreenScene();
        s.Progress(2);
        SeconChanceView view = Open(s);
        s.Tap(view.BtnNoAds);
        LevelLoseView lose = s.Screens.Lose.GetView<LevelLoseView>()!;

        s.Tap(lose.BtnReplay);
        Assert.Equal([EventKey.Restart], s.Messages);
        Assert.True(s.PlayerData.ReloadLevelHandler);
        Assert.Equal(3, s.LevelProgression.CurrentStageId);
        Assert.False(s.Screens.Lose.IsShowing);
        Assert.True(s.Hud.Showing);

        // Clearing the list lets the home route's message be checked on its own, without the
        // Restart from the replay.
        s.Messages.Clear();
        Open(s);
        s.Tap(view.BtnNoAds);
        s.Tap(lose.BtnHome);
        // Home sends NextLevel, not Restart, yet the level stays at 3: here the message loads the
        // same level again and nothing advances.
        Assert.Equal([EventKey.NextLevel], s.Messages);
        Assert.Equal(3, s.LevelProgression.CurrentStageId);
        Assert.True(s.Screens.Home.IsShowing);
        Assert.False(s.Hud.Showing);
    }
}
