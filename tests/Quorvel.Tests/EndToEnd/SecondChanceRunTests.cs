/*
 * Plays a level into the second-chance screen and out again, then on to its solution. Three wrong
 * taps empty the hearts, the rewarded video is watched and closed, and one right tap must move the
 * found count by exactly one. Automatic play then finishes the level, and the hearts must still be
 * full.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input.Autoplay;
using Quorvel.Ads.Screens;
using Quorvel.Autoplay;
using Quorvel.UI.Screens;
using QV.EventSystem;

namespace Quorvel.Tests.EndToEnd;

public sealed class SecondChanceRunTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Three_wrong_taps_open_the_second_chance_whose_video_refills_the_hearts_and_play_goes_on_with_taps_counted()
    {
        Player player = folder.Start();
        player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
        GameplayPresenter hud = player.Hud;
        SeconChancePresentor secondChance = player.Screen<SeconChancePresentor>();
        var completed = 0;
        Messenger.AddListener(EventKey.LevelComplete, () => completed++, permanent: true);

        var hearts = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            Vector2? wrong = null;
            player.WaitFor(() => (wrong = WrongPlace.On(player.Run.Host)) != null, "the level never showed its picture");
            player.Run.Host.Tap(wrong!.Value);
            player.Run.Host.StepSeconds(Autoplayer.SecondsBetweenTaps);
            hearts.Add(MathF.Round(hud.ImgHeart!.FillAmount, 3));
        }
        // Each wrong tap takes a third: 1 to 0.667 to 0.333. The third reading is 1, not 0,
        // because the bar is already full again while the second-chance screen is up.
        Assert.Equal([0.667f, 0.333f, 1f], hearts);
        Assert.True(secondChance.IsShowing);
        Assert.False(player.TouchesReachLevel);

        // With a video ready the screen counts down and plays it by itself; the player watches it to its end and closes it.
        FullScreenAdView video = player.WaitForAd();
        Assert.True(video.Ad.IsRewarded);
        // The wait is the video's length plus one second, at 60 frames a second.
        player.WaitFor(() => video.Ad.IsRewardEarned, "the video never paid out", maxFrames: (int)(60 * (GameFolder.VideoSeconds + 1)));
        player.Press(video.CloseButton);

        player.WaitFor(() => !secondChance.IsShowing && player.TouchesReachLevel, "play never went on after the video");
        Assert.Equal(1f, hud.ImgHeart!.FillAmount);
        // Read after the video, so the count is compared across the one right tap alone.
        int found = hud.NextPoint;
        Autoplayer autoplayer = Autoplayer.Enable(player.Run.Host);
        // Automatic play is switched off here and only asked for its next gesture; left on, it
        // could tap by itself and spoil the count.
        autoplayer.Enabled = false;
        Gesture? right = null;
        player.WaitFor(() => (right = autoplayer.NextGesture()) != null, "no place was left to find");
        player.Run.Host.Tap(right!.Frames[0]);
        player.Run.Host.StepSeconds(Autoplayer.SecondsBetweenTaps);
        Assert.Equal(found + 1, hud.NextPoint);
        Assert.Equal(1f, hud.ImgHeart.FillAmount);

        autoplayer.Enabled = true;
        player.WaitFor(() => completed == 1, "the level was never solved after the second chance");
        Assert.Equal(1f, hud.ImgHeart.FillAmount);
    }
}
