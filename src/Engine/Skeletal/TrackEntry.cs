namespace Engine.Skeletal;

/// <summary>One animation playing on a track: how far it has played and whether it loops.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    public Animation Animation { get; }

    public bool Loop { get; }

    /// <summary>Seconds played since the entry was set, not wrapped by looping.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Raised each time the animation reaches its end: once when not looping, at every lap when looping.</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}
