/*
 * Loading turns a save file into a root object, then passes it to each strategy in list order to
 * fill the shared context. Derived classes supply the version and the raw-text parsing. Load and
 * IsReadable turn exceptions into false, while GetRawFileText lets them through.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;

namespace QV.SaveLoad;

/// <summary>A loader of the save root <typeparamref name="T"/> into the context <typeparamref name="K"/> through its load strategies.</summary>
public abstract class BaseGameLoader<T, K> : IGameLoader
    where T : ISaveRoot, new()
{
    public K Context;

    public List<ILoadStrategy<T, K>> LoadStrategies = new();

    protected BaseGameLoader(K context, SaveFileSerializer files, ILog log)
    {
        Context = context;
        Files = files;
        Log = log;
    }

    public abstract int SaveFileVersion { get; }

    public virtual SaveFileSettings SaveGameSettings => SaveFileSettings.Default;

    protected SaveFileSerializer Files { get; }

    protected ILog Log { get; }

    public bool Load(string fileName)
    {
        try
        {
            // A missing file is no error: strategies then get a new root with firstLoad true.
            bool firstLoad = !Files.Exists(fileName);
            T root = firstLoad ? new T() : Files.Read<T>(fileName, SaveGameSettings);
            // A new root skips this step, so strategies see whatever its constructor set up.
            if (!firstLoad)
            {
                root.FixNullSaveContainers();
            }
            foreach (ILoadStrategy<T, K> strategy in LoadStrategies)
            {
                // A strategy that throws ends the loop, and what earlier ones wrote to Context
                // stays.
                strategy.Load(SaveFileVersion, root, Context, firstLoad);
            }
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("Load Save Game Failed " + fileName);
            Log.Error(DiskUtil.IsDiskFull(ex)
                ? "Cannot load data because of full disk. Please clean up storage!"
                : "Cannot load data. Please contact us for support!");
            return false;
        }
    }

    public bool IsReadable(string fileName)
    {
        try
        {
            // Unlike Load, this returns false for a missing file, and it leaves Context untouched.
            return Files.Exists(fileName) && Files.Read<T>(fileName, SaveGameSettings) != null;
        }
        catch (Exception)
        {
            // Whatever stops the file from decoding makes it unreadable; the caller reports it.
            return false;
        }
    }

    public abstract bool LoadFromRaw(string rawData, out ISaveRoot? outSaveRoot, bool useLoadStrategy = true);

    public string GetRawFileText(string filename) => Files.ReadText(filename, SaveGameSettings);
}
