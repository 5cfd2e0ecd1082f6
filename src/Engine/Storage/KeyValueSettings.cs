using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Small settings that outlive the process (the rated flag, cached configuration defaults): int, float and string
/// values by key, kept as JSON in one file. The file is read on first use and written by <see cref="Save"/>
/// through a temporary file and a rename, so a crash never leaves half a file. A file that cannot be read is
/// logged, moved aside (".corrupt-" and the time) and replaced by empty settings. A key holds one value; setting another type replaces it.
/// </summary>
public sealed class KeyValueSettings
{
    public const string DefaultFileName = "prefs.json";

    private static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly ILog log;
    private readonly TimeProvider clock;
    private Dictionary<string, StoredValue>? values;
    private bool dirty;

    /// <param name="filePath">The settings file.</param>
    /// <param name="log">Where unreadable and unwritable files are reported.</param>
    /// <param name="clock">Stamps the name of a damaged file moved aside; the system clock when not given.</param>
    public KeyValueSettings(string filePath, ILog log, TimeProvider? clock = null)
    {
        FilePath = filePath;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    public string FilePath { get; }

    /// <summary>True when there are changes <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => dirty;

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out StoredValue? v) && v.Int is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out StoredValue? v) && v.Float is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out StoredValue? v) && v.String is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue { Int = value });

    public void SetFloat(string key, float value) => Set(key, new StoredValue { Float = value });

    public void SetString(string key, string value) => Set(key, new StoredValue { String = value ?? "" });

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => dirty |= Values.Remove(key);

    public void DeleteAll()
    {
        dirty |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the settings when they changed; a failure is logged and the changes stay pending.</summary>
    public void Save()
    {
        if (!dirty)
        {
            return;
        }
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, Values, json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be saved to {FilePath}: {ex.Message}");
        }
    }

    private Dictionary<string, StoredValue> Values => values ??= Read();

    private void Set(string key, StoredValue value)
    {
        Values[key] = value;
        dirty = true;
    }

    private Dictionary<string, StoredValue> Read()
    {
        if (!File.Exists(FilePath))
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, StoredValue>>(File.ReadAllText(FilePath), json)
                ?? throw new JsonException("the file holds null");
            if (read.Values.Any(v => v == null || (v.Int != null ? 1 : 0) + (v.Float != null ? 1 : 0) + (v.String != null ? 1 : 0) != 1))
            {
                throw new JsonException("an entry holds no value or more than one");
            }
            return new Dictionary<string, StoredValue>(read, StringComparer.Ordinal);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            MoveAside(ex.Message);
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    private void MoveAside(string reason)
    {
        try
        {
            string aside = DamagedFile.SetAside(FilePath, clock);
            log.Error($"Settings file {FilePath} is unreadable ({reason}); kept as {aside}, starting empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file {FilePath} is unreadable ({reason}) and could not be moved aside ({ex.Message}); starting empty.");
        }
    }
}
