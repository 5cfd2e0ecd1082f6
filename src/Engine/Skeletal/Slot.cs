namespace Engine.Skeletal;

/// <summary>A slot of a live skeleton and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    /// <summary>What the slot shows; null for nothing.</summary>
    public SpriteAttachment? Attachment { get; internal set; }
}
