namespace Engine.Skeletal;

/// <summary>
/// Plays animations of one skeleton data on track 0: setting an animation replaces what plays there at once (there is
/// no blending or queueing). <see cref="Update"/> advances time and raises the completion events; <see cref="Apply"/>
/// poses a skeleton.
/// </summary>
public sealed class AnimationState
{
    private readonly SkeletonData data;
    private int completedLaps;

    public AnimationState(SkeletonData data) => this.data = data;

    /// <summary>What plays on track 0, or null.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Raised with the entry each time an animation reaches its end (see <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Plays the named animation on <paramref name="trackIndex"/> from its start.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A track other than 0.</exception>
    /// <exception cref="ArgumentException">The data has no animation of that name.</exception>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(trackIndex, 0);
        Animation animation = data.FindAnimation(animationName)
            ?? throw new ArgumentException("Animation not found: " + animationName, nameof(animationName));
        Current = new TrackEntry(animation, loop);
        completedLaps = 0;
        return Current;
    }

    /// <summary>Stops what plays on track 0; the skeleton keeps its last pose.</summary>
    public void ClearTrack() => Current = null;

    /// <summary>Advances track 0 by <paramref name="delta"/> seconds and raises a completion for every end reached.</summary>
    public void Update(float delta)
    {
        TrackEntry? entry = Current;
        if (entry == null)
        {
            return;
        }
        entry.TrackTime += delta;
        float duration = entry.Animation.Duration;
        int laps = duration <= 0 ? 1 : (int)(entry.TrackTime / duration);
        int due = entry.Loop ? laps : Math.Min(laps, 1);
        while (completedLaps < due && Current == entry)
        {
            completedLaps++;
            entry.RaiseComplete();
            Complete?.Invoke(entry);
        }
    }

    /// <summary>Poses <paramref name="skeleton"/> as track 0 is now; nothing when the track is empty.</summary>
    public void Apply(Skeleton skeleton) => Current?.Animation.Apply(skeleton, Current.TrackTime, Current.Loop);
}
