using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>A sprite fixed to a slot's bone, with its own offset, turn and scale relative to the bone.</summary>
public sealed class SpriteAttachment
{
    public SpriteAttachment(string name, Sprite? sprite)
    {
        Name = name;
        Sprite = sprite;
    }

    public string Name { get; }

    /// <summary>The picture, or null when its file was missing (the slot then draws nothing).</summary>
    public Sprite? Sprite { get; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;
}
