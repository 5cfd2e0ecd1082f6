using Engine.Diagnostics;
using Engine.SaveFiles;

namespace QV.SaveLoad;

/// <summary>
/// A saver of the save root <typeparamref name="T"/> from the context <typeparamref name="K"/> through its save strategies.
/// The file it overwrites is copied to a backup first and put back when the write fails.
/// </summary>
public abstract class BaseGameSaver<T, K> : IGameSaver
    where T : ISaveRoot, new()
{
    public K context;

    public List<ISaveStrategy<T, K>> saveStrategies = new();

    protected BaseGameSaver(K context, SaveFileSerializer files, ILog log)
    {
        this.context = context;
        Files = files;
        Log = log;
    }

    public abstract int SaveFileVersion { get; }

    public abstract SaveFileSettings SaveGameSettings { get; }

    protected SaveFileSerializer Files { get; }

    protected ILog Log { get; }

    public bool Save(string fileName) => Write(fileName, BuildRoot);

    public bool Save(ISaveRoot saveroot, string filename)
    {
        if (saveroot is not T root)
        {
            Log.Error($"Save Failed {filename} a {saveroot.GetType().Name} is not a {typeof(T).Name}");
            return false;
        }
        return Write(filename, () => root);
    }

    private T BuildRoot()
    {
        var root = new T();
        foreach (ISaveStrategy<T, K> strategy in saveStrategies)
        {
            strategy.Save(SaveFileVersion, root, context);
        }
        return root;
    }

    private bool Write(string fileName, Func<T> makeRoot)
    {
        string backup = fileName + SaveNames.BackupSuffix;
        try
        {
            if (Files.Exists(fileName))
            {
                Files.Copy(fileName, backup);
            }
            Files.Write(fileName, makeRoot(), SaveGameSettings);
        }
        catch (Exception ex)
        {
            Log.Error("Save Failed " + fileName + " " + ex.Message + " " + ex.StackTrace);
            RestoreBackup(fileName, backup);
            return false;
        }
        DropBackup(backup);
        return true;
    }

    // The file is written by now: a backup that cannot be dropped must not put the older state back over it. The next
    // save replaces it, and the next load drops it.
    private void DropBackup(string backup)
    {
        try
        {
            Files.Delete(backup);
        }
        catch (Exception ex)
        {
            Log.Error("Cannot delete " + backup + ": " + ex.Message);
        }
    }

    // Writes replace a file in one rename, so a failed write has left the file as it was; only a write that went
    // through before a later step failed needs undoing. Renaming the backup back needs no free space, unlike a copy,
    // and nothing is deleted first, so a full disk cannot leave the player without the file.
    private void RestoreBackup(string fileName, string backup)
    {
        try
        {
            if (Files.Exists(backup))
            {
                Files.Move(backup, fileName);
            }
        }
        catch (Exception ex)
        {
            Log.Error("Save Failed " + fileName + " backup not restored " + ex.Message);
        }
    }
}
