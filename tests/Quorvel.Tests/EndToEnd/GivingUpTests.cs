/*
 * Checks what happens when a level is given up, left with the back key, or solved. The tests drive
 * a running game through taps, button presses and stepped time, then read which screens show,
 * whether touches reach the level and which rings are drawn. Nothing in the game moves on by
 * itself here: an input is followed by a step, or by a wait, before its effect is checked. GiveUp
 * brings a level to the moment just after the second chance is declined, where the ringing tests
 * begin.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Quorvel.Ads.Screens;
using Quorvel.Models.Runtime;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class GivingUpTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Declining_the_second_chance_rings_the_places_not_found_for_a_few_seconds_before_the_lose_screen()
    {
        Player player = folder.StartPlaying();
        GiveUp(player);

        LevelLosePresentor lose = player.Screen<LevelLosePresentor>();
        // The lose screen must still be down here, since the rings are shown in the time before
        // it.
        Assert.False(lose.IsShowing);
        List<BoundsCheck> places = player.Context.PlayerData.ListBonudsTouch;
        FoundRings rings = player.Hud.FoundRings!;
        Sprite? missed = player.Run.Host.Resources.Load<Sprite>(FoundRings.MissedRingPath);
        // Places with equal bounds are counted once, as they share one ring. If two places not
        // found were listed twice each, the four entries would give two rings.
        Assert.Equal(places.Where(p => !p.CheckedPoint).Select(p => p.Bounds).Distinct().Count(), rings.Showing.Count(r => r.Sprite == missed));
        // The one ring with another picture belongs to the place that GiveUp found before the
        // wrong taps.
        Assert.Single(rings.Showing, r => r.Sprite != missed);
        Assert.All(rings.Showing, r => Assert.Equal(PictureViews.HintLayer, r.SceneObject.Layer));
        Assert.True(player.Screen<ResourcePresenter>().IsShowing);
        // Touches are kept from the level while the rings show, so a late tap cannot find a place
        // after giving up.
        Assert.False(player.TouchesReachLevel);

        // The wait is the game's own constant, so the test follows if the delay is changed.
        player.Run.Host.StepSeconds(GameplayPresenter.MissedPlacesSeconds);
        Assert.True(lose.IsShowing);
        Assert.False(player.Screen<HomePresentor>().IsShowing);
    }

    public static TheoryData<string> LoseScreenChoices => ["replay", "home"];

    // The level runs again at once, so the places are listed afresh before a frame shows the list empty.
    [Theory]
    [MemberData(nameof(LoseScreenChoices))]
    public void The_places_missed_are_no_longer_ringed_once_the_level_is_played_again(string choice)
    {
        Player player = folder.StartPlaying();
        GiveUp(player);
        player.Run.Host.StepSeconds(GameplayPresenter.MissedPlacesSeconds);
        LevelLoseView lose = player.View<LevelLosePresentor, LevelLoseView>();

        // Replay starts the level straight from the lose screen, while home goes by way of the
        // home screen and needs its play button pressed as well.
        player.Press(choice == "replay" ? lose.BtnReplay : lose.BtnHome);
        if (choice == "home")
        {
            player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
        }
        player.Run.Host.StepSeconds(1);

        // Shows that the level has set out its places again; without this, an empty set of rings
        // could just mean that no level is running.
        Assert.NotEmpty(player.Context.PlayerData.ListBonudsTouch);
        Assert.Empty(player.Hud.FoundRings!.Showing);
    }

    [Fact]
    public void The_back_key_in_a_level_asks_whether_to_leave_it_closes_the_question_again_and_does_nothing_during_an_ad()
    {
        Player player = folder.StartPlaying();
        PopupBackHomePresentor prompt = player.Screen<PopupBackHomePresentor>();

        player.Run.Host.Back.Press();
        // The key press takes effect in the next step, so the step must come before the checks.
        player.Run.Host.Step();
        Assert.True(prompt.IsShowing);
        Assert.False(player.TouchesReachLevel);

        player.Run.Host.Back.Press();
        player.Run.Host.Step();
        Assert.False(prompt.IsShowing);
        Assert.True(player.TouchesReachLevel);

        // The hint button leads to a rewarded video, so one has to be ready before the press or no
        // ad would open.
        player.WaitFor(() => player.Context.Ads.RewardVideo.IsReady, "no rewarded video was ever ready");
        player.Press(player.Hud.hintBtn);
        FullScreenAdView video = player.WaitForAd();
        player.Run.Host.Back.Press();
        player.Run.Host.Step();
        // The ad must survive the key and the question must stay closed: the key neither skips the
        // video nor acts on the level behind it.
        Assert.False(video.SceneObject.IsDestroyed);
        Assert.False(prompt.IsShowing);
    }

    // A solved level has nothing to leave: the question would say the progress is lost, and quitting lost the level.
    [Fact]
    public void The_back_key_on_a_solved_level_leaves_the_level_complete_screen_up_and_asks_nothing()
    {
        Player player = folder.StartPlaying();
        LevelCompletePresenter complete = player.Screen<LevelCompletePresenter>();
        // The first level has five places, so five finds solve it.
        for (int i = 0; i < 5; i++)
        {
            player.TapPlaceToFind();
        }
        player.WaitFor(() => complete.IsShowing, "the level-complete screen never showed");

        // Pressed twice, half a second apart, because a question opened by the first press could
        // be closed again by the second; the checks after it also need the level-complete screen
        // to have stayed.
        for (int i = 0; i < 2; i++)
        {
            player.Run.Host.Back.Press();
            player.Run.Host.StepSeconds(0.5f);
        }

        Assert.True(complete.IsShowing);
        Assert.False(player.Screen<PopupBackHomePresentor>().IsShowing);
    }

    // One place found, then three wrong taps and "no" to the second chance.
    // A quick tapper's next tap on the picture lands on the screen that has just opened over it.
    [Fact]
    public void A_tap_on_the_second_chance_while_it_has_barely_faded_in_declines_nothing()
    {
        Player player = folder.StartPlaying();
        SeconChancePresentor secondChance = player.Screen<SeconChancePresentor>();
        SeconChanceView view = player.View<SeconChancePresentor, SeconChanceView>();
        player.TapWrongPlace();
        player.TapWrongPlace();
        // The third wrong tap goes straight to the host, so that the wait below returns as soon as
        // the second chance shows and the next tap comes early in its fade.
        Vector2? wrong = WrongPlace.On(player.Run.Host);
        player.Run.Host.Tap(wrong!.Value);
        player.WaitFor(() => secondChance.IsShowing, "the second chance never opened");

        player.Run.Host.Tap(view.BtnNoAds!.RectTransform.WorldRect.Center);
        player.Run.Host.Step();
        Assert.True(secondChance.IsShowing);
        Assert.False(player.Screen<LevelLosePresentor>().IsShowing);
        Assert.Empty(player.Hud.FoundRings!.Showing);

        // The same button does decline later on, which proves that the early tap was aimed at a
        // working button.
        player.Press(view.BtnNoAds);
        Assert.False(secondChance.IsShowing);
    }

    /// <summary>
    /// The single find matters to the callers: it leaves one found place among the missed ones, so
    /// both kinds of ring can be told apart. The third wrong tap uses up the hearts and opens the
    /// second chance, and the last step lets the press on "no" take effect.
    /// </summary>
    private static void GiveUp(Player player)
    {
        player.TapPlaceToFind();
        for (int i = 0; i < 3; i++)
        {
            player.TapWrongPlace();
        }
        Assert.True(player.Screen<SeconChancePresentor>().IsShowing);
        player.Press(player.View<SeconChancePresentor, SeconChanceView>().BtnNoAds);
        player.Run.Host.Step();
    }
}
