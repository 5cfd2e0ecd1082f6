using static ContentGen.Sound.Synth;

namespace ContentGen.Sound;

/// <summary>
/// The music loops: a soft pad under a plucked arpeggio and a bass, four chords of eight beats made as a seamless
/// loop. The level's is C - Am - F - G at 96 beats a minute, the menu's a calmer F - Dm - Bb - C at 80. Every voice
/// stays below 4 kHz, so a low sample rate keeps the files small without losing anything audible.
/// </summary>
public static class MusicLoop
{
    public const int SampleRate = 11025;

    private const int BeatsPerChord = 8;

    // Each chord: bass note, then root, third and fifth of the middle voicing (MIDI numbers).
    private static readonly int[][] LevelChords =
    [
        [36, 60, 64, 67],
        [33, 57, 60, 64],
        [29, 53, 57, 60],
        [31, 55, 59, 62],
    ];

    private static readonly int[][] MenuChords =
    [
        [29, 53, 57, 60],
        [26, 50, 53, 57],
        [34, 58, 62, 65],
        [36, 60, 64, 67],
    ];

    // Which chord tone each eighth note of a chord plays: 0-2 the triad an octave up, 3 the octave above its root.
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 1, 0, 2, 1, 3, 2, 3, 1, 2];

    public static SampleBuffer Gameplay() => Create(LevelChords, 60.0 / 96);

    public static SampleBuffer Menu() => Create(MenuChords, 60.0 / 80);

    private static SampleBuffer Create(int[][] chords, double beat)
    {
        double chordLength = beat * BeatsPerChord;
        var buffer = new SampleBuffer(SampleRate, chordLength * chords.Length, loops: true);
        for (int c = 0; c < chords.Length; c++)
        {
            double start = c * chordLength;
            Pad(buffer, start, chordLength, chords[c]);
            Bass(buffer, start, beat, chords[c][0]);
            Arpeggiate(buffer, start, beat, chords[c]);
        }
        return buffer.Normalize(0.7f);
    }

    private static void Pad(SampleBuffer buffer, double start, double length, int[] chord)
    {
        // The pad overlaps the next chord by its release; the buffer wraps the last one round to the start.
        double held = length + 0.6;
        for (int i = 1; i < chord.Length; i++)
        {
            double frequency = Note(chord[i]);
            buffer.Add(start, held, t => 0.07 * Partials(t, frequency, 1, 0.15) * (0.85 + 0.15 * Math.Sin(2 * Math.PI * 0.8 * t))
                * Hold(t, held, 0.5, 0.9));
        }
    }

    private static void Bass(SampleBuffer buffer, double start, double beat, int note)
    {
        double frequency = Note(note);
        for (int step = 0; step < BeatsPerChord; step += 2)
        {
            buffer.Add(start + step * beat, 3.0, t => 0.2 * Partials(t, frequency, 1, 0.25, 0.1) * Pluck(t, 0.01, 0.45));
        }
    }

    private static void Arpeggiate(SampleBuffer buffer, double start, double beat, int[] chord)
    {
        double eighth = beat / 2;
        for (int step = 0; step < Arpeggio.Length; step++)
        {
            int tone = Arpeggio[step];
            double frequency = Note(tone == 3 ? chord[1] + 24 : chord[tone + 1] + 12);
            // Offbeats a little softer, so the pattern breathes.
            double gain = step % 2 == 0 ? 0.12 : 0.085;
            buffer.Add(start + step * eighth, 1.4, t => gain * Partials(t, frequency, 1, 0.25, 0.08) * Pluck(t, 0.005, 0.22));
        }
    }
}
