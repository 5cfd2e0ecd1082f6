using Engine.Objects;
using QV.EventSystem;
using QV.UI;
using Quorvel.Progression;
using Vell.Ads.Adapters;

namespace Quorvel.UI.Screens;

/// <summary>A presenter of the screens around a level, with the game's services and the gameplay presenter it works with.</summary>
public abstract class ScreenPresenter : BaseViewPresenter
{
    protected ScreenPresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform)
    {
        Services = services;
        Hud = hud;
    }

    public ScreenServices Services { get; }

    public IGameplayHud Hud { get; }

    protected PlayerData PlayerData => Services.PlayerData;

    protected LevelProgression LevelProgression => Services.LevelProgression;

    protected LevelManager LevelManager => Services.LevelManager;

    protected IRewardVideoAdapter RewardVideo => Services.Ads.RewardVideo;

    protected void Save() => Services.SaveManager.Save();

    /// <summary>Shows a rewarded video when one is ready; otherwise the notice that none is, and false.</summary>
    protected bool TryShowRewarded(string rewardId, string placement)
    {
        if (!RewardVideo.IsReady)
        {
            Services.ShowNotice(GetLocalizedString(LocalizeIds.AdNotAvailable), Log);
            return false;
        }
        RewardVideo.Show(new RewardData(rewardId, new AdPlacement(placement)));
        return true;
    }

    /// <summary>
    /// Shows an interstitial at <paramref name="placement"/> when one is loaded and the pacing of forced ads allows one
    /// after <paramref name="level"/> (no cooldown running, not before the first level with ads), so that leaving for
    /// the home screen never shows a second ad right after the level-end one. Asking the adapter to show nothing would
    /// only be reported back as a failure.
    /// </summary>
    protected void ShowInterstitial(string placement, int level)
    {
        if (PlayerData.CanForceAdAt(level) && Services.Ads.Interstitial.IsReady)
        {
            Services.Ads.Interstitial.Show(new AdPlacement(placement));
        }
    }

    /// <summary>Leaves the level being played: no touch areas, a fresh heads-up display.</summary>
    protected void LeaveLevel()
    {
        PlayerData.ListBonudsTouch.Clear();
        Hud.ResetUI();
    }

    /// <summary>Makes <paramref name="level"/> current and runs it in place, with this screen gone and the display back.</summary>
    protected void PlayLevel(int level)
    {
        PlayerData.CurrentLevelId = level;
        PlayerData.ReloadLevelHandler = true;
        PlayerData.ListBonudsTouch.Clear();
        LevelProgression.SetCurrentLevelId(level);
        Messenger.Broadcast(EventKey.Restart);
        Hide();
        Hud.Show();
    }

    protected override void AddChildren()
    {
    }

    /// <summary>The presenter of type <typeparamref name="T"/> registered with the scene presenter, or null (logged).</summary>
    protected T? Screen<T>() where T : BaseViewPresenter => ScenePresenter.GetViewPresenter<T>();
}
