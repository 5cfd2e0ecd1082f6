namespace ContentGen.Sound;

/// <summary>Building blocks of the generated sounds: pitches, tones made of partials, envelopes and filters.</summary>
public static class Synth
{
    private const double TwoPi = 2 * Math.PI;

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A tone at <paramref name="frequency"/>: partial k (from 1) has the weight at index k - 1.</summary>
    public static double Partials(double t, double frequency, params double[] weights)
    {
        double sum = 0;
        for (int k = 0; k < weights.Length; k++)
        {
            sum += weights[k] * Math.Sin(TwoPi * frequency * (k + 1) * t);
        }
        return sum;
    }

    /// <summary>The phase of a tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="duration"/>.</summary>
    public static double GlidePhase(double t, double from, double to, double duration)
    {
        double ratio = to / from;
        return TwoPi * from * duration / Math.Log(ratio) * (Math.Pow(ratio, t / duration) - 1);
    }

    /// <summary>A struck sound: a short linear rise, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Pluck(double t, double attack, double decay) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>A held sound of <paramref name="length"/> seconds with soft (raised-cosine) rise and fall.</summary>
    public static double Hold(double t, double length, double attack, double release)
    {
        if (t < attack)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        }
        double left = length - t;
        return left >= release ? 1 : Math.Max(0, 0.5 - 0.5 * Math.Cos(Math.PI * left / release));
    }

    /// <summary>
    /// A one-pole low-pass (or, with <paramref name="highPass"/>, its complement) run round <paramref name="input"/>
    /// twice and kept from the second round, so that a looped result joins its end to its start without a click.
    /// </summary>
    public static float[] LoopFilter(float[] input, int sampleRate, double cutoff, bool highPass = false)
    {
        double a = 1 - Math.Exp(-TwoPi * cutoff / sampleRate);
        var output = new float[input.Length];
        double low = 0;
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < input.Length; i++)
            {
                low += a * (input[i] - low);
                output[i] = (float)(highPass ? input[i] - low : low);
            }
        }
        return output;
    }
}
