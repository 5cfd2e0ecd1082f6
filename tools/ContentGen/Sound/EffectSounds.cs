using static ContentGen.Sound.Synth;

namespace ContentGen.Sound;

/// <summary>The short one-shot sounds: taps, the button click and the two level-complete fanfares.</summary>
public static class EffectSounds
{
    public const int SampleRate = 44100;

    /// <summary>A soft wooden "tok" that drops in pitch.</summary>
    public static SampleBuffer Tap()
    {
        var buffer = new SampleBuffer(SampleRate, 0.09);
        buffer.Add(0, 0.09, t => Math.Sin(GlidePhase(t, 1200, 700, 0.09)) * Pluck(t, 0.002, 0.022));
        return buffer.Normalize(0.7f);
    }

    /// <summary>Two low, buzzing notes going down: not that one.</summary>
    public static SampleBuffer WrongTap()
    {
        var buffer = new SampleBuffer(SampleRate, 0.34);
        Buzz(buffer, 0, 0.15, Note(63));
        Buzz(buffer, 0.16, 0.18, Note(58));
        return buffer.Normalize(0.6f);
    }

    /// <summary>A very short, bright click.</summary>
    public static SampleBuffer Click()
    {
        var buffer = new SampleBuffer(SampleRate, 0.05);
        var noise = new Noise(0xC11C);
        buffer.Add(0, 0.05, t => Math.Sin(2 * Math.PI * 2500 * t) * Pluck(t, 0.0005, 0.006));
        buffer.Add(0, 0.05, t => noise.Next() * 0.5 * Pluck(t, 0.0002, 0.002));
        return buffer.Normalize(0.6f);
    }

    /// <summary>Two quick bell notes a fifth apart, going up: found it.</summary>
    public static SampleBuffer Found()
    {
        var buffer = new SampleBuffer(SampleRate, 0.5);
        Bell(buffer, 0, 0.3, Note(88), 0.7);
        Bell(buffer, 0.08, 0.42, Note(95), 0.8);
        FadeEnd(buffer, 0.08);
        return buffer.Normalize(0.7f);
    }

    /// <summary>C major climbing to a ringing top C, like a small bell.</summary>
    public static SampleBuffer Win1()
    {
        var buffer = new SampleBuffer(SampleRate, 1.0);
        int[] notes = [72, 76, 79];
        for (int i = 0; i < notes.Length; i++)
        {
            Bell(buffer, 0.1 * i, 0.3, Note(notes[i]), 0.7);
        }
        Bell(buffer, 0.3, 0.7, Note(84), 1.0);
        Bell(buffer, 0.3, 0.7, Note(79), 0.4);
        FadeEnd(buffer, 0.12);
        return buffer.Normalize(0.8f);
    }

    /// <summary>A quicker pick-up from G to a full chord with a high sparkle.</summary>
    public static SampleBuffer Win2()
    {
        var buffer = new SampleBuffer(SampleRate, 1.0);
        int[] notes = [67, 72, 76];
        for (int i = 0; i < notes.Length; i++)
        {
            Flute(buffer, 0.09 * i, 0.22, Note(notes[i]), 0.6);
        }
        foreach (int note in (int[])[79, 84, 88])
        {
            Flute(buffer, 0.28, 0.72, Note(note), 0.5);
        }
        buffer.Add(0.34, 0.5, t => Math.Sin(2 * Math.PI * Note(96) * t) * 0.15 * Pluck(t, 0.004, 0.08));
        FadeEnd(buffer, 0.12);
        return buffer.Normalize(0.8f);
    }

    // Odd partials give the reedy buzz; a fast wobble makes it rough.
    private static void Buzz(SampleBuffer buffer, double start, double length, double frequency) =>
        buffer.Add(start, length, t => Partials(t, frequency, 1, 0, 1 / 3.0, 0, 1 / 5.0, 0, 1 / 7.0)
            * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 28 * t)) * Hold(t, length, 0.005, 0.04));

    // Higher partials of a bell die away sooner than its fundamental.
    private static void Bell(SampleBuffer buffer, double start, double length, double frequency, double gain) =>
        buffer.Add(start, length, t => gain * (
            Math.Sin(2 * Math.PI * frequency * t) * Pluck(t, 0.003, 0.35)
            + 0.4 * Math.Sin(2 * Math.PI * 2 * frequency * t) * Pluck(t, 0.003, 0.15)
            + 0.2 * Math.Sin(2 * Math.PI * 3 * frequency * t) * Pluck(t, 0.003, 0.08)));

    private static void Flute(SampleBuffer buffer, double start, double length, double frequency, double gain) =>
        buffer.Add(start, length, t => gain * Partials(t, frequency, 1, 0, 1 / 9.0, 0, 1 / 25.0) * Hold(t, length, 0.015, length * 0.6));

    private static void FadeEnd(SampleBuffer buffer, double seconds)
    {
        double end = buffer.Seconds;
        buffer.Shape(t => Math.Min(1, (end - t) / seconds));
    }
}
