using System.Text.Json;
using Engine.Resources;
using Engine.Templates;

namespace QV.SceneManagement;

/// <summary>
/// Reads a scene file: <c>{ "roots": [ object, object, ... ] }</c>, each object in the format of
/// <see cref="ObjectTemplate"/>. References reach only inside their own root.
/// </summary>
public sealed class SceneTemplateLoader : IResourceLoader
{
    public Type ResourceType => typeof(SceneTemplate);

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(ResourceFile file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file.FullPath));
            var roots = new List<IObjectTemplate>();
            foreach (JsonElement root in document.RootElement.GetProperty("roots").EnumerateArray())
            {
                roots.Add(ObjectTemplate.Parse(root.GetRawText(), file.Name, file.FullPath, file.Store));
            }
            return new SceneTemplate(file.Name, roots);
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException($"scene file {file.FullPath} is not valid: {ex.Message}", ex);
        }
    }
}
