using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// A PNG seen as sprites: <see cref="Whole"/> covers the picture, and <see cref="Sprites"/> holds the sub-sprites the side
/// file lists by rect (or just the whole picture when it lists none).
/// </summary>
public sealed class SpriteSheet
{
    public SpriteSheet(Texture2D texture, Sprite whole, IReadOnlyList<Sprite> subSprites)
    {
        Texture = texture;
        Whole = whole;
        Sprites = subSprites.Count > 0 ? subSprites : [whole];
    }

    public Texture2D Texture { get; }

    /// <summary>The sprite of the whole picture, with the side file's pivot and pixels per unit.</summary>
    public Sprite Whole { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite named <paramref name="name"/>, or null.</summary>
    public Sprite? Find(string name) => Sprites.FirstOrDefault(s => s.Name == name);
}
