using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.SaveFiles;
using Engine.Storage;

namespace QV.SaveLoad;

/// <summary>
/// Saves through the newest saver and loads through the loaders, converting an older file version by version into
/// the newest. Every save is guarded by a recovery copy of the main file that is dropped once the save went through;
/// a recovery copy found at start-up means the last save was cut short, and the copy wins, if it can be read. A file
/// that cannot be read (a main file, a recovery copy, an import) is kept aside for inspection with a line saying what
/// the player keeps instead: a damaged copy never replaces a good main file, a damaged main file gives way to its
/// backup when there is one, and otherwise the player starts fresh: <see cref="Load"/> always leaves the context with
/// usable state.
/// </summary>
public class ConvertibleSaveManager : ISaveManager
{
    public const string SavePrefix = "Save";

    /// <summary>The file that the next load installs as version 0.</summary>
    public const string ImportFileName = "Save0-new";

    private const string LoadDiskFullText = "Cannot load data because of full disk. Please clean up storage!";
    private const string LoadOtherText = "Cannot load data. Please contact us for support!";

    private readonly List<IGameLoader> loaders = new();
    private readonly List<IGameSaver> savers = new();
    private readonly SaveFileSerializer files;
    private readonly ILog log;
    private readonly TimeProvider clock;
    private bool @lock;

    /// <param name="coroutineHolder">The component that frame-stepped work of the manager would run on.</param>
    /// <param name="files">The save folder.</param>
    /// <param name="log">Where every message goes; the player sees none.</param>
    /// <param name="clock">Stamps the names of files kept aside; the system clock when not given.</param>
    public ConvertibleSaveManager(Component? coroutineHolder, SaveFileSerializer files, ILog log, TimeProvider? clock = null)
    {
        CoroutineHolder = coroutineHolder;
        this.files = files;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    public Component? CoroutineHolder { get; }

    /// <summary>True while <see cref="Save"/> or <see cref="Load"/> runs.</summary>
    public bool IsLocked => @lock;

    public bool DisableAsync { get; set; }

    public bool NeedRecoverFromCorruptedSave
        => files.Names().Any(name => name.Contains(SaveNames.RecoverySuffix, StringComparison.Ordinal));

    public void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader)
    {
        AddSorted(savers, gameSaver, s => s.SaveFileVersion);
        AddSorted(loaders, gameLoader, l => l.SaveFileVersion);
    }

    public IGameSaver? GetSaver(int version) => version >= 0 && version < savers.Count ? savers[version] : null;

    public IGameLoader? GetLoader(int version) => version >= 0 && version < loaders.Count ? loaders[version] : null;

    public virtual bool Save()
    {
        @lock = true;
        if (savers.Count == 0)
        {
            @lock = false;
            log.Error("Game cannot be saved. There is no game saver. Require at least one");
            return false;
        }
        IGameSaver saver = savers[^1];
        string main = MainName(saver.SaveFileVersion);
        string recovery = main + SaveNames.RecoverySuffix;
        MakeRecoveryCopy(main, recovery);
        bool saved = saver.Save(main);
        @lock = false;
        if (!saved)
        {
            log.Info(Format("Failed to save game version {0}", saver.SaveFileVersion));
            return false;
        }
        DropRecoveryCopy(main, recovery);
        log.Info(Format("Succeed in saving game successfully version {0}", saver.SaveFileVersion));
        return true;
    }

    public void SaveAsync(Action? onComplete)
    {
        Save();
        onComplete?.Invoke();
    }

    public virtual bool Load()
    {
        @lock = true;
        try
        {
            if (loaders.Count == 0)
            {
                log.Error("Game cannot be loaded. There is no game loader. Require at least one");
                return false;
            }
            string main = MainName(loaders[^1].SaveFileVersion);
            RestoreInterruptedSave(main);
            ImportPlacedSave(main);
            return LoadWithFallbacks(main);
        }
        finally
        {
            @lock = false;
        }
    }

    public void LoadAsync(Action? onComplete)
    {
        Load();
        onComplete?.Invoke();
    }

    public string GetRawFileContent()
    {
        IGameLoader? loader = loaders.FirstOrDefault(l => files.Exists(MainName(l.SaveFileVersion)));
        return loader == null ? "" : loader.GetRawFileText(MainName(loader.SaveFileVersion));
    }

    public void ParseRootToSaveFile(ISaveRoot saveRoot, int version)
    {
        if (!loaders.Any(l => l.SaveFileVersion == version))
        {
            log.Error(Format("gameLoader {0} not exist. Cannot parse raw string into save file", version));
            return;
        }
        IGameSaver? saver = savers.LastOrDefault(s => s.SaveFileVersion == version);
        if (saver == null)
        {
            log.Error(Format("gameSaver {0} not exist. Cannot save file", version));
            return;
        }
        if (!saver.Save(saveRoot, MainName(version) + SaveNames.NewSuffix))
        {
            log.Error(Format("failed to save rootSave with {0}. ", version));
        }
    }

    private static string MainName(int version) => SavePrefix + version.ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static void AddSorted<T>(List<T> list, T item, Func<T, int> version)
    {
        list.Add(item);
        List<T> sorted = list.OrderBy(version).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    private void MakeRecoveryCopy(string main, string recovery)
    {
        try
        {
            files.Delete(recovery);
            if (files.Exists(main))
            {
                files.Copy(main, recovery);
            }
        }
        catch (Exception ex)
        {
            log.Error(ex.Message + "    " + ex.StackTrace);
            log.Error(DiskUtil.IsDiskFull(ex)
                ? "Cannot create recovery data because of full disk. Please clean up storage!"
                : "Cannot create recovery data. Please contact us for support!");
        }
    }

    // A recovery copy left behind would undo this save at the next start, which takes it for the state before an
    // interrupted save; one that cannot be dropped is brought up to the new main file instead, so it restores that.
    private void DropRecoveryCopy(string main, string recovery)
    {
        if (!TryDelete(recovery))
        {
            RefreshRecoveryCopy(main, recovery);
        }
    }

    private void RefreshRecoveryCopy(string main, string recovery)
    {
        try
        {
            files.Copy(main, recovery);
            log.Warning(Format("{0} holds the state just saved", recovery));
        }
        catch (Exception ex)
        {
            log.Error(Format("Cannot update {0}: {1}; the next start goes back to the state before this save", recovery, ex.Message));
        }
    }

    // The copy made before the interrupted save is the last complete state; a rename puts it back without
    // needing free space and leaves either the recovery copy or the restored main file, whatever happens.
    // A copy that cannot be read is no better than none: it never replaces the main file.
    private void RestoreInterruptedSave(string main)
    {
        string recovery = main + SaveNames.RecoverySuffix;
        try
        {
            if (!files.Exists(recovery))
            {
                return;
            }
            if (!loaders[^1].IsReadable(recovery))
            {
                KeepAside(recovery, files.Exists(main) ? main + " is kept" : "there is no main save to keep");
                return;
            }
            files.Move(recovery, main);
            log.Info(Format("{0} found (the last save was cut short); it replaces {1}", recovery, main));
        }
        catch (Exception ex)
        {
            LogLoadStorageError(ex);
        }
    }

    private void ImportPlacedSave(string main)
    {
        if (!files.Exists(ImportFileName))
        {
            return;
        }
        log.Info("server SaveGame: " + ImportFileName + " detected. try use loader version 0");
        try
        {
            if (GetLoader(0)?.IsReadable(ImportFileName) != true)
            {
                KeepAside(ImportFileName, files.Exists(main) ? main + " is kept" : "nothing is imported");
                return;
            }
            // Without a main file there is nothing to keep, and a backup left by an import cut short is the old save.
            if (files.Exists(main))
            {
                files.Move(main, main + SaveNames.BackupSuffix);
            }
            files.Delete(MainName(0));
            files.Move(ImportFileName, MainName(0));
        }
        catch (Exception ex)
        {
            LogLoadStorageError(ex);
            PutMainBack(main);
        }
    }

    // An import cut short after the main file went to the backup would leave this run to start fresh and drop that
    // backup; the main file goes back instead and the import waits for the next start.
    private void PutMainBack(string main)
    {
        string backup = main + SaveNames.BackupSuffix;
        try
        {
            if (files.Exists(main) || !files.Exists(backup))
            {
                return;
            }
            files.Move(backup, main);
            log.Warning(Format("{0} is not imported; {1} is put back and the import waits for the next start", ImportFileName, main));
        }
        catch (Exception ex)
        {
            log.Error(Format("Cannot put {0} back as {1}: {2}", backup, main, ex.Message));
        }
    }

    private void LogLoadStorageError(Exception ex)
    {
        log.Error(ex.ToString());
        if (ex is IOException or UnauthorizedAccessException)
        {
            log.Error(DiskUtil.IsDiskFull(ex) ? LoadDiskFullText : LoadOtherText);
        }
    }

    private bool LoadWithFallbacks(string main)
    {
        var attempt = new LoadAttempt();
        // A failure puts the backup in place of the main file; it gets one more try in the same start-up, so that
        // this session plays on the backup's progress instead of overwriting it with fresh progress at the next save.
        for (int round = 0; round < 2; round++)
        {
            string? failure = RunLoadChain(main, attempt);
            if (failure == null)
            {
                return round == 0;
            }
            if (!HandleLoadFailure(main, failure, attempt.UnreadableFile))
            {
                break;
            }
            log.Info(Format("Backup of {0} restored; loading it instead", main));
        }
        if (!attempt.AnyLoaded)
        {
            StartFresh(main);
        }
        return false;
    }

    /// <returns>The failure message, or null when the newest version is loaded.</returns>
    private string? RunLoadChain(string main, LoadAttempt attempt)
    {
        attempt.UnreadableFile = null;
        int first = FirstToLoad();
        if (first < 0)
        {
            return CreateNewSave(main);
        }
        for (int i = first; i < loaders.Count; i++)
        {
            int version = loaders[i].SaveFileVersion;
            string file = MainName(version);
            if (!loaders[i].Load(file))
            {
                attempt.UnreadableFile = file;
                return Format("Failed to load from save version {0}", version);
            }
            attempt.AnyLoaded = true;
            if (i + 1 < savers.Count && !ConvertUp(version, savers[i + 1]))
            {
                return Format("Failed to update save from save version {0} to {1}", version, savers[i + 1].SaveFileVersion);
            }
        }
        FinishLoad(main);
        return null;
    }

    /// <returns>The position of the loader whose main file the chain starts from; -1 when there is none.</returns>
    private int FirstToLoad()
    {
        int[] present = Enumerable.Range(0, loaders.Count).Where(i => files.Exists(MainName(loaders[i].SaveFileVersion))).ToArray();
        if (present.Length < 2)
        {
            return present.Length == 0 ? -1 : present[0];
        }
        // A conversion whose delete of the older file failed leaves it beside the newer one, which later saves went
        // to: the newest file that can be read holds the latest progress. When none can, the oldest fails as usual.
        int newest = present.LastOrDefault(i => loaders[i].IsReadable(MainName(loaders[i].SaveFileVersion)), present[0]);
        string chosen = MainName(loaders[newest].SaveFileVersion);
        foreach (int i in present)
        {
            string file = MainName(loaders[i].SaveFileVersion);
            if (i < newest && TryDelete(file))
            {
                log.Warning(Format("{0} was left behind by its conversion to a newer version; {1} is loaded and {0} dropped", file, chosen));
            }
            else if (i > newest)
            {
                // Converting up would write over it.
                KeepAside(file, chosen + " is converted instead");
            }
        }
        return newest;
    }

    private bool ConvertUp(int version, IGameSaver next)
    {
        if (!next.Save(MainName(next.SaveFileVersion)))
        {
            return false;
        }
        log.Info(Format("Convert save from {0} to {1}", version, next.SaveFileVersion));
        TryDelete(MainName(version));
        return true;
    }

    private string? CreateNewSave(string main)
    {
        int version = loaders[^1].SaveFileVersion;
        if (!loaders[^1].Load(main))
        {
            return Format("Failed to create save game version {0}", version);
        }
        log.Info(Format("Create save game version {0}", version));
        FinishLoad(main);
        return null;
    }

    private void FinishLoad(string main)
    {
        TryDelete(main + SaveNames.RecoverySuffix);
        string backup = main + SaveNames.BackupSuffix;
        // A backup that cannot be read is kept for inspection like every other damaged save, not dropped unseen.
        if (files.Exists(backup) && !loaders[^1].IsReadable(backup))
        {
            KeepAside(backup, main + " is kept");
            return;
        }
        TryDelete(backup);
    }

    /// <returns>True when a backup now stands in place of the main file.</returns>
    private bool HandleLoadFailure(string main, string message, string? unreadableFile)
    {
        log.Error(message);
        string backup = main + SaveNames.BackupSuffix;
        if (unreadableFile != null)
        {
            KeepAside(unreadableFile, files.Exists(backup) ? backup + " takes its place" : "progress starts fresh");
        }
        TryDelete(main);
        try
        {
            if (!files.Exists(backup))
            {
                return false;
            }
            files.Move(backup, main);
            return true;
        }
        catch (Exception ex)
        {
            log.Error(ex.Message);
            return false;
        }
    }

    /// <param name="file">The file that cannot be read.</param>
    /// <param name="kept">What the player keeps instead, for the log line.</param>
    private void KeepAside(string file, string kept)
    {
        string stamp = DamagedFile.Stamp(clock);
        string aside = file + SaveNames.UnreadableSuffix + stamp;
        for (int n = 2; files.Exists(aside); n++)
        {
            aside = file + SaveNames.UnreadableSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            files.Move(file, aside);
            log.Warning(Format("Save {0} could not be read; kept aside as {1}; {2}", file, aside, kept));
        }
        catch (Exception ex)
        {
            log.Error(Format("Save {0} could not be kept aside: {1}", file, ex.Message));
        }
    }

    private void StartFresh(string main)
    {
        log.Warning("No readable save; starting with fresh progress");
        if (!loaders[^1].Load(main))
        {
            log.Error(Format("Failed to create save game version {0}", loaders[^1].SaveFileVersion));
        }
    }

    /// <returns>False when the entry is still there.</returns>
    private bool TryDelete(string name)
    {
        try
        {
            files.Delete(name);
            return true;
        }
        catch (Exception ex)
        {
            log.Error(Format("Cannot delete {0}: {1}", name, ex.Message));
            return false;
        }
    }

    private sealed class LoadAttempt
    {
        public bool AnyLoaded { get; set; }

        public string? UnreadableFile { get; set; }
    }
}
