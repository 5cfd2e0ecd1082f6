namespace ContentGen.Sound;

/// <summary>
/// Samples being mixed: voices are added at a start time. A looping buffer wraps what runs past its end round to its
/// start, so that tails ring on into the next round and the loop has no seam.
/// </summary>
public sealed class SampleBuffer
{
    private readonly bool loops;

    public SampleBuffer(int sampleRate, double seconds, bool loops = false)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Round(sampleRate * seconds)];
        this.loops = loops;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>Adds <paramref name="signal"/> (of the time since <paramref name="start"/>) for <paramref name="duration"/> seconds.</summary>
    public void Add(double start, double duration, Func<double, double> signal)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(duration * SampleRate);
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            if (loops)
            {
                index %= Samples.Length;
            }
            else if (index >= Samples.Length)
            {
                return;
            }
            Samples[index] += (float)signal(i / (double)SampleRate);
        }
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/> of its time.</summary>
    public void Shape(Func<double, double> gain)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= (float)gain(i / (double)SampleRate);
        }
    }

    /// <summary>Scales the samples so that the loudest reaches <paramref name="peak"/>.</summary>
    public SampleBuffer Normalize(float peak)
    {
        float max = Samples.Max(Math.Abs);
        if (max > 0f)
        {
            for (int i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= peak / max;
            }
        }
        return this;
    }

    public byte[] ToWav() => WavWriter.Encode(Samples, SampleRate);
}
