using Engine.Audio;
using Engine.Objects;

namespace QV.Audio;

/// <summary>
/// A component that plays one clip on the host's audio device, outside the mixer's groups: on the bus
/// <see cref="DirectBus"/> unless told otherwise, so that the sound-effect volume does not reach it. Volume runs from
/// 0 to 1 and changes the playing sound at once; disabling or destroying the component stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The bus of sources that no volume setting controls.</summary>
    public const string DirectBus = "Direct";

    private AudioVoice voice;
    private float volume = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public string Bus { get; set; } = DirectBus;

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>Silences the source without changing <see cref="Volume"/>.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Apply();
        }
    }

    public bool IsPlaying => !voice.IsNone && Host.Audio.IsPlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what this source played; nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null)
        {
            voice = Host.Audio.Play(Clip, Heard, Loop, Bus);
        }
    }

    public void Stop()
    {
        if (!voice.IsNone)
        {
            Host.Audio.Stop(voice);
            voice = AudioVoice.None;
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private float Heard => mute ? 0f : volume;

    private void Apply()
    {
        if (!voice.IsNone)
        {
            Host.Audio.SetVolume(voice, Heard);
        }
    }
}
