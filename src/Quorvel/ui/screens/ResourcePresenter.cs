using Engine.Input;
using Engine.Objects;
using QV.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// The currency counter above the level, and the hint nudge: after <see cref="NudgeDelay"/> seconds without a touch the
/// hint button starts to pulse; any touch stops it.
/// </summary>
public sealed class ResourcePresenter : ScreenPresenter
{
    public const float NudgeDelay = 5f;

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

    protected override void AddViews() => view = AddView<ResourceView>();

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

    protected override void OnExit() => StopWait();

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
