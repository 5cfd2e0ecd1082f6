/*
 * Checks the marks drawn over the pictures: the hint's marker, the rings on found places, the
 * cross of a wrong tap, and the text hint of a level without places. The two views on the screen
 * are images fed by cameras that draw into textures, so a mark is visible in a view only if that
 * view's camera draws the mark's layer. The tests therefore compare positions in the picture and
 * then ask the cameras about layers. BuyHint goes through the rewarded video that pays for a hint,
 * and the hint tests on picture levels start from it.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Ads.Screens;
using Quorvel.Autoplay;
using Quorvel.Mechanics.Cameras;
using Quorvel.Models.Runtime;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class PictureFeedbackTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void After_a_rewarded_video_the_hint_rings_the_first_place_not_found_in_both_views_until_a_tap_finds_it()
    {
        Player player = folder.StartPlaying();
        MaskObject mask = player.Hud.MaskHint!;
        List<BoundsCheck> places = player.Context.PlayerData.ListBonudsTouch;
        BuyHint(player);

        // The video earned a light, which flies to the counter.
        Assert.Equal(1, player.Context.CurrencyRepo.GetCurrency(Quorvel.Progression.CurrencyType.Light).TotalAmount);
        // The tap that closed the video reached nothing behind it: the shade is still up and no heart went.
        Assert.True(mask.IsShowing);
        Assert.Equal(1f, player.Hud.ImgHeart!.FillAmount);
        // Nothing has been found yet, so this is the first place in the list; the hint goes by the
        // list's order.
        BoundsCheck hinted = places.First(p => !p.CheckedPoint);
        Assert.True(mask.HintMarker!.SceneObject.ActiveInHierarchy);
        Assert.Equal(Flat(hinted.Bounds.Center), Flat(mask.HintMarker.Transform.Position));
        AssertBothViewsDraw(player, PictureViews.HintLayer, mask.HintMarker.SceneObject);

        // The place is given in picture coordinates and must be turned into a screen point of the
        // upper view before it can be tapped.
        player.TapAndWait(WrongPlace.OnUpperView(player.Run.Host, hinted.Bounds.Center)!.Value);
        Assert.True(hinted.CheckedPoint);
        Assert.False(mask.IsShowing);
        Assert.False(mask.HintMarker.SceneObject.ActiveInHierarchy);
        // The hint's marker goes and a found ring takes its spot, so the place stays marked.
        Assert.Contains(Flat(hinted.Bounds.Center), player.Hud.FoundRings!.Showing.Select(r => Flat(r.Transform.Position)));
    }

    public static TheoryData<string> WaysToLeave => ["level map", "home"];

    // The hint belongs to the level it was bought on: left up, it shaded the next level and marked a spot of the old one.
    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_hint_left_unused_goes_with_its_level(string way)
    {
        Player player = folder.StartPlaying();
        MaskObject mask = player.Hud.MaskHint!;
        BuyHint(player);
        // Makes sure the hint is up before leaving; otherwise the checks at the end would pass
        // with no hint ever shown.
        Assert.True(mask.IsShowing && mask.HintMarker!.SceneObject.ActiveInHierarchy);

        // The map leads to another level, while the way home and back plays on from the home
        // screen; the hint must be gone either way.
        if (way == "level map")
        {
            player.PlayFromMap(2);
        }
        else
        {
            player.Press(player.Hud.backHomeBtn);
            player.Press(player.View<PopupBackHomePresentor, PopupBackHomeView>().BtnQuitGame);
            player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
            player.WaitFor(() => player.TouchesReachLevel, "the level never showed again");
        }

        Assert.False(mask.IsShowing);
        Assert.False(mask.HintMarker!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_found_place_keeps_a_ring_in_both_views_until_the_level_ends_and_a_wrong_tap_shows_the_cross_in_the_view_tapped()
    {
        Player player = folder.StartPlaying();
        FoundRings rings = player.Hud.FoundRings!;
        List<BoundsCheck> places = player.Context.PlayerData.ListBonudsTouch;
        player.TapPlaceToFind();
        player.TapPlaceToFind();

        // The rings must come in the order of the places list. Places with the same centre give
        // one entry, so a spot listed twice still expects a single ring.
        Assert.Equal(places.Where(p => p.CheckedPoint).Select(p => Flat(p.Bounds.Center)).Distinct(), rings.Showing.Select(r => Flat(r.Transform.Position)));
        Assert.Equal(2, rings.Showing.Count());
        Assert.All(rings.Showing, r => AssertBothViewsDraw(player, r.SceneObject.Layer, r.SceneObject));

        (Vector2 screen, Vector3 picture) = WrongPlace.Find(player.Run.Host)!.Value;
        player.Run.Host.Tap(screen);
        player.Run.Host.Step();
        Sprite? wrong = player.Run.Host.Resources.Load<Sprite>("Sprites/Hud/Wrong");
        // The cross is recognised by its sprite, and there must be exactly one in the whole game.
        SceneObject cross = Assert.Single(player.Run.Host.FindObjectsOfType<SpriteRenderer>(), r => r.Sprite == wrong).SceneObject;
        Assert.Equal(Flat(picture), Flat(cross.Transform.Position), new Vector2Near(0.01f));
        Assert.Equal(PictureViews.FirstPictureLayer, cross.Layer);
        // Unlike a ring, the cross belongs to one view: of the cameras shown, exactly one may draw
        // its layer.
        Assert.Single(PictureCameras(player), c => c.SeesLayer(cross.Layer));
        // The cross is gone after about half a second, while the two rings stay.
        player.Run.Host.StepSeconds(0.55f);
        Assert.False(cross.ActiveInHierarchy);
        Assert.Equal(2, rings.Showing.Count());

        player.Press(player.Hud.restartBtn);
        // With no FoundRings in the scene the expression is null, which does not equal false, so
        // the wait goes on until the rings exist and show nothing.
        player.WaitFor(() => player.Run.Host.FindObjectOfType<FoundRings>()?.Showing.Any() == false, "the rings stayed after the level was left");
    }

    [Fact]
    public void On_a_level_without_places_the_paid_hint_is_the_level_s_hint_text_without_a_second_video_offered()
    {
        Player player = folder.StartPlaying();
        // Level 3 has no places to ring, so its hint is a text in a screen of its own.
        player.PlayFromMap(3);
        player.WaitFor(() => player.Context.Ads.RewardVideo.IsReady, "no rewarded video was ever ready");

        player.Press(player.Hud.hintBtn);
        FullScreenAdView video = player.WaitForAd();
        // The video is closed only after the reward is earned, as the hint is what the reward pays
        // for.
        player.WaitFor(() => video.Ad.IsRewardEarned, "the video never paid out");
        player.Press(video.CloseButton);

        HintView hint = player.View<HintPresenter, HintView>();
        Assert.True(player.Screen<HintPresenter>().IsShowing);
        Assert.Equal("Its eyes are closed.", hint.textHint!.Value);
        // The text is already paid for, so the button offering another video must be hidden.
        Assert.False(hint.btnAds!.SceneObject.ActiveInHierarchy);
        Assert.False(player.Hud.MaskHint!.IsShowing);
        player.Press(hint.btnClose);
        Assert.True(player.TouchesReachLevel);
    }

    // The cameras whose pictures the two views on the screen show.
    // The hint button, its rewarded video watched to the end and closed.
    private static void BuyHint(Player player)
    {
        player.WaitFor(() => player.Context.Ads.RewardVideo.IsReady, "no rewarded video was ever ready");
        player.Press(player.Hud.hintBtn);
        FullScreenAdView video = player.WaitForAd();
        player.WaitFor(() => video.Ad.IsRewardEarned, "the video never paid out");
        player.Press(video.CloseButton);
        // Gives the video time to close and the hint time to appear before the caller checks them.
        player.Run.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Works backwards from the screen: collects the textures of the active images that carry one
    /// of the two view names, then keeps the cameras that draw into one of those textures. Cameras
    /// without a target texture are left out.
    /// </summary>
    private static List<Camera> PictureCameras(Player player)
    {
        GameHost host = player.Run.Host;
        var shown = new HashSet<object>(host.FindObjectsOfType<RawImage>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.Texture != null
                && (i.SceneObject.Name == CameraMovement.FirstViewName || i.SceneObject.Name == CameraMovement.SecondViewName))
            .Select(i => (object)i.Texture!));
        return Camera.AllCameras(host).Where(c => c.TargetTexture != null && shown.Contains(c.TargetTexture)).ToList();
    }

    private static void AssertBothViewsDraw(Player player, int layer, SceneObject mark)
    {
        List<Camera> cameras = PictureCameras(player);
        // A check over an empty list would pass, so the number of cameras is tested first.
        Assert.True(cameras.Count >= 2, "fewer than two views on the screen");
        Assert.All(cameras, c => Assert.True(c.SeesLayer(layer), c.SceneObject.Name + " does not draw " + mark.Name));
    }

    /// <summary>
    /// Drops the depth and rounds to three decimals, so that marks at another depth and tiny float
    /// differences still compare equal: (1.00004, 2, -5) becomes (1, 2).
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>
    /// Treats points as equal when they are no further apart than the tolerance: with 0.01, a gap
    /// of 0.005 passes and one of 0.02 fails.
    /// </summary>
    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equal values must share a hash code, and nearness cannot be told from a hash, so all
        /// points get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
