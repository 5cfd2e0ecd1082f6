using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib: each clip is loaded once, every play gets its own alias so that one clip can overlap itself,
/// and music is streamed from its file. Open it with <see cref="Open"/>, which falls back to silence without a device.
/// </summary>
public sealed class RaylibAudioDevice : AudioDevice, IDisposable
{
    private readonly ILog log;
    private readonly List<AudioClip> loaded = new();

    private RaylibAudioDevice(ILog log) => this.log = log;

    public override bool IsAvailable => true;

    /// <summary>Opens the sound device; without one the game runs silent and says so once in the log.</summary>
    public static IAudioDevice Open(ILog log)
    {
        if (SoundSystem.MayExist())
        {
            // raylib warns on its own when the device fails; the one line below says it for the game.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.InitAudioDevice();
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            if (RL.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice(log);
            }
        }
        log.Info("No audio device is available; the game runs without sound.");
        return new SilentAudioDevice();
    }

    public void Dispose()
    {
        StopAll();
        foreach (AudioClip clip in loaded)
        {
            RL.UnloadSound((Sound)clip.BackendData!);
            clip.BackendData = null;
        }
        loaded.Clear();
        RL.CloseAudioDevice();
    }

    protected override bool Start(Voice voice)
    {
        if (voice.IsStream)
        {
            return StartMusic(voice);
        }
        if (LoadSound(voice.Clip) is not Sound sound)
        {
            return false;
        }
        Sound alias = RL.LoadSoundAlias(sound);
        voice.Handle = alias;
        RL.SetSoundVolume(alias, Loudness(voice));
        RL.PlaySound(alias);
        return true;
    }

    protected override bool Continue(Voice voice)
    {
        if (voice.Handle is Music music)
        {
            RL.UpdateMusicStream(music);
            return RL.IsMusicStreamPlaying(music);
        }
        var sound = (Sound)voice.Handle!;
        if (RL.IsSoundPlaying(sound))
        {
            return true;
        }
        if (voice.Loop)
        {
            RL.PlaySound(sound);
        }
        return voice.Loop;
    }

    protected override void End(Voice voice)
    {
        if (voice.Handle is Music music)
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }
        else if (voice.Handle is Sound sound)
        {
            RL.StopSound(sound);
            RL.UnloadSoundAlias(sound);
        }
        voice.Handle = null;
    }

    protected override void Apply(Voice voice)
    {
        if (voice.Handle is Music music)
        {
            RL.SetMusicVolume(music, Loudness(voice));
        }
        else if (voice.Handle is Sound sound)
        {
            RL.SetSoundVolume(sound, Loudness(voice));
        }
    }

    private bool StartMusic(Voice voice)
    {
        Music music = RL.LoadMusicStream(voice.Clip.SourcePath);
        if (!RL.IsMusicValid(music))
        {
            log.Warning($"Music '{voice.Clip.SourcePath}' could not be loaded.");
            return false;
        }
        music.Looping = voice.Loop;
        voice.Handle = music;
        RL.SetMusicVolume(music, Loudness(voice));
        RL.PlayMusicStream(music);
        return true;
    }

    private Sound? LoadSound(AudioClip clip)
    {
        if (clip.BackendData is Sound cached)
        {
            return cached;
        }
        Sound sound = RL.LoadSound(clip.SourcePath);
        if (!RL.IsSoundValid(sound))
        {
            log.Warning($"Sound '{clip.SourcePath}' could not be loaded.");
            return null;
        }
        clip.BackendData = sound;
        loaded.Add(clip);
        return sound;
    }
}
