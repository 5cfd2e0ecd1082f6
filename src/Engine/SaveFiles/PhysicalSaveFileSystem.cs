/*
 * Carries out save-file steps directly on the disk through System.IO, keeping no state and letting
 * I/O exceptions reach the caller.
 */
namespace Engine.SaveFiles;

/// <summary>The real disk.</summary>
public sealed class PhysicalSaveFileSystem : ISaveFileSystem
{
    public static readonly PhysicalSaveFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] content)
    {
        // Create empties an existing file first, so a failure midway loses the old content;
        // SaveFileSerializer passes a temporary path.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        // A plain Flush may leave the bytes in the system's cache, where a power cut loses them.
        stream.Flush(flushToDisk: true);
    }

    public void WriteCached(string path, byte[] content) => File.WriteAllBytes(path, content);

    /// <summary>
    /// Without overwrite, Move throws when the target exists, as when an entry is saved again.
    /// </summary>
    public void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    public void Delete(string path)
    {
        // File.Delete accepts a missing file but not a missing folder.
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public IReadOnlyList<string> ListFiles(string directory)
        => Directory.Exists(directory) ? Directory.GetFiles(directory) : [];

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
