namespace Engine.Skeletal;

/// <summary>
/// Keys of one or two numbers over time, interpolated linearly between keys and held before the first and after the
/// last. Keys must be given in time order.
/// </summary>
public abstract class CurveTimeline : ITimeline
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly int valuesPerKey;

    /// <param name="boneIndex">The bone the timeline moves.</param>
    /// <param name="times">Key times in seconds, ascending.</param>
    /// <param name="values"><paramref name="valuesPerKey"/> numbers per key, key after key.</param>
    /// <param name="valuesPerKey">How many numbers a key holds.</param>
    protected CurveTimeline(int boneIndex, float[] times, float[] values, int valuesPerKey)
    {
        if (times.Length == 0 || values.Length != times.Length * valuesPerKey)
        {
            throw new ArgumentException("A curve needs at least one key and the same number of values for each key.");
        }
        for (int i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
            {
                throw new ArgumentException("Key times must not go back in time.");
            }
        }
        BoneIndex = boneIndex;
        this.times = times;
        this.values = values;
        this.valuesPerKey = valuesPerKey;
    }

    /// <summary>The bone this timeline moves.</summary>
    public int BoneIndex { get; }

    public float Duration => times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The interpolated value number <paramref name="component"/> at <paramref name="time"/>.</summary>
    protected float Sample(float time, int component)
    {
        int next = Array.FindIndex(times, t => t > time);
        if (next == 0)
        {
            return values[component];
        }
        if (next < 0)
        {
            return values[(times.Length - 1) * valuesPerKey + component];
        }
        int previous = next - 1;
        float span = times[next] - times[previous];
        float t = span <= 0 ? 1f : (time - times[previous]) / span;
        float from = values[previous * valuesPerKey + component];
        float to = values[next * valuesPerKey + component];
        return from + (to - from) * t;
    }
}
