namespace Engine.Skeletal;

/// <summary>A named set of attachments, each under a slot and an attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), SpriteAttachment> attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }

    public void SetAttachment(int slotIndex, SpriteAttachment attachment) => attachments[(slotIndex, attachment.Name)] = attachment;

    /// <summary>The attachment of that name for the slot, or null when this skin has none.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out SpriteAttachment? found) ? found : null;
}
