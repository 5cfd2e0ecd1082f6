/*
 * Stands in for real saving in tests: Save and SaveAsync raise one counter without writing
 * anything, and loading reports success without reading.
 */
using QV.SaveLoad;

namespace Quorvel.Tests;

/// <summary>A save manager that only counts saves: the HUD and the level session only ever save.</summary>
internal sealed class CountingSaveManager : ISaveManager
{
    public int Saves { get; private set; }

    public bool DisableAsync { get; set; }

    public bool NeedRecoverFromCorruptedSave => false;

    public void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader)
    {
    }

    public bool Save()
    {
        Saves++;
        return true;
    }

    /// <summary>
    /// Goes through Save, so one call adds one to Saves, and the callback has already run when this
    /// returns, whatever DisableAsync says.
    /// </summary>
    public void SaveAsync(Action? onComplete)
    {
        Save();
        onComplete?.Invoke();
    }

    public bool Load() => true;

    public void LoadAsync(Action? onComplete) => onComplete?.Invoke();

    public IGameSaver? GetSaver(int version) => null;

    public IGameLoader? GetLoader(int version) => null;

    public string GetRawFileContent() => "";

    public void ParseRootToSaveFile(ISaveRoot saveRoot, int version)
    {
    }
}
