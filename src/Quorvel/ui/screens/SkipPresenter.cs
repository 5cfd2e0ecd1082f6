/*
 * Spends Light to move on to the next level, or offers a rewarded video when the balance is short.
 * OnShow fills the view and lets ShowPay pick which of two buttons is visible; both lead to Skip,
 * which checks the balance again and either pays or asks for a video. A reward only refreshes the
 * button and the amount, so the player still has to click to pay. The reward handler is attached
 * in OnShow and detached in OnHide.
 */
using Engine.Objects;
using Engine.UI;
using Engine.Templates;
using Engine.Tweening;
using QV.UI;
using Quorvel.Progression;
using Vell.Ads.Adapters;

namespace Quorvel.UI.Screens;

/// <summary>
/// The skip screen: a skip costs <see cref="Price"/> Light and loads the next level without marking the skipped one
/// passed; a player with less watches rewarded videos, each earning one Light that flies to the counter.
/// </summary>
public sealed class SkipPresenter : ScreenPresenter, IClosableScreen
{
    public const int Price = 2;
    public const string RewardId = "skip";
    public const string LightTemplate = "Prefabs/UI/Screens/LightFly";

    private SkipView? view;

    public SkipPresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    private Currency Light => Services.CurrencyRepo.GetCurrency(CurrencyType.Light);

    private bool CanPay => Light.TotalAmount >= Price;

    public Canvas? Canvas => view?.Canvas;

    public void CloseByBack() => Close();

    protected override void AddViews()
    {
        view = AddView<SkipView>();
        if (view != null)
        {
            view.OnSkip += Skip;
            view.OnClickSkipAds += Skip;
            view.OnCloseSkip += Close;
        }
    }

    protected override void OnShow()
    {
        RewardVideo.OnRewarded += OnRewarded;
        view?.SetTexts("x" + Price, GetLocalizedString(LocalizeIds.Skip, Price), GetLocalizedString(LocalizeIds.SkipBtn));
        view?.SetAmount(Light.TotalAmount);
        view?.ShowPay(CanPay);
    }

    protected override void OnHide() => RewardVideo.OnRewarded -= OnRewarded;

    private void Skip()
    {
        if (CanPay)
        {
            Services.CurrencyRepo.Sink(CurrencyType.Light, Price);
            // Stores the payment before the level changes and gameplay reloads.
            Save();
            LevelProgression.NextLevelId();
            Services.ReloadGameplay();
            return;
        }
        TryShowRewarded(RewardId, AdPlacementId.SkipLevel);
    }

    // The currency counter has already sourced the video's light; this screen shows it arrive in its own purse.
    private void OnRewarded(RewardData reward)
    {
        FlyLight();
        // Relies on the earned Light being counted already: with 1 before the video the total is
        // now 2, which meets the price and swaps the video button for the pay button.
        view?.ShowPay(CanPay);
        view?.SetAmount(Light.TotalAmount);
    }

    private void FlyLight()
    {
        // The flight runs from point 0 to point 1; without both, only the animation is skipped and
        // the earned Light still counts.
        if (view?.SpawnLight == null || view.PointsDirection.Length < 2)
        {
            return;
        }
        ObjectTemplate? template = Transform.SceneObject.Host.Resources.Load<ObjectTemplate>(LightTemplate);
        SceneObject? light = template == null ? null : UIServices.Pool.Spawn(template);
        if (light == null)
        {
            return;
        }
        light.Transform.SetParent(view.SpawnLight, worldPositionStays: false);
        // Set after parenting, since SetParent with worldPositionStays false keeps the local
        // position and would shift a world position set earlier.
        light.Transform.Position = view.PointsDirection[0].Position;
        light.Transform.MoveTo(view.PointsDirection[1].Position, 0.8f).SetEase(Ease.InOutSine).OnComplete(() => UIServices.Pool.Despawn(light));
    }

    private void Close()
    {
        Hide();
        Screen<ResourcePresenter>()?.Show();
        Hud.Show();
    }
}
