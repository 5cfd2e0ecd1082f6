namespace ContentGen.Sound;

/// <summary>The looping sounds of the drawing and erasing mechanics: filtered noise that joins its end to its start.</summary>
public static class LoopSounds
{
    public const int SampleRate = 44100;

    private const double LoopSeconds = 0.5;
    private const int GrainSamples = 90;

    /// <summary>A pencil on paper: bright, grainy scratching in four strokes a loop.</summary>
    public static SampleBuffer Pencil()
    {
        var noise = new Noise(0x9E4C);
        float[] hiss = Synth.LoopFilter(noise.Take(Length), SampleRate, 1500, highPass: true);
        hiss = Synth.LoopFilter(hiss, SampleRate, 6000);
        float[] grain = noise.Take(Length / GrainSamples);
        var buffer = new SampleBuffer(SampleRate, LoopSeconds, loops: true);
        hiss.CopyTo(buffer.Samples, 0);
        buffer.Shape(t => Strokes(t, 4, 0.3) * (0.65 + 0.35 * grain[(int)(t * SampleRate) / GrainSamples]));
        return buffer.Normalize(0.55f);
    }

    /// <summary>A rubber on paper: a soft, dull rub in two strokes a loop.</summary>
    public static SampleBuffer Erase()
    {
        var noise = new Noise(0xE2A5);
        float[] rub = Synth.LoopFilter(noise.Take(Length), SampleRate, 900);
        rub = Synth.LoopFilter(rub, SampleRate, 900);
        rub = Synth.LoopFilter(rub, SampleRate, 120, highPass: true);
        var buffer = new SampleBuffer(SampleRate, LoopSeconds, loops: true);
        rub.CopyTo(buffer.Samples, 0);
        buffer.Shape(t => Strokes(t, 2, 0.25));
        return buffer.Normalize(0.5f);
    }

    private static int Length => (int)Math.Round(SampleRate * LoopSeconds);

    // A whole number of strokes per loop keeps the swell continuous across the seam.
    private static double Strokes(double t, int count, double floor)
    {
        double swell = Math.Sin(Math.PI * count * t / LoopSeconds);
        return floor + (1 - floor) * swell * swell;
    }
}
