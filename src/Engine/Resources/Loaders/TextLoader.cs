namespace Engine.Resources.Loaders;

/// <summary>Text resources: scripts, data and plain text, read as UTF-8.</summary>
internal sealed class TextLoader : IResourceLoader
{
    public Type ResourceType => typeof(string);

    public IReadOnlyList<string> Extensions { get; } = [".lua", ".json", ".txt"];

    public object? Load(ResourceFile file) => File.ReadAllText(file.FullPath);
}
