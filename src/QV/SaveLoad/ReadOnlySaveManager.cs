using Engine.Diagnostics;

namespace QV.SaveLoad;

/// <summary>
/// A save manager that loads but never saves: for a run whose state must not reach the save files (the game runs
/// on data that would make a save lose the player's progress). Each refused save is logged, the first as a warning
/// with the reason; everything else goes to the manager inside.
/// </summary>
public sealed class ReadOnlySaveManager : ISaveManager
{
    private readonly ISaveManager inner;
    private readonly ILog log;
    private readonly string reason;
    private bool warned;

    /// <param name="inner">The manager that loads.</param>
    /// <param name="log">Where refused saves are reported.</param>
    /// <param name="reason">Why this run saves nothing, for the log.</param>
    public ReadOnlySaveManager(ISaveManager inner, ILog log, string reason)
    {
        this.inner = inner;
        this.log = log;
        this.reason = reason;
    }

    public bool DisableAsync
    {
        get => inner.DisableAsync;
        set => inner.DisableAsync = value;
    }

    public bool NeedRecoverFromCorruptedSave => inner.NeedRecoverFromCorruptedSave;

    public void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader) => inner.AddSaveLoadStrategy(gameSaver, gameLoader);

    /// <summary>Refuses the save and says so; the save files stay as they are.</summary>
    public bool Save()
    {
        if (!warned)
        {
            warned = true;
            log.Warning($"The game is not saved in this run: {reason}. The saved progress is left as it was.");
        }
        else
        {
            log.Info("Not saved: " + reason);
        }
        return false;
    }

    public void SaveAsync(Action? onComplete)
    {
        Save();
        onComplete?.Invoke();
    }

    public bool Load() => inner.Load();

    public void LoadAsync(Action? onComplete) => inner.LoadAsync(onComplete);

    public IGameSaver? GetSaver(int version) => inner.GetSaver(version);

    public IGameLoader? GetLoader(int version) => inner.GetLoader(version);

    public string GetRawFileContent() => inner.GetRawFileContent();

    /// <summary>Refused like <see cref="Save"/>: writing an import is a save too.</summary>
    public void ParseRootToSaveFile(ISaveRoot saveRoot, int version) => Save();
}
