namespace Engine.Skeletal;

/// <summary>A slot of the setup pose: a place on a bone that shows one attachment at a time, drawn in slot order.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
    }

    /// <summary>The slot's place in the draw order: later slots are drawn on top.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; }
}
