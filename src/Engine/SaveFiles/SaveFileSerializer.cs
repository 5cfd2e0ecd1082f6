using System.Text;
using System.Text.Json;

namespace Engine.SaveFiles;

/// <summary>
/// Named save entries in one folder under the data folder. Entries are written as JSON, optionally sealed with a pass
/// phrase, and every write or copy goes to a temporary file that is renamed over the entry, so an entry is always either
/// its old or its new content, never half of one. A write is flushed to the disk before the rename; a copy is not,
/// because a copy is only ever a spare of an entry that is on the disk already (a save's recovery copy and backup): a
/// power cut that empties it loses nothing the entry does not hold, and a save waits for the disk once, not three times.
/// </summary>
public sealed class SaveFileSerializer
{
    /// <summary>The folder under the data folder that holds the entries.</summary>
    public const string DefaultFolderName = "saves";

    private const string TempSuffix = ".tmp";

    private readonly ISaveFileSystem files;
    private readonly SaveFileKeyring keys = new();

    public SaveFileSerializer(string dataDirectory, ISaveFileSystem? fileSystem = null, string folderName = DefaultFolderName)
    {
        Folder = Path.Combine(dataDirectory, folderName);
        files = fileSystem ?? PhysicalSaveFileSystem.Instance;
    }

    public string Folder { get; }

    public bool Exists(string name) => files.Exists(PathOf(name));

    /// <summary>Deletes the entry; a missing entry is not an error.</summary>
    public void Delete(string name) => files.Delete(PathOf(name));

    /// <summary>Copies an entry over another, without waiting for the disk; throws <see cref="FileNotFoundException"/> when the source is missing.</summary>
    public void Copy(string source, string target) => WriteBytes(target, ReadBytes(source), durable: false);

    /// <summary>Renames an entry, replacing the target; throws <see cref="FileNotFoundException"/> when the source is missing.</summary>
    public void Move(string source, string target)
    {
        string from = PathOf(source);
        if (!files.Exists(from))
        {
            throw new FileNotFoundException($"Save entry '{source}' does not exist.", source);
        }
        files.Replace(from, PathOf(target));
    }

    /// <summary>
    /// Gets the first write of a <typeparamref name="T"/> with <paramref name="settings"/> ready on a worker thread: a
    /// <see cref="JsonSample"/> of the type is serialized and sealed in memory, so that the JSON serializer has learnt the
    /// type and the types its collections hold, the key is derived and the cipher is loaded, and the first save of a run
    /// spends none of that on the loop. Nothing is written. A write made before the key is ready waits for it.
    /// </summary>
    public Task PrepareWrite<T>(SaveFileSettings settings) where T : new() =>
        Task.Run(() => _ = Content(JsonSample.Of(typeof(T)) ?? new T(), typeof(T), settings));

    /// <summary>Writes <paramref name="value"/> as the entry's new content.</summary>
    public void Write<T>(string name, T value, SaveFileSettings settings) =>
        WriteBytes(name, Content(value, typeof(T), settings), durable: true);

    /// <summary>Reads the entry into a new <typeparamref name="T"/>; a file that is not a valid entry throws <see cref="SaveFileCorruptException"/>.</summary>
    public T Read<T>(string name, SaveFileSettings settings) => Parse<T>(ReadText(name, settings), settings);

    /// <summary>The entry's JSON text, decrypted when the settings say so.</summary>
    public string ReadText(string name, SaveFileSettings settings)
    {
        byte[] content = ReadBytes(name);
        byte[] plain = settings.Encrypt ? SaveFileCipher.Open(content, settings, keys) : content;
        try
        {
            return settings.Encoding.GetString(plain);
        }
        catch (DecoderFallbackException ex)
        {
            throw new SaveFileCorruptException($"Save entry '{name}' is not text.", ex);
        }
    }

    /// <summary>Reads a <typeparamref name="T"/> from JSON text with the settings' formatter.</summary>
    public static T Parse<T>(string json, SaveFileSettings settings)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, settings.Json)
                ?? throw new SaveFileCorruptException("The save content is empty.");
        }
        catch (JsonException ex)
        {
            throw new SaveFileCorruptException("The save content is not valid JSON of its type.", ex);
        }
    }

    /// <summary>The names of the entries in the folder (temporary files of unfinished writes left out).</summary>
    public IReadOnlyList<string> Names()
        => files.ListFiles(Folder)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(n => !n.EndsWith(TempSuffix, StringComparison.Ordinal))
            .ToList();

    private byte[] Content(object? value, Type type, SaveFileSettings settings)
    {
        byte[] plain = settings.Encoding.GetBytes(JsonSerializer.Serialize(value, type, settings.Json));
        return settings.Encrypt ? SaveFileCipher.Seal(plain, settings, keys) : plain;
    }

    private byte[] ReadBytes(string name)
    {
        string path = PathOf(name);
        if (!files.Exists(path))
        {
            throw new FileNotFoundException($"Save entry '{name}' does not exist.", name);
        }
        return files.ReadAllBytes(path);
    }

    private void WriteBytes(string name, byte[] content, bool durable)
    {
        string path = PathOf(name);
        string temp = path + TempSuffix;
        files.CreateDirectory(Folder);
        try
        {
            if (durable)
            {
                files.WriteDurably(temp, content);
            }
            else
            {
                files.WriteCached(temp, content);
            }
            files.Replace(temp, path);
        }
        catch (Exception ex) when (IsStorageError(ex))
        {
            DropTemp(temp);
            throw;
        }
    }

    // A full disk leaves part of a temporary file; it is worth nothing and takes the space the next try needs.
    private void DropTemp(string temp)
    {
        try
        {
            files.Delete(temp);
        }
        catch (Exception ex) when (IsStorageError(ex))
        {
            // The temporary file is left for the next write to replace.
        }
    }

    private static bool IsStorageError(Exception ex) => ex is IOException or UnauthorizedAccessException;

    private string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name is "." or ".."
            || name.EndsWith(TempSuffix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is not a save entry name.", nameof(name));
        }
        return Path.Combine(Folder, name);
    }
}
