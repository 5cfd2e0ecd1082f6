namespace QV.SaveLoad;

/// <summary>Saves and loads the game through versioned savers and loaders.</summary>
public interface ISaveManager
{
    bool DisableAsync { get; set; }

    /// <summary>True when a recovery copy is lying in the save folder (the last save did not finish).</summary>
    bool NeedRecoverFromCorruptedSave { get; }

    /// <summary>Registers the saver and the loader of one version.</summary>
    void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader);

    /// <summary>Writes the game through the newest saver; false when it could not.</summary>
    bool Save();

    /// <summary>Saves, then calls <paramref name="onComplete"/>.</summary>
    void SaveAsync(Action? onComplete);

    /// <summary>Reads the saved game into the context, converting older versions; false when the save could not be loaded as it was and a backup or fresh progress took its place.</summary>
    bool Load();

    /// <summary>Loads, then calls <paramref name="onComplete"/>.</summary>
    void LoadAsync(Action? onComplete);

    IGameSaver? GetSaver(int version);

    IGameLoader? GetLoader(int version);

    /// <summary>The JSON text of the oldest main file that exists, or the empty string.</summary>
    string GetRawFileContent();

    /// <summary>Writes <paramref name="saveRoot"/> as the file to import at the next start.</summary>
    void ParseRootToSaveFile(ISaveRoot saveRoot, int version);
}
