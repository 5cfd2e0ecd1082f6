/*
 * Keeps one temporary folder and one set of save settings for its whole life, while each Start
 * replaces the log sink and the progress context and returns a new manager bound to them. Calling
 * Start twice thus plays two sessions over the same files. Context is null before the first Start,
 * and LogLines holds the latest session only.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;
using Quorvel.Models.Sheet;
using Quorvel.Persistence;
using Quorvel.Progression;
using Quorvel.Tests.Progression;

namespace Quorvel.Tests.Persistence;

/// <summary>A data folder and the game's version-0 save wiring over it, started afresh on demand.</summary>
internal sealed class GameSaves : IDisposable
{
    public GameSaves()
    {
        // The new GUID gives each instance its own folder, so tests running side by side do not
        // share files.
        DataDirectory = Path.Combine(Path.GetTempPath(), "quorvel-game-save-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Settings = SaveSettingsVer0.From(SaveKeyFile.NewPassPhrase(), new Log());
    }

    public string DataDirectory { get; }

    public SaveFileSettings Settings { get; }

    public MemoryLogSink LogLines { get; private set; } = new();

    public ProgressContext Context { get; private set; } = null!;

    public string FolderPath => Path.Combine(DataDirectory, SaveFileSerializer.DefaultFolderName);

    public ConvertibleSaveManager Start(List<WorldData>? worlds = null, int days = 7, TimeProvider? clock = null)
    {
        LogLines = new MemoryLogSink();
        var log = new Log(LogLines);
        Context = new ProgressContext(worlds ?? Rows.Worlds(5), days, log);
        var files = new SaveFileSerializer(DataDirectory);
        var manager = new ConvertibleSaveManager(null, files, log, clock);
        // Saver and loader share this session's context, so what a test changes there is what gets
        // saved.
        manager.AddSaveLoadStrategy(new GameSaverVer0(Context, files, Settings, log, clock), new GameLoaderVer0(Context, files, Settings, log, clock));
        return manager;
    }

    public IEnumerable<string> Names() => new SaveFileSerializer(DataDirectory).Names().Order();

    public void Dispose() => Directory.Delete(DataDirectory, recursive: true);
}
