using Engine.Templates;

namespace Engine.Resources.Loaders;

/// <summary>Object templates: JSON object trees, read once and instantiated many times.</summary>
internal sealed class ObjectTemplateLoader : IResourceLoader
{
    public Type ResourceType => typeof(ObjectTemplate);

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(ResourceFile file) =>
        ObjectTemplate.Parse(File.ReadAllText(file.FullPath), file.Name, file.FullPath, file.Store);
}
