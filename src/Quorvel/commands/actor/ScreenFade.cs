using Engine.Objects;
using Engine.Resources;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using Quorvel.Actors;

namespace Quorvel.Commands;

/// <summary>
/// Fades a full-screen canvas from the pool: its child "Image" goes from the opposite alpha to the target alpha
/// over the duration with the default ease; the canvas goes back to the pool when the fade completes. A cancelled
/// fade stops where it is and leaves the canvas on screen.
/// </summary>
public abstract class ScreenFade : TweenCommand
{
    /// <summary>The object template of the fade canvas.</summary>
    public const string TemplatePath = "FX/ScreenFade/FadeCanvas";

    private readonly ResourceStore resources;
    private readonly float duration;
    private readonly float alpha;

    protected ScreenFade(ResourceStore resources, float duration, float alpha)
    {
        this.resources = resources;
        this.duration = duration;
        this.alpha = alpha;
    }

    protected override Task OnExecute()
    {
        ThrowIfCancelled();
        ObjectTemplate template = resources.Load<ObjectTemplate>(TemplatePath)
            ?? throw new InvalidOperationException("Fade canvas template not found: " + TemplatePath);
        SceneObject canvas = ActorPool.Spawn(template) ?? throw new InvalidOperationException("Fade canvas could not be built: " + TemplatePath);
        Image image = canvas.Transform.Find("Image")?.SceneObject.GetComponent<Image>()
            ?? throw new InvalidOperationException("Fade canvas has no child \"Image\" with an image: " + TemplatePath);
        // A pooled canvas keeps the alpha of its last fade, and a fresh one the template's: start from the far end either way.
        image.Alpha = 1f - alpha;
        return Play(resources.Host.Scheduler, image.FadeTo(alpha, duration), () => ActorPool.Release(canvas));
    }
}
