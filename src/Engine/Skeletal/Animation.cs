namespace Engine.Skeletal;

/// <summary>A named set of timelines that pose a skeleton over <see cref="Duration"/> seconds.</summary>
public sealed class Animation
{
    public Animation(string name, IReadOnlyList<ITimeline> timelines)
    {
        Name = name;
        Timelines = timelines;
        Duration = timelines.Count == 0 ? 0f : timelines.Max(t => t.Duration);
    }

    public string Name { get; }

    public IReadOnlyList<ITimeline> Timelines { get; }

    /// <summary>The time of the latest key of any timeline.</summary>
    public float Duration { get; }

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/>: wrapped into the duration when looping, else held at the end.
    /// </summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        float at = loop && Duration > 0 ? time % Duration : Math.Min(time, Duration);
        foreach (ITimeline timeline in Timelines)
        {
            timeline.Apply(skeleton, at);
        }
    }
}
