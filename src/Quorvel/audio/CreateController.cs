using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using QV.Singletons;

namespace Quorvel.Audio;

/// <summary>Makes sound-effect objects from their template, as children of its own object.</summary>
public sealed class CreateController : SingletionBehaviour<CreateController>
{
    /// <summary>The template of a sound-effect object (it carries a <see cref="SoundEffect"/>).</summary>
    public IObjectTemplate? soundEffect;

    /// <summary>A new sound effect at local <paramref name="position"/>, with the template's rotation; null after a logged error when none can be made.</summary>
    public SoundEffect? createSoundEffect(Vector3 position)
    {
        if (soundEffect == null)
        {
            Host.Log.Error("CreateController has no sound effect template.");
            return null;
        }
        SceneObject? copy = soundEffect.Instantiate(Transform);
        if (copy == null)
        {
            return null;
        }
        copy.Transform.LocalPosition = position;
        if (copy.GetComponent<SoundEffect>() is SoundEffect effect)
        {
            return effect;
        }
        Host.Log.Error($"The sound effect template '{soundEffect.Name}' has no SoundEffect component.");
        copy.Destroy();
        return null;
    }
}
