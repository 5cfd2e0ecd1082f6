using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Templates;
using Engine.Tweening;
using QV.UI;
using Quorvel.Progression;
using Vell.Ads.Adapters;

namespace Quorvel.UI.Screens;

/// <summary>
/// The currency counter above the level, and the hint nudge: after <see cref="NudgeDelay"/> seconds without a touch the
/// hint button starts to pulse; any touch stops it. Every rewarded video that pays, whichever screen showed it, earns
/// one Light, saved at once; a light then flies to the counter if it shows.
/// </summary>
public sealed class ResourcePresenter : ScreenPresenter
{
    public const float NudgeDelay = 5f;

    /// <summary>How long an earned light takes to fly to the counter.</summary>
    public const float LightFlight = 0.8f;

    private ResourceView? view;
    private CancellationTokenSource? nudgeWait;
    private bool nudgeArmed;

    public ResourcePresenter(BaseScenePresenter scenePresenter, Transform transform, ScreenServices services, IGameplayHud hud)
        : base(scenePresenter, transform, services, hud)
    {
    }

    public ResourceView? View => view;

    private Currency Light => Services.CurrencyRepo.GetCurrency(CurrencyType.Light);

    private Fingers Fingers => Transform.SceneObject.Host.Fingers;

    /// <summary>Re-arms the hint nudge and starts a new wait before the pulse.</summary>
    public void OnPlayAimationHint()
    {
        nudgeArmed = true;
        StopWait();
        nudgeWait = new CancellationTokenSource();
        CancellationToken token = nudgeWait.Token;
        _ = Transform.SceneObject.Host.Scheduler.Run(() => PulseAfterDelay(token));
    }

    protected override void AddViews()
    {
        view = AddView<ResourceView>();
        RewardVideo.OnRewarded += EarnLight;
    }

    protected override void OnShow()
    {
        OnPlayAimationHint();
        Fingers.FingerDown += OnFingerDown;
        view?.lightObject?.SetActive(false);
        ShowAmount(Light.TotalAmountFloat);
        Light.AddListener(ShowAmount);
    }

    protected override void OnHide()
    {
        StopWait();
        Light.RemoveListenter(ShowAmount);
        Fingers.FingerDown -= OnFingerDown;
    }

    protected override void OnExit()
    {
        StopWait();
        RewardVideo.OnRewarded -= EarnLight;
    }

    private void EarnLight(RewardData reward)
    {
        Services.CurrencyRepo.Source(CurrencyType.Light, 1);
        Save();
        // A frame later the screen that showed the video has closed, and the counter may be back.
        _ = Transform.SceneObject.Host.Scheduler.Run(async () =>
        {
            await Transform.SceneObject.Host.Scheduler.NextFrame();
            if (IsShowing)
            {
                FlyLight();
            }
        });
    }

    // From the middle of the screen to the counter's icon.
    private void FlyLight()
    {
        if (view?.lightIcon is not { } icon
            || Transform.SceneObject.Host.Resources.Load<ObjectTemplate>(SkipPresenter.LightTemplate) is not { } template
            || UIServices.Pool.Spawn(template) is not { } light)
        {
            return;
        }
        light.Transform.SetParent(view.Transform, worldPositionStays: false);
        light.Transform.LocalPosition = Vector3.Zero;
        light.Transform.LocalScale = Vector3.One;
        light.Transform.MoveTo(icon.Transform.Position, LightFlight).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            UIServices.Pool.Despawn(light);
            icon.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
            icon.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        });
    }

    private void ShowAmount(float amount) => view?.SetAmount((int)MathF.Ceiling(amount));

    private async Task PulseAfterDelay(CancellationToken token)
    {
        try
        {
            await Transform.SceneObject.Host.Scheduler.Seconds(NudgeDelay, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (nudgeArmed)
        {
            view?.hintTransitionScale?.TransitionIn();
        }
    }

    private void OnFingerDown(Finger finger)
    {
        nudgeArmed = false;
        view?.hintTransitionScale?.TransitionOut();
    }

    private void StopWait()
    {
        nudgeWait?.Cancel();
        nudgeWait?.Dispose();
        nudgeWait = null;
    }
}
