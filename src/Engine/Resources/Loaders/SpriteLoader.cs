using Engine.Rendering;

namespace Engine.Resources.Loaders;

/// <summary>A PNG as one sprite: the whole picture of its sprite sheet, or the part of an atlas picture that packs it.</summary>
internal sealed class SpriteLoader : IResourceLoader
{
    public Type ResourceType => typeof(Sprite);

    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public bool LoadsAtlasParts => true;

    public object? Load(ResourceFile file) =>
        file.Part is AtlasPart part ? FromAtlas(file, part) : file.Store.Load<SpriteSheet>(file.ContentPath)?.Whole;

    private static Sprite? FromAtlas(ResourceFile file, AtlasPart part)
    {
        if (file.Store.Load<Texture2D>(part.Atlas) is not Texture2D atlas)
        {
            return null;
        }
        return PictureBounds.Holds(atlas, part.Rect)
            ? new Sprite(file.Name, atlas, part.Rect)
            : throw new InvalidDataException($"its part {part.Rect} lies outside the {atlas.Width} x {atlas.Height} atlas {atlas.SourcePath}");
    }
}
