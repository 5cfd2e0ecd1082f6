/*
 * Drives the ad adapters against a simulated network whose ads AdScreens draws on a headless host,
 * and checks what the player sees and which callbacks arrive. The constructor wires host, screens
 * and network together, and the tests then load, show and close ads by stepping frames, since time
 * stands still between steps. Touches enter at screen positions through Tap, so what lies on top
 * decides who receives them. Callbacks are written to the events list as text, which lets a test
 * compare their order too.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Ads.Screens;
using Vell.Ads.Adapters;
using Vell.Ads.Adapters.Admob;
using Vell.Ads.Network.Simulated;

namespace Quorvel.Tests.Ads;

public class AdScreensTests
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly AdScreens screens;
    private readonly AdNetwork network;
    private readonly List<string> events = new();

    public AdScreensTests()
    {
        // With frames of 0.1 s the load latency below lasts one frame, and StepSeconds(1) runs
        // ten.
        host.FrameDelta = 0.1f;
        screens = new AdScreens(host);
        network = new AdNetwork(host.Scheduler, new AdNetworkOptions { LoadLatencySeconds = 0.1f, VideoSeconds = 3f, InterstitialSeconds = 2f }, host.Log, screens);
    }

    /// <summary>
    /// Press and release need a frame each for the UI to see both, so a tap also moves time on by
    /// 0.2 s.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        host.Touches.Press(0, screen);
        host.Step();
        host.Touches.Release(0);
        host.Step();
    }

    private void TapClose() => Tap(screens.Current!.CloseButton.RectTransform.WorldRect.Center);

    /// <summary>
    /// Steps through the load latency before Show, because the ad has to be loaded first, then runs
    /// one frame so that the view exists on return. The reward and close handlers are attached
    /// before loading, so no callback is missed.
    /// </summary>
    private AdmobRewardAd ShownRewardedVideo()
    {
        var reward = new AdmobRewardAd(network, "rewarded-unit");
        reward.OnRewarded += r => events.Add($"rewarded {r.RewardId} {r.AdPlacement}");
        reward.OnVideoClosed += () => events.Add("closed");
        reward.Load();
        host.StepSeconds(0.1f);
        reward.Show(new RewardData("hint", new AdPlacement("Hint")));
        host.Step();
        return reward;
    }

    [Fact]
    public void A_full_screen_ad_is_drawn_on_a_canvas_above_every_other_and_counts_down()
    {
        ShownRewardedVideo();

        FullScreenAdView view = Assert.IsType<FullScreenAdView>(screens.Current);
        Canvas canvas = view.SceneObject.GetComponentInParent<Canvas>()!;
        Assert.Equal(AdScreens.SortingOrder, canvas.SortingOrder);
        // Objects in this scene outlive a scene change, so the ad canvas does not go away with a
        // level.
        Assert.Equal("DontDestroyOnLoad", canvas.SceneObject.Scene.Name);
        Assert.Contains("Reward in 3 s", view.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value));
        host.StepSeconds(1);
        Assert.Contains("Reward in 2 s", view.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_grants_the_reward_and_closes_when_the_player_closes_it()
    {
        ShownRewardedVideo();
        host.StepSeconds(3);
        // The reward arrives while the ad is still open; closing is a separate event that waits
        // for the player's tap.
        Assert.Equal(["rewarded hint Hint"], events);
        Assert.Contains("Reward earned!", screens.Current!.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value));

        TapClose();
        host.Step();

        Assert.Equal(["rewarded hint Hint", "closed"], events);
        Assert.Null(screens.Current);
        Assert.Empty(host.FindObjectsOfType<FullScreenAdView>());
    }

    // As a phone pauses the game behind an ad: a level's instruction must not time out unseen behind it.
    [Fact]
    public void The_game_clock_stands_still_behind_a_full_screen_ad_and_runs_on_at_its_old_pace_once_it_closes()
    {
        // At half pace the 1 s wait needs 2 s of frames. Had the clock run on behind the 3 s
        // video, 1.5 s of game time would have passed and the wait would have ended, so the test
        // can tell a stopped clock from a slow one.
        host.Time.TimeScale = 0.5f;
        bool waited = false;
        _ = host.Scheduler.Run(async () =>
        {
            await host.Scheduler.Seconds(1f);
            waited = true;
        });
        ShownRewardedVideo();
        host.StepSeconds(3);
        // Read before the tap, because closing the ad steps frames and sets the clock going again.
        bool waitedBehindAd = waited;

        TapClose();
        float afterClose = host.Time.TimeScale;
        // 2.5 s at scale 0.5 gives 1.25 s of game time, enough to finish the 1 s wait.
        host.StepSeconds(2.5f);

        Assert.Equal(["rewarded hint Hint", "closed"], events);
        Assert.False(waitedBehindAd);
        Assert.Equal(0.5f, afterClose);
        Assert.True(waited);
    }

    [Fact]
    public void A_rewarded_video_closed_early_grants_nothing()
    {
        ShownRewardedVideo();
        host.StepSeconds(1);

        TapClose();
        // Steps past the video's full 3 s, so a reward that was merely delayed would show up in
        // the events.
        host.StepSeconds(3);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_before_its_countdown_is_over_and_takes_every_finger()
    {
        var underneath = new SceneObject("GameCanvas", host);
        underneath.AddComponent<Canvas>();
        underneath.AddComponent<Image>();
        // The game's button fills the screen, so a tap that leaks through the ad at any spot would
        // be counted.
        RectTransform.Of(underneath).Stretch();
        int gameTaps = 0;
        underneath.AddComponent<Button>().OnClick.AddListener(() => gameTaps++);
        var interstitial = new AdmobInterstitial(network, "interstitial-unit");
        interstitial.OnClosed += () => events.Add("closed");
        interstitial.Load();
        host.StepSeconds(0.1f);
        interstitial.Show(new AdPlacement("LevelEnd"));
        host.Step();

        // Only a few frames of the 2 s countdown have passed, so the close button must refuse this
        // tap; the next one lands elsewhere on the ad.
        TapClose();
        Tap(new Vector2(540, 300));
        Assert.Empty(events);
        Assert.Equal(1f, screens.Current!.CloseButton.TargetGraphic!.Tint.A);
        host.StepSeconds(2);
        TapClose();

        Assert.Equal(["closed"], events);
        Assert.Equal(0, gameTaps);
    }

    [Fact]
    public void A_banner_is_a_strip_along_the_bottom_edge_and_tapping_it_opens_its_ad()
    {
        var banner = new AdmobBanner(network, "banner-unit");
        var impressions = new List<ImpressionData>();
        banner.OnImpressionSuccess += impressions.Add;
        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);
        banner.Show();
        // Covers the 0.1 s load latency and leaves one more frame for the strip to appear.
        host.StepSeconds(0.2f);

        BannerStripView strip = Assert.Single(screens.Banners);
        Rect rect = RectTransform.Of(strip.SceneObject).WorldRect;
        Assert.Equal(new Rect(0, 0, 1080, 150), rect);
        Tap(rect.Center);

        // Checked after the tap, so opening the ad must not count as a second impression.
        Assert.Single(impressions);
    }

    [Fact]
    public void Loading_a_banner_again_replaces_its_strip()
    {
        var banner = new AdmobBanner(network, "banner-unit");
        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);
        banner.Show();
        host.StepSeconds(0.2f);
        BannerStripView first = Assert.Single(screens.Banners);

        banner.Load(new AdPlacement("Banner"), BannerSize.Smart, BannerPosition.Top);
        banner.Show();
        host.StepSeconds(0.2f);

        BannerStripView second = Assert.Single(screens.Banners);
        Assert.True(first.IsDestroyed);
        // The new strip touches the top edge of the 1920 high screen, so the second load's
        // position is used, not the first's.
        Assert.Equal(1920, RectTransform.Of(second.SceneObject).WorldRect.YMax);
    }
}
