using Engine.Rendering;

namespace Engine.Resources.Loaders;

/// <summary>A PNG as one sprite: the whole picture of its sprite sheet.</summary>
internal sealed class SpriteLoader : IResourceLoader
{
    public Type ResourceType => typeof(Sprite);

    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public object? Load(ResourceFile file) => file.Store.Load<SpriteSheet>(file.ContentPath)?.Whole;
}
