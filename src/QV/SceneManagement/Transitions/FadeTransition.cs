using Engine.Tweening;
using Engine.UI;

namespace QV.SceneManagement.Transitions;

/// <summary>Fades a full-screen image in or out over a duration; the object goes back to the pool half a second after the fade.</summary>
public sealed class FadeTransition : BaseSceneTransition
{
    private const float ReturnDelay = 0.5f;

    private float _duration = 0.5f;
    private FadeMode _fadeMode = FadeMode.FadeIn;
    private Image? _image;

    /// <summary>Seconds the fade takes.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public FadeMode FadeMode
    {
        get => _fadeMode;
        set => _fadeMode = value;
    }

    /// <summary>The full-screen image among the object's children.</summary>
    public Image? Image => _image;

    /// <exception cref="ArgumentOutOfRangeException">The fade mode is neither of the two.</exception>
    public override void StartTransition()
    {
        base.StartTransition();
        (float from, float to) = FadeMode switch
        {
            FadeMode.FadeIn => (0f, 1f),
            FadeMode.FadeOut => (1f, 0f),
            _ => throw new ArgumentOutOfRangeException(nameof(FadeMode), FadeMode, "A fade goes in or out."),
        };
        Image? image = _image;
        if (image == null)
        {
            Host.Log.Error("Fade transition " + Name + " has no image to fade.");
            IsDone = true;
            return;
        }
        image.Alpha = from;
        image.FadeTo(to, Duration)
            .OnUpdate(() => Progress = Math.Abs(image.Alpha - from) / Math.Abs(to - from))
            .OnComplete(() =>
            {
                IsDone = true;
                Progress = 1f;
            });
    }

    public override void EndTransition() => _ = Host.Scheduler.Run(ReturnLater);

    protected override void Awake() => _image = GetComponentInChildren<Image>(includeInactive: true);

    private async Task ReturnLater()
    {
        await Host.Scheduler.Seconds(ReturnDelay);
        ReturnToPool();
    }
}
