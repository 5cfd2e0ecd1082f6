namespace Engine.Skeletal;

/// <summary>One keyed property of an animation (a bone's rotation, a slot's attachment ...).</summary>
public interface ITimeline
{
    /// <summary>The time of the last key, in seconds.</summary>
    float Duration { get; }

    /// <summary>Poses the skeleton's property as it is at <paramref name="time"/> seconds.</summary>
    void Apply(Skeleton skeleton, float time);
}
