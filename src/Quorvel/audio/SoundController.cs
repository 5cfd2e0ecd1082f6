using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using QV.Audio;
using QV.Singletons;

namespace Quorvel.Audio;

/// <summary>
/// Plays short clips by name, each on a sound-effect object of its own, outside the audio service's buses; and owns
/// a music source with fades. The game's music comes from the audio service's playlists, not from here.
/// </summary>
public sealed class SoundController : SingletionBehaviour<SoundController>
{
    /// <summary>The content folder of the clips <see cref="PlaySound"/> names.</summary>
    public const string SoundEffectFolder = "Sound/SoundEffect/";

    private const float FadeStepSeconds = 0.1f;

    private CancellationTokenSource routines = new();
    private SoundEffect? soundEffect;

    public AudioSource? Music { get; set; }

    /// <summary>Plays the clip <see cref="SoundEffectFolder"/> + <paramref name="name"/> at full volume on a new sound effect.</summary>
    public void PlaySound(string name, bool loop)
    {
        SoundEffect? effect = CreateController.Instance?.createSoundEffect(Vector3.Zero);
        if (effect == null)
        {
            return;
        }
        AudioClip? clip = Host.Resources.Load<AudioClip>(SoundEffectFolder + name);
        soundEffect = effect;
        effect.SetupSound(clip, 1f, loop);
    }

    /// <summary>Once any sound effect has been made here, destroys every sound-effect object in the scene.</summary>
    public void DestroySoundEffect()
    {
        if (soundEffect == null)
        {
            return;
        }
        foreach (SoundEffect effect in Host.FindObjectsOfType<SoundEffect>(includeInactive: true))
        {
            effect.SceneObject.Destroy();
        }
    }

    /// <summary>Stops the fades and the music, and unmutes the music source.</summary>
    public void StopMusic()
    {
        routines.Cancel();
        routines = new CancellationTokenSource();
        if (Music != null)
        {
            Music.Mute = false;
            Music.Stop();
        }
    }

    /// <summary>Silences the music, then raises it by <paramref name="speed"/> every 0.1 s while it is below <paramref name="maxVolume"/>.</summary>
    public Task FadeInSound(float speed, float maxVolume) => RunRoutine(async (music, token) =>
    {
        music.Volume = 0f;
        while (music.Volume < maxVolume)
        {
            await Host.Scheduler.Seconds(FadeStepSeconds, token);
            float before = music.Volume;
            music.Volume += speed;
            // A step that cannot raise the volume (no speed, or a target above full) would wait forever.
            if (music.Volume <= before)
            {
                return;
            }
        }
    });

    /// <summary>Lowers the music by <paramref name="speed"/> every 0.1 s while it is at least <paramref name="speed"/>.</summary>
    public Task FadeOut(float speed) => RunRoutine(async (music, token) =>
    {
        while (speed > 0f && music.Volume >= speed)
        {
            await Host.Scheduler.Seconds(FadeStepSeconds, token);
            music.Volume -= speed;
        }
    });

    /// <summary>Does nothing: the game's music is played by the audio service.</summary>
    public void PlayGameMusic()
    {
    }

    /// <summary>Does nothing: the music volume is the audio service's.</summary>
    public void SettingVolumMusicGame(float value)
    {
    }

    protected override void OnDestroy()
    {
        routines.Cancel();
        base.OnDestroy();
    }

    // Started on the loop's context, so that every step of the routine resumes at a frame's update step.
    private Task RunRoutine(Func<AudioSource, CancellationToken, Task> routine)
    {
        if (Music == null)
        {
            return Task.CompletedTask;
        }
        AudioSource music = Music;
        CancellationToken token = routines.Token;
        return Host.Scheduler.Run(() => routine(music, token));
    }
}
