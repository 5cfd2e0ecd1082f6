using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace QV.UI;

/// <summary>
/// A dialog that pops in (its group fades in and grows from nothing) and pops out the same way; when the hide
/// animation has ended, <see cref="OnHideComplete"/> runs, which gives the dialog back to the pool.
/// The group should be a child of the dialog's root: the root canvas's own scale places it on the screen.
/// </summary>
public abstract class SimpleAnimModalDialog : BaseModalDialog
{
    protected CanvasGroup? canvasGroup;
    protected float fadeDuration = 0.2f;
    protected float scaleDuration = 0.25f;
    protected bool isHiding;

    /// <summary>The group that fades and scales (alpha, interactable, blocks pointer hits).</summary>
    public CanvasGroup? CanvasGroup
    {
        get => canvasGroup;
        set => canvasGroup = value;
    }

    /// <summary>Seconds of the fade in and out.</summary>
    public float FadeDuration
    {
        get => fadeDuration;
        set => fadeDuration = value;
    }

    /// <summary>Seconds of the growth and shrinking.</summary>
    public float ScaleDuration
    {
        get => scaleDuration;
        set => scaleDuration = value;
    }

    /// <summary>True from <see cref="Hide"/> until the dialog is shown again.</summary>
    public bool IsHiding => isHiding;

    public override void Show()
    {
        base.Show();
        if (canvasGroup != null)
        {
            Host.Tweens.KillTarget(canvasGroup.SceneObject);
            // A copy the pool hands out again was left locked by its last hide.
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Transform.LocalScale = Vector3.Zero;
            canvasGroup.Alpha = 0f;
            canvasGroup.FadeTo(1f, fadeDuration);
            canvasGroup.Transform.ScaleTo(1f, scaleDuration);
        }
        isHiding = false;
    }

    /// <summary>Plays the hide animation once; later calls while it hides are ignored.</summary>
    public override void Hide()
    {
        if (isHiding)
        {
            return;
        }
        base.Hide();
        isHiding = true;
        if (canvasGroup == null)
        {
            OnHideComplete();
            return;
        }
        Host.Tweens.KillTarget(canvasGroup.SceneObject);
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.FadeTo(0f, fadeDuration);
        canvasGroup.Transform.ScaleTo(0f, scaleDuration).OnComplete(OnHideComplete);
    }

    /// <summary>Runs when the hide animation has ended: the dialog goes back to the pool.</summary>
    protected virtual void OnHideComplete() => ReturnToPool();
}
