namespace Engine.Raylib.Rendering;

/// <summary>
/// What one drawing target (a camera's render texture, or the game area) holds: the record of the frame last drawn into
/// it, against which the next frame's record is compared. Two records are kept and take turns, so recording allocates
/// nothing once they have grown.
/// </summary>
internal sealed class TargetRecord
{
    private DrawRecord previous = new();
    private DrawRecord current = new();
    private bool known;
    private int drawnVersion;

    /// <summary>Starts this frame's record; describe the frame into what it returns, then ask <see cref="Differs"/>.</summary>
    public DrawRecord Begin()
    {
        current.Clear();
        return current;
    }

    /// <summary>
    /// Whether the frame recorded since <see cref="Begin"/> would draw other pixels than the target holds: its record
    /// differs from the last one, the target's own version moved since it was drawn (something else wrote it, or it
    /// was made again), or what it holds is not known. The new record becomes the one to compare against.
    /// </summary>
    public bool Differs(int targetVersion = 0)
    {
        bool same = known && targetVersion == drawnVersion && current.SameAs(previous);
        (previous, current) = (current, previous);
        known = true;
        return !same;
    }

    /// <summary>The record of what the target holds (after <see cref="Differs"/>: this frame's).</summary>
    public DrawRecord Held => previous;

    /// <summary>Notes the target's version once the frame is drawn into it.</summary>
    public void Drawn(int targetVersion) => drawnVersion = targetVersion;

    /// <summary>Forgets what the target holds (it was drawn some other way): its next frame is drawn whatever it records.</summary>
    public void Forget() => known = false;
}
