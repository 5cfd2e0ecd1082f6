namespace Engine.Skeletal;

/// <summary>
/// What a skeleton is made of, shared by every skeleton made from it: bones (parents first), slots (in draw order),
/// skins by name and animations by name. Read from JSON by <see cref="SkeletonJson"/>.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>The skin that every other skin falls back to.</summary>
    public const string DefaultSkinName = "default";

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IReadOnlyList<Skin> skins, IReadOnlyList<Animation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Animations = animations;
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    public IReadOnlyList<Animation> Animations { get; }

    /// <summary>The skin named <see cref="DefaultSkinName"/>, or null.</summary>
    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);

    public Animation? FindAnimation(string name) => Animations.FirstOrDefault(a => a.Name == name);
}
