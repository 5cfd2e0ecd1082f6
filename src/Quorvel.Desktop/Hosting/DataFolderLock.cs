namespace Quorvel.Desktop.Hosting;

/// <summary>
/// The hold of one run on its data folder: a lock file kept open, and locked, until the run ends. Two runs on one
/// folder would each save the progress it loaded over the other's, so a second run does not start. The system
/// releases the lock of a run that was killed.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quorvel.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The hold on <paramref name="folder"/>; null, with the reason in <paramref name="problem"/>, when another run has it.</summary>
    public static DataFolderLock? Take(string folder, out string? problem)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            problem = null;
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex)
        {
            problem = $"another run of the game uses the data folder '{folder}' ({ex.Message}); close it first, or start this one with another --data-dir";
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
