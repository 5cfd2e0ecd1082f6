using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Vell.Ads.Network.Simulated;
using static Quorvel.Ads.Screens.AdWidgets;

namespace Quorvel.Ads.Screens;

/// <summary>
/// One full-screen ad over the whole game: a backdrop that takes every finger, a card with the ad, its countdown and
/// a close button. An interstitial's close button works once its countdown is over; a rewarded video can be closed at
/// any time, but a video closed before its countdown ends earns nothing. The view removes itself when the ad closes.
/// </summary>
public sealed class FullScreenAdView : Component
{
    private FullScreenAd ad = null!;
    private Text countdown = null!;
    private Image progress = null!;
    private Button closeButton = null!;
    private Text closeLabel = null!;

    public FullScreenAd Ad => ad;

    /// <summary>The button that closes the ad.</summary>
    public Button CloseButton => closeButton;

    /// <summary>Builds the view of <paramref name="shown"/> under <paramref name="canvas"/>.</summary>
    public static FullScreenAdView Create(SceneObject canvas, FullScreenAd shown)
    {
        SceneObject root = Node(canvas, shown.IsRewarded ? "RewardedVideoAd" : "InterstitialAd", Vector2.Zero, Vector2.One);
        FullScreenAdView view = root.AddComponent<FullScreenAdView>();
        view.Build(shown);
        return view;
    }

    // After the task step, where the countdown advances, so that the frame shows its own state.
    protected override void LateUpdate() => Refresh();

    protected override void OnDestroy() => ad.Closed -= Remove;

    private void Build(FullScreenAd shown)
    {
        ad = shown;
        Fill(SceneObject, AdScreenColors.Backdrop);
        Label(Box(SceneObject, "AdBadge", new Vector2(0f, 1f), new Vector2(420, 90), new Vector2(250, -90)), "Badge",
            "ADVERTISEMENT", 44, AdScreenColors.Accent, Engine.Rendering.TextAnchor.MiddleLeft);
        BuildCard();
        SceneObject close = Box(SceneObject, "Close", new Vector2(1f, 1f), new Vector2(300, 120), new Vector2(-190, -90));
        closeButton = Button(close, AdScreenColors.Button, ad.Close);
        closeLabel = Label(close, "Label", "Close", 56, AdScreenColors.ButtonText);
        ad.Closed += Remove;
        Refresh();
    }

    private void BuildCard()
    {
        SceneObject card = Box(SceneObject, "Card", new Vector2(0.5f, 0.5f), new Vector2(920, 1240));
        Fill(card, ad.IsRewarded ? AdScreenColors.VideoCard : AdScreenColors.InterstitialCard);
        Label(Node(card, "Title", new Vector2(0f, 0.62f), new Vector2(1f, 0.9f)), "Text",
            ad.IsRewarded ? "Rewarded video" : "Quorvel Puzzles", 96, AdScreenColors.Text);
        Label(Node(card, "Pitch", new Vector2(0.05f, 0.38f), new Vector2(0.95f, 0.6f)), "Text",
            ad.IsRewarded ? "Watch to the end\nto earn your reward" : "A test ad from\nthe simulated network", 60, AdScreenColors.Text);
        Label(Node(card, "Unit", new Vector2(0f, 0.3f), new Vector2(1f, 0.37f)), "Text", ad.AdUnitId, 40, AdScreenColors.Track);
        countdown = Label(Node(card, "Countdown", new Vector2(0f, 0.12f), new Vector2(1f, 0.26f)), "Text", "", 72, AdScreenColors.Accent);
        SceneObject track = Node(card, "Track", new Vector2(0.08f, 0.06f), new Vector2(0.92f, 0.09f));
        Fill(track, AdScreenColors.Track, blocksFingers: false);
        progress = Fill(Node(track, "Progress", Vector2.Zero, Vector2.One), AdScreenColors.Accent, blocksFingers: false);
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillOrigin = FillOrigin.Left;
    }

    private void Refresh()
    {
        // Whole seconds left, rounded up; the tolerance keeps float drift from showing a second too many.
        int seconds = (int)MathF.Ceiling(ad.Remaining - 1e-3f);
        progress.FillAmount = ad.Duration <= 0f ? 1f : 1f - ad.Remaining / ad.Duration;
        countdown.Value = ad.IsRewarded
            ? ad.IsRewardEarned ? "Reward earned!" : $"Reward in {seconds.ToString(CultureInfo.InvariantCulture)} s"
            : ad.IsCountdownOver ? "You can close the ad" : $"Close in {seconds.ToString(CultureInfo.InvariantCulture)} s";
        closeButton.Interactable = ad.CanClose;
        closeLabel.Value = ad.CanClose ? "Close" : seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void Remove()
    {
        if (!SceneObject.IsDestroyed)
        {
            Host.Destroy(SceneObject);
        }
    }
}
