namespace Engine.SaveFiles;

/// <summary>
/// The file operations under <see cref="SaveFileSerializer"/>. Each call is one step that a crash can come between;
/// tests put a faulty implementation here to simulate a full disk, a failing rename or a crash.
/// </summary>
public interface ISaveFileSystem
{
    bool Exists(string path);

    /// <summary>The whole content of the file.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes <paramref name="content"/> and flushes it to the disk.</summary>
    void WriteDurably(string path, byte[] content);

    /// <summary>
    /// Creates or truncates the file and writes <paramref name="content"/> without waiting for the disk: a power cut
    /// soon after may leave the file empty or partly written.
    /// </summary>
    void WriteCached(string path, byte[] content);

    /// <summary>Renames <paramref name="source"/> to <paramref name="target"/>, replacing a file there in one step.</summary>
    void Replace(string source, string target);

    /// <summary>Deletes the file; a missing file is not an error.</summary>
    void Delete(string path);

    /// <summary>The full paths of the files in <paramref name="directory"/>; none when it does not exist.</summary>
    IReadOnlyList<string> ListFiles(string directory);

    void CreateDirectory(string path);
}
