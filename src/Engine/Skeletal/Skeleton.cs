using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// A live pose of a <see cref="SkeletonData"/>: bones that animations move, slots that show attachments of the
/// current skin (or of the default skin, which every skin falls back to).
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (BoneData boneData in data.Bones)
        {
            bones[boneData.Index] = new Bone(boneData, boneData.Parent == null ? null : bones[boneData.Parent.Index]);
        }
        slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The slots in draw order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The current skin, or null for the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    public Bone? FindBone(string name) => bones.FirstOrDefault(b => b.Name == name);

    public Slot? FindSlot(string name) => slots.FirstOrDefault(s => s.Name == name);

    /// <summary>Makes the skin of that name current.</summary>
    /// <exception cref="ArgumentException">The data has no skin of that name.</exception>
    public void SetSkin(string skinName) =>
        Skin = Data.FindSkin(skinName) ?? throw new ArgumentException("Skin not found: " + skinName, nameof(skinName));

    /// <summary>The attachment of that name for the slot: the current skin's, else the default skin's, else null.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the attachment of that name in the slot; null (or a name no skin has) shows nothing.</summary>
    public void SetAttachment(int slotIndex, string? name) =>
        slots[slotIndex].Attachment = name == null ? null : GetAttachment(slotIndex, name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (Bone bone in bones)
        {
            bone.SetToSetupPose();
        }
    }

    /// <summary>Gives every slot its setup attachment from the current skin, so that a new skin shows at once.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (Slot slot in slots)
        {
            SetAttachment(slot.Data.Index, slot.Data.AttachmentName);
        }
    }

    /// <summary>Recomputes every bone's pose in skeleton space from the local poses (parents first).</summary>
    public void UpdateWorldTransform()
    {
        foreach (Bone bone in bones)
        {
            bone.UpdateSkeletonTransform();
        }
    }

    /// <summary>The attachment's pose in skeleton space: its own offset on top of its slot's bone.</summary>
    public static Matrix3x2 AttachmentTransform(Slot slot, SpriteAttachment attachment) =>
        Matrix3x2.CreateScale(attachment.ScaleX, attachment.ScaleY) *
        Matrix3x2.CreateRotation(attachment.Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(attachment.X, attachment.Y) * slot.Bone.SkeletonTransform;
}
