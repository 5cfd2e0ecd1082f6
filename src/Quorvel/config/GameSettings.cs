using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Quorvel.Config;

/// <summary>
/// The game's settings file ("settings.json" in the data folder): one JSON object with a member per section
/// (ads, network...). A missing section reads as its defaults and is written back, so a player or tester always finds
/// every setting in the file to edit. Nothing in the file can stop the game: a file that does not parse is set aside
/// (settings.json.corrupt-stamp) and written again with defaults; a value of the wrong type or out of range is
/// replaced by its default or its nearest bound, with a warning naming the key, and written back repaired.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNameCaseInsensitive = true };
    private static readonly JsonNodeOptions NodeOptions = new() { PropertyNameCaseInsensitive = true };
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly JsonObject root;
    private readonly string? path;
    private readonly ILog log;
    private readonly bool writable;

    private GameSettings(JsonObject root, string? path, ILog log, bool writable, string? damagedText = null)
    {
        this.root = root;
        this.path = path;
        this.log = log;
        this.writable = writable;
        DamagedText = damagedText;
    }

    /// <summary>The text of a file that did not parse and was set aside at load, so that what it held can be salvaged; else null.</summary>
    public string? DamagedText { get; }

    /// <summary>Settings that live only in memory (tests, tools).</summary>
    public static GameSettings InMemory(ILog log) => new(new JsonObject(NodeOptions), null, log, writable: false);

    /// <param name="dataDirectory">The folder of the settings file.</param>
    /// <param name="log">Where repairs are reported.</param>
    /// <param name="clock">Stamps the name of a damaged file set aside; the system clock when not given.</param>
    public static GameSettings Load(string dataDirectory, ILog log, TimeProvider? clock = null)
    {
        string file = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(file))
        {
            return new GameSettings(new JsonObject(NodeOptions), file, log, writable: true);
        }
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file '{file}' could not be read ({ex.Message}); defaults are used and the file is left as it is.");
            return new GameSettings(new JsonObject(NodeOptions), file, log, writable: false);
        }
        if (Parse(text, out string problem) is JsonObject parsed)
        {
            return new GameSettings(parsed, file, log, writable: true);
        }
        return Replace(file, text, problem, log, clock ?? TimeProvider.System);
    }

    /// <summary>The section <paramref name="name"/> as <typeparamref name="T"/>; members it lacks keep their defaults.</summary>
    public T Section<T>(string name) where T : class, new()
    {
        var section = new T();
        JsonNode? node = root[name];
        if (node is not JsonObject members)
        {
            if (node != null)
            {
                log.Warning($"Setting '{name}' in {Where} is not an object of settings; its defaults are used and written back.");
            }
            Write(name, section);
            return section;
        }
        if (new SettingsSectionReader(log, Where).Read(members, section, name))
        {
            Write(name, section);
        }
        return section;
    }

    /// <summary>Replaces the section <paramref name="name"/> and writes the file (unless it was unreadable, which stays as it is).</summary>
    public void Write<T>(string name, T section) where T : class
    {
        root[name] = JsonSerializer.SerializeToNode(section, Json);
        Save();
    }

    /// <summary>The text of the member <paramref name="key"/> of section <paramref name="name"/>; null when there is no such text.</summary>
    public string? Text(string name, string key) =>
        root[name] is JsonObject section && section[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>True when the file has a section <paramref name="name"/>.</summary>
    public bool HasSection(string name) => root.ContainsKey(name);

    /// <summary>Drops the section <paramref name="name"/> and writes the file.</summary>
    public void RemoveSection(string name)
    {
        if (root.Remove(name))
        {
            Save();
        }
    }

    private string Where => path ?? "the settings";

    /// <returns>The root object, or null with <paramref name="problem"/> saying what is wrong and where.</returns>
    private static JsonObject? Parse(string text, out string problem)
    {
        try
        {
            JsonNode? node = JsonNode.Parse(text, NodeOptions, DocumentOptions);
            if (node is JsonObject parsed)
            {
                // Members are read lazily: a key given twice would only fail later, at a read.
                Touch(parsed);
                problem = "";
                return parsed;
            }
            problem = "its root is " + (node == null ? "null" : node.GetValueKind().ToString().ToLowerInvariant()) + ", not an object";
        }
        catch (JsonException ex)
        {
            problem = $"it is not valid JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}";
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            problem = "it holds a key twice (" + ex.Message + ")";
        }
        return null;
    }

    private static void Touch(JsonNode? node)
    {
        if (node is JsonObject members)
        {
            foreach (KeyValuePair<string, JsonNode?> member in members)
            {
                Touch(member.Value);
            }
        }
        else if (node is JsonArray items)
        {
            foreach (JsonNode? item in items)
            {
                Touch(item);
            }
        }
    }

    private static GameSettings Replace(string file, string text, string problem, ILog log, TimeProvider clock)
    {
        try
        {
            string aside = DamagedFile.SetAside(file, clock);
            log.Error($"Settings file '{file}' cannot be used: {problem}. It was kept as '{aside}' and written again with defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file '{file}' cannot be used: {problem}. It could not be set aside ({ex.Message}); defaults are used and the file is left as it is.");
            return new GameSettings(new JsonObject(NodeOptions), file, log, writable: false, text);
        }
        var settings = new GameSettings(new JsonObject(NodeOptions), file, log, writable: true, text);
        settings.Save();
        return settings;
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
