using System.Text.Json;
using Engine.Resources;
using Engine.Templates;

namespace QV.SceneManagement;

/// <summary>
/// Reads a scene mapping entry from JSON:
/// <code>
/// { "SceneName": "Scene_Gameplay", "SceneType": "GameplayScene",
///   "LoadingSceneTemplate": "FX/Loading/LoadingScreen",
///   "EnterTransitionTemplate": "FX/Transitions/FadeOut", "ExitTransitionTemplate": "FX/Transitions/WipeIn" }
/// </code>
/// The controller type is named as object templates name components (short or full name, see
/// <see cref="ComponentRegistry"/>), so a type becomes mappable as soon as its assembly is registered. A name that
/// resolves to no scene controller leaves the entry without a type, which the mapping reports and skips; an entry that
/// names no scene or no type at all is damaged.
/// </summary>
public sealed class SceneDataLoader : IResourceLoader
{
    public Type ResourceType => typeof(SceneData);

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(ResourceFile file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file.FullPath));
            JsonElement root = document.RootElement;
            // Without either the entry maps nothing: it is damaged, so that the same entry of a folder searched later
            // (the shipped one under a mod's) is used instead.
            string sceneName = Text(root, "SceneName") is { Length: > 0 } named ? named : throw Missing("SceneName");
            string typeName = Text(root, "SceneType") is { Length: > 0 } typed ? typed : throw Missing("SceneType");
            return new SceneData(
                file.Name,
                sceneName,
                ControllerType(file, typeName),
                Template(file, root, "LoadingSceneTemplate"),
                Template(file, root, "EnterTransitionTemplate"),
                Template(file, root, "ExitTransitionTemplate"));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"scene data {file.FullPath} is not valid: {ex.Message}", ex);
        }
    }

    private static InvalidOperationException Missing(string key) => new($"\"{key}\" must be a text that is not empty");

    private static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static IObjectTemplate? Template(ResourceFile file, JsonElement root, string key) =>
        Text(root, key) is { Length: > 0 } path ? file.Store.Load<ObjectTemplate>(path) : null;

    private static Type? ControllerType(ResourceFile file, string name)
    {
        if (!file.Store.Components.TryResolve(name, out Type? type, out string? problem))
        {
            file.Store.Host.Log.Warning($"Scene data '{file.ContentPath}' names controller type '{name}': {problem}.");
            return null;
        }
        if (!typeof(ISceneController).IsAssignableFrom(type))
        {
            file.Store.Host.Log.Warning($"Scene data '{file.ContentPath}' names '{name}', which is no scene controller.");
            return null;
        }
        return type;
    }
}
