using Engine.Objects;
using Engine.Tweening;
using QV.UI;
using Vell.Ads.Adapters;

namespace Quorvel.UI.Screens;

/// <summary>
/// The screen when the hearts run out: with a rewarded video ready it counts down from 5 and then plays the video by
/// itself; the reward closes the screen and play goes on with the hearts the gameplay presenter refilled. Declining
/// opens the lose screen.
/// </summary>
public sealed class SeconChancePresentor : ScreenPresenter
{
    public const string RewardId = "SeconChance";
    public const int CountdownSeconds = 5;

    private SeconChanceView? view;
    private CancellationTokenSource? countdown;
    private Tween? hearts;
    private bool cancelAds;

    public SeconChancePresentor(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    /// <summary>Set while a video this screen asked for is running, so that only its reward closes the screen.</summary>
    public bool OnShowReward { get; private set; }

    /// <summary>The seconds the countdown still shows.</summary>
    public int time { get; private set; }

    protected override void AddViews()
    {
        view = AddView<SeconChanceView>();
        if (view != null)
        {
            view.OnClickNoAds += Decline;
            view.OnClickWatchAds += Watch;
        }
        RewardVideo.OnRewarded += OnRewarded;
        RewardVideo.OnVideoClosed += OnVideoClosed;
    }

    protected override void OnShow()
    {
        cancelAds = false;
        OnShowReward = false;
        time = CountdownSeconds;
        bool ready = RewardVideo.IsReady;
        view?.ShowCountdown(ready);
        if (view?.Hearts != null)
        {
            hearts?.Kill();
            view.Hearts.FillAmount = 0f;
            hearts = view.Hearts.FillTo(1f, CountdownSeconds);
        }
        if (ready)
        {
            StopCountdown();
            countdown = new CancellationTokenSource();
            CancellationToken token = countdown.Token;
            _ = Transform.SceneObject.Host.Scheduler.Run(() => CountDown(token));
        }
    }

    protected override void OnHide()
    {
        StopCountdown();
        hearts?.Kill();
    }

    protected override void OnExit()
    {
        StopCountdown();
        RewardVideo.OnRewarded -= OnRewarded;
        RewardVideo.OnVideoClosed -= OnVideoClosed;
    }

    private async Task CountDown(CancellationToken token)
    {
        try
        {
            while (true)
            {
                view?.SetTime(time);
                await Transform.SceneObject.Host.Scheduler.Seconds(1f, token);
                time--;
                if (cancelAds)
                {
                    return;
                }
                if (time < 1)
                {
                    OnShowReward = true;
                    RewardVideo.Show(new RewardData(RewardId, new AdPlacement(AdPlacementId.SeconChance)));
                    return;
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void Watch()
    {
        if (RewardVideo.IsReady)
        {
            StopCountdown();
            OnShowReward = true;
        }
        TryShowRewarded(RewardId, AdPlacementId.SeconChance);
    }

    // Play goes on with the hearts the gameplay presenter refilled when it opened this screen; it shows itself again.
    private void OnRewarded(RewardData reward)
    {
        if (!OnShowReward)
        {
            return;
        }
        OnShowReward = false;
        Hide();
        Hud.Show();
    }

    // Closed before it paid out (some networks report the reward only after the close, so a late one still counts):
    // the countdown is over, so the watch button lets the player try the video again.
    private void OnVideoClosed()
    {
        if (OnShowReward && IsShowing)
        {
            view?.ShowCountdown(false);
        }
    }

    private void Decline()
    {
        cancelAds = true;
        OnShowReward = false;
        Hide();
        Hud.ShowMissedPlaces(() => Screen<LevelLosePresentor>()?.Show());
    }

    private void StopCountdown()
    {
        countdown?.Cancel();
        countdown?.Dispose();
        countdown = null;
    }
}
