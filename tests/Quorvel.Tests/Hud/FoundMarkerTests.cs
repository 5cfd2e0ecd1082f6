/*
 * Drives the HUD through observer notices and button taps on a HudStage, without playing a level.
 * Found places must send markers into the row of slots, and a reset must clear them. The hint
 * tests fill the list in PlayerData themselves, tap the hint button and pay the reward by hand,
 * because the hint comes with the payment and not with the tap. The remaining tests cover the
 * cases in which no ring may show.
 */
using System.Numerics;
using Engine.Physics;
using Quorvel.Models.Runtime;
using Quorvel.Views;
using Vell.Ads.Adapters;

namespace Quorvel.Tests.Hud;

public sealed class FoundMarkerTests : IDisposable
{
    private readonly HudStage s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Each_found_place_flies_a_marker_from_the_finger_to_the_next_slot_until_the_slots_run_out()
    {
        // Lies off the centre of the picture, so a marker that ignored the finger would start
        // elsewhere.
        var world = new Vector3(2f, 5f, 0f);
        Vector2 finger = new(s.LevelCamera.WorldToScreenPoint(world).X, s.LevelCamera.WorldToScreenPoint(world).Y);
        int slots = s.Presenter.LstPoint.Count;
        Assert.Equal(5, slots);

        s.Notify(TOPPICNAME.CollectPoint, new GameContent { PositionOnClick = world });
        var first = s.Presenter.LemonObjects[0];
        Vector3 start = first.Transform.Position;
        Assert.Equal(finger.X, start.X, 1);
        Assert.Equal(finger.Y, start.Y, 1);
        // Long enough for the flight to end: the marker must sit exactly on its slot.
        s.Host.StepSeconds(0.85f);
        Assert.Equal(s.Presenter.LstPoint[0].Position, first.Transform.Position);

        // Runs from 1 to 5, five more notices after the first. That makes six for five slots, and
        // the last must add neither a marker nor a count.
        for (int i = 1; i <= slots; i++)
        {
            s.Notify(TOPPICNAME.CollectPoint, new GameContent { PositionOnClick = world });
        }
        s.Host.StepSeconds(0.85f);

        Assert.Equal(slots, s.Presenter.LemonObjects.Count);
        Assert.Equal(slots, s.Presenter.NextPoint);
        Assert.Equal(s.Presenter.LstPoint[slots - 1].Position, s.Presenter.LemonObjects[slots - 1].Transform.Position);
    }

    [Fact]
    public void Reset_hands_the_markers_back_and_starts_the_row_and_the_hearts_over()
    {
        s.Notify(TOPPICNAME.CollectPoint, new GameContent());
        // Takes a heart, so that the full bar after the reset is a real change.
        s.Notify(TOPPICNAME.ChangeHeart);
        s.Host.StepSeconds(0.3f);
        var marker = s.Presenter.LemonObjects[0];

        s.Presenter.ResetUI();

        Assert.Empty(s.Presenter.LemonObjects);
        Assert.Equal(0, s.Presenter.NextPoint);
        Assert.Equal(1f, s.Presenter.ImgHeart!.FillAmount);
        // The destruction is checked only after a frame has run.
        s.Host.Step();
        // No pool was prepared for the marker, so handing it back destroys it.
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void The_hint_points_at_the_first_place_not_found_and_goes_when_a_place_is_found()
    {
        // The hole is a sprite mask that cuts into every unmasked sprite: it must not be there before a hint shows.
        Assert.False(s.Presenter.MaskHint!.Hold!.SceneObject.ActiveInHierarchy);
        // The first place is already found, so the hint must pass over it and take the second, at
        // (2, -1.5); the third shows that it stops at the first one open.
        s.PlayerData.ListBonudsTouch.Add(new BoundsCheck(true, new Bounds(new Vector3(-3, 1, 0), Vector3.One)));
        s.PlayerData.ListBonudsTouch.Add(new BoundsCheck(false, new Bounds(new Vector3(2, -1.5f, 0), new Vector3(1, 1, 0))));
        s.PlayerData.ListBonudsTouch.Add(new BoundsCheck(false, new Bounds(new Vector3(4, 2, 0), Vector3.One)));
        s.RewardVideo.IsReady = true;
        var resets = new List<GameContent>();
        // Collects the notices, to check that one hint resets the camera exactly once.
        s.Observer.AddObserver(TOPPICNAME.ResetCamera, resets.Add);

        s.Tap(s.Presenter.hintBtn!);
        Assert.Equal(new RewardData("hint", new AdPlacement("Hint")), Assert.Single(s.RewardVideo.Shown));
        s.RewardVideo.Pay(s.RewardVideo.Shown[0]);

        MaskObject mask = s.Presenter.MaskHint!;
        Assert.Single(resets);
        Assert.True(mask.IsShowing);
        Assert.True(mask.Hold!.SceneObject.ActiveSelf);
        // The hole is compared by its local position, the marker by its world position with a
        // depth of its own, MarkerZ.
        Assert.Equal(new Vector3(2, -1.5f, 0), mask.Hold.LocalPosition);
        Assert.Equal(new Vector3(2, -1.5f, TrainsitionHint.MarkerZ), mask.HintMarker!.Transform.Position);
        Assert.True(mask.HintMarker.SceneObject.ActiveSelf);

        // Closing the hint takes away only the mask and its hole. The marker stays to guide the
        // player until a place is found.
        s.Notify(TOPPICNAME.CloseHint);
        Assert.False(mask.IsShowing);
        Assert.False(mask.Hold.SceneObject.ActiveSelf);
        Assert.True(mask.HintMarker.SceneObject.ActiveSelf);
        s.Notify(TOPPICNAME.CollectPoint, new GameContent());
        Assert.False(mask.HintMarker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_paid_on_a_level_without_a_place_left_opens_the_hint_panel_instead_of_a_ring()
    {
        // The only place in the list is found already, which leaves the hint nothing to point at.
        s.PlayerData.ListBonudsTouch.Add(new BoundsCheck(true, new Bounds(new Vector3(-3, 1, 0), Vector3.One)));
        s.RewardVideo.IsReady = true;

        s.Tap(s.Presenter.hintBtn!);
        s.RewardVideo.Pay(s.RewardVideo.Shown[0]);

        Assert.False(s.Presenter.MaskHint!.IsShowing);
        Assert.Null(s.Presenter.MaskHint.HintMarker);
        Assert.True(s.Presenter.GetViewPresenter<Quorvel.UI.Screens.HintPresenter>()!.IsShowing);
        // The panel covers the level, so touches must not reach it.
        Assert.False(s.Gate.Enabled);
    }

    [Fact]
    public void A_reward_for_another_screen_shows_no_hint_and_a_missing_video_shows_the_notice()
    {
        // The reward is paid without a tap on the hint button and carries the skip screen's name,
        // so the HUD must ignore it.
        s.RewardVideo.Pay(new RewardData("skip", new AdPlacement("SkipLevel")));
        Assert.False(s.Presenter.MaskHint!.IsShowing);

        // IsReady was not set here, so the tap leads to the notice instead of a video.
        s.Tap(s.Presenter.hintBtn!);

        Assert.Empty(s.RewardVideo.Shown);
        var notice = Assert.Single(s.Context.DialogManager.OpenDialogs);
        Assert.Equal("No video is ready right now. Please try again later.", ((Quorvel.UI.Dialogs.AutoHideNotificationDialog)notice).TextUi!.Value);
    }

    [Fact]
    public void The_hint_button_does_nothing_while_the_settings_screen_is_up()
    {
        // With a video ready, only the settings flag can hold the button back. Neither a video nor
        // the notice may appear.
        s.RewardVideo.IsReady = true;
        s.PlayerData.OnShowPopupSetting = true;

        s.Tap(s.Presenter.hintBtn!);

        Assert.Empty(s.RewardVideo.Shown);
        Assert.Empty(s.Context.DialogManager.OpenDialogs);
    }
}
