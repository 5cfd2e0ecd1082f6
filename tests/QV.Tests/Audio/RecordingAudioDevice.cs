/*
 * Stands in for a real audio device by keeping playing sounds in a table and music in a single
 * slot, and by writing calls to a list of text lines. Tests compare those lines, so their wording,
 * number format and order are part of the contract. Time never ends a clip here; Update does
 * nothing, and a test calls EndEverything to let clips run out.
 */
using System.Globalization;
using Engine.Audio;

namespace QV.Tests.Audio;

/// <summary>An audio device that writes down every call as a line of text and lets a test end what plays.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, AudioClip> voices = new();
    private readonly Dictionary<string, float> buses = new();
    /// <summary>
    /// Raised before each use, so the first voice has id 1 and no id is given out twice, even after
    /// voices are cleared.
    /// </summary>
    private int lastId;

    public List<string> Calls { get; } = new();

    public bool IsAvailable => true;

    public bool IsMusicPlaying => MusicClip != null;

    public AudioClip? MusicClip { get; private set; }

    public int PlayingCount => voices.Count;

    public AudioVoice Play(AudioClip clip, float volume = 1, bool loop = false, string bus = AudioBus.Effects)
    {
        Calls.Add($"Play {clip.Name} {F(volume)} loop={loop} {bus}");
        voices[++lastId] = clip;
        return new AudioVoice(lastId);
    }

    public void Stop(AudioVoice voice)
    {
        // Stopping a voice that has already ended records nothing, so a "Stop" line proves that
        // the voice was still playing.
        if (voices.Remove(voice.Id, out AudioClip? clip))
        {
            Calls.Add($"Stop {clip.Name}");
        }
    }

    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    /// <summary>
    /// The indexer throws KeyNotFoundException when the voice is no longer playing.
    /// </summary>
    public void SetVolume(AudioVoice voice, float volume) => Calls.Add($"SetVolume {voices[voice.Id].Name} {F(volume)}");

    public void PlayMusic(AudioClip clip, float volume = 1, bool loop = true, string bus = AudioBus.Music)
    {
        Calls.Add($"PlayMusic {clip.Name} {F(volume)} loop={loop} {bus}");
        // Replaces the current clip without recording a StopMusic line.
        MusicClip = clip;
    }

    public void StopMusic()
    {
        Calls.Add("StopMusic");
        MusicClip = null;
    }

    public void SetMusicVolume(float volume) => Calls.Add($"SetMusicVolume {F(volume)}");

    /// <summary>
    /// A bus that was never set reads as full gain.
    /// </summary>
    public float GetBusVolume(string bus) => buses.TryGetValue(bus, out float volume) ? volume : 1f;

    public void SetBusVolume(string bus, float volume)
    {
        Calls.Add($"SetBusVolume {bus} {F(volume)}");
        buses[bus] = volume;
    }

    public void StopAll()
    {
        Calls.Add("StopAll");
        voices.Clear();
        MusicClip = null;
    }

    public void Update()
    {
    }

    /// <summary>Lets every sound and the music run out, as if their clips had ended.</summary>
    public void EndEverything()
    {
        // Adds no line to Calls, which keeps a clip's natural end distinct from StopAll.
        voices.Clear();
        MusicClip = null;
    }

    /// <summary>
    /// At most three decimals and a point in every culture, so 0.25 gives "0.25" and 1 gives "1".
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
