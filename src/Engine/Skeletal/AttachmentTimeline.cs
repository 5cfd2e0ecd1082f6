namespace Engine.Skeletal;

/// <summary>
/// Switches a slot's attachment: from each key's time on, the slot shows the key's attachment (null: nothing).
/// Before the first key the slot is left as it is.
/// </summary>
public sealed class AttachmentTimeline : ITimeline
{
    private readonly float[] times;
    private readonly string?[] names;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        if (times.Length == 0 || names.Length != times.Length)
        {
            throw new ArgumentException("An attachment timeline needs one name for each of at least one key.");
        }
        SlotIndex = slotIndex;
        this.times = times;
        this.names = names;
    }

    public int SlotIndex { get; }

    public float Duration => times[^1];

    public void Apply(Skeleton skeleton, float time)
    {
        int key = Array.FindLastIndex(times, t => t <= time);
        if (key >= 0)
        {
            skeleton.SetAttachment(SlotIndex, names[key]);
        }
    }
}
