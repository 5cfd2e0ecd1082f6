/*
 * Stands in for the save manager by calling the snapshot delegate on each save and keeping the
 * result in a list, so tests can count saves and read what each held. Loading does nothing and
 * reports success, and no file is touched.
 */
using QV.SaveLoad;
using Quorvel.Progression;

namespace Quorvel.Tests.Screens;

/// <summary>A save manager that keeps what each save would have written of the player's settings and progress.</summary>
internal sealed class RecordingSaves(Func<Saved> snapshot) : ISaveManager
{
    public List<Saved> Saves { get; } = new();

    public bool DisableAsync { get; set; }

    public bool NeedRecoverFromCorruptedSave => false;

    public bool Save()
    {
        // The state is captured at the moment of the call, so later changes to the game do not
        // alter what an earlier save shows.
        Saves.Add(snapshot());
        return true;
    }

    public void SaveAsync(Action? onComplete)
    {
        // The save and the callback both finish before this returns, so tests need no waiting; a
        // null callback is skipped.
        Save();
        onComplete?.Invoke();
    }

    public void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader)
    {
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

/// <summary>What one save held.</summary>
internal sealed record Saved(int CurrentLevel, LEVEL_TYPE[] Levels, int Light, float MusicVolume, float SoundVolume, bool Vibration);
