using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Quorvel.Config;

/// <summary>
/// The game's settings file ("settings.json" in the data folder): one JSON object with a member per section
/// (save, ads, network...). A missing section reads as its defaults and is written back, so a player or tester
/// always finds every setting in the file to edit. A broken file is logged and read as defaults, never overwritten.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNameCaseInsensitive = true };

    private readonly JsonObject root;
    private readonly string? path;
    private readonly ILog log;
    private readonly bool writable;

    private GameSettings(JsonObject root, string? path, ILog log, bool writable)
    {
        this.root = root;
        this.path = path;
        this.log = log;
        this.writable = writable;
    }

    /// <summary>Settings that live only in memory (tests, tools).</summary>
    public static GameSettings InMemory(ILog log) => new(new JsonObject(), null, log, writable: false);

    public static GameSettings Load(string dataDirectory, ILog log)
    {
        string file = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(file))
        {
            return new GameSettings(new JsonObject(), file, log, writable: true);
        }
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file)) is JsonObject parsed)
            {
                return new GameSettings(parsed, file, log, writable: true);
            }
            log.Error($"Settings file '{file}' is not a JSON object; using defaults.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file '{file}' could not be read ({ex.Message}); using defaults.");
        }
        return new GameSettings(new JsonObject(), file, log, writable: false);
    }

    /// <summary>The section <paramref name="name"/> as <typeparamref name="T"/>; members it lacks keep their defaults.</summary>
    public T Section<T>(string name) where T : class, new()
    {
        if (root[name] is JsonObject node)
        {
            try
            {
                return node.Deserialize<T>(Json) ?? new T();
            }
            catch (JsonException ex)
            {
                log.Error($"Settings section '{name}' is malformed ({ex.Message}); using defaults.");
                return new T();
            }
        }
        var defaults = new T();
        root[name] = JsonSerializer.SerializeToNode(defaults, Json);
        Save();
        return defaults;
    }

    /// <summary>Replaces the section <paramref name="name"/> and writes the file (unless it was unreadable, which stays as it is).</summary>
    public void Write<T>(string name, T section) where T : class
    {
        root[name] = JsonSerializer.SerializeToNode(section, Json);
        Save();
    }

    private void Save()
    {
        if (!writable || path == null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            File.WriteAllText(temp, root.ToJsonString(Json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file '{path}' could not be written: {ex.Message}");
        }
    }
}
