using Engine.Objects;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// A component beside a <see cref="Camera"/> that reworks every picture the camera draws. A backend that finds
/// enabled effects on a camera draws the camera into a scratch texture of its target's size and hands it to
/// <see cref="Apply"/>, which runs the effects in component order, each on the previous one's output, the last one
/// writing the camera's real target.
/// </summary>
public abstract class ImageEffect : Component
{
    /// <summary>True when the camera's object has an enabled image effect, so the backend must draw it through <see cref="Apply"/>.</summary>
    public static bool HasAny(Camera camera)
    {
        IReadOnlyList<Component> components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Runs the camera's enabled effects from <paramref name="source"/> (what the camera drew) to
    /// <paramref name="destination"/> (its target). With several effects the pictures between them go back and
    /// forth between <paramref name="scratch"/> and <paramref name="source"/>, which is overwritten; both must have
    /// the destination's size. Without effects the source is copied.
    /// </summary>
    public static void Apply(Camera camera, RenderTexture source, RenderTexture scratch, RenderTexture destination, IImageBlit blit)
    {
        List<ImageEffect> effects = EffectsOn(camera);
        if (effects.Count == 0)
        {
            blit.Blit(source, destination);
            return;
        }
        RenderTexture input = source, output = scratch;
        for (int i = 0; i < effects.Count; i++)
        {
            RenderTexture into = i == effects.Count - 1 ? destination : output;
            effects[i].OnRenderImage(input, into, blit);
            (input, output) = (into, input);
        }
    }

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/>, changed as the effect wants, through <paramref name="blit"/>.</summary>
    protected internal abstract void OnRenderImage(RenderTexture source, RenderTexture destination, IImageBlit blit);

    private static List<ImageEffect> EffectsOn(Camera camera)
    {
        var effects = new List<ImageEffect>();
        foreach (Component component in camera.SceneObject.Components)
        {
            if (component is ImageEffect effect && effect.IsActiveAndEnabled)
            {
                effects.Add(effect);
            }
        }
        return effects;
    }
}
