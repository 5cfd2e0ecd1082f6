using Engine.Audio;
using Engine.Objects;
using QV.Audio;

namespace Quorvel.Audio;

/// <summary>A spawned object that plays one clip: once, removing itself when the clip is over, or looping until destroyed.</summary>
public sealed class SoundEffect : Component
{
    private readonly CancellationTokenSource lifetime = new();

    public AudioSource? Sound { get; set; }

    /// <summary>Plays <paramref name="clip"/> at <paramref name="volume"/>; without a clip (or a source) the object is destroyed and nothing plays.</summary>
    public void SetupSound(AudioClip? clip, float volume, bool loop)
    {
        if (clip == null || Sound == null)
        {
            SceneObject.Destroy();
            return;
        }
        Sound.Clip = clip;
        Sound.Volume = volume;
        Sound.Loop = loop;
        Sound.Play();
        if (!loop)
        {
            _ = Host.Scheduler.Run(() => DestroyAfterAsync(clip.Length));
        }
    }

    protected override void OnDestroy() => lifetime.Cancel();

    private async Task DestroyAfterAsync(float seconds)
    {
        await Host.Scheduler.Seconds(seconds, lifetime.Token);
        if (SceneObject.ActiveSelf)
        {
            SceneObject.Destroy();
        }
    }
}
