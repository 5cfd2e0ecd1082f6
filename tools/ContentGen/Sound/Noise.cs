namespace ContentGen.Sound;

/// <summary>White noise from a fixed seed (xorshift32), so that generated sounds come out the same on every run.</summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 1u : seed;

    /// <summary>The next value, evenly spread over -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (float)(state / (double)uint.MaxValue * 2.0 - 1.0);
    }

    public float[] Take(int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = Next();
        }
        return values;
    }
}
