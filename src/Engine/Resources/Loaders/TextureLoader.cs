using Engine.Rendering;

namespace Engine.Resources.Loaders;

/// <summary>PNG pictures; only the size is read here, the backend reads the pixels when it first draws them.</summary>
internal sealed class TextureLoader : IResourceLoader
{
    public Type ResourceType => typeof(Texture2D);

    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public object? Load(ResourceFile file)
    {
        (int width, int height) = PngHeader.ReadSize(file.FullPath);
        return new Texture2D(file.Name, file.FullPath, width, height);
    }
}
