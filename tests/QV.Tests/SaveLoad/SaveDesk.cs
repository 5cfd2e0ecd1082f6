using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

/// <summary>A save folder of its own, and managers over it as a fresh start of the game would build them.</summary>
public sealed class SaveDesk : IDisposable
{
    public SaveDesk()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "quorvel-qv-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
    }

    public string DataDirectory { get; }

    public MemoryLogSink LogLines { get; private set; } = new();

    public CounterState State { get; private set; } = new();

    public SaveFileSerializer Files { get; private set; } = null!;

    public string FolderPath => Path.Combine(DataDirectory, SaveFileSerializer.DefaultFolderName);

    /// <summary>A manager for a new start: new state, new log, versions 0 to <paramref name="newestVersion"/>.</summary>
    public ConvertibleSaveManager Start(ISaveFileSystem? fileSystem = null, int newestVersion = 0, TimeProvider? clock = null)
    {
        LogLines = new MemoryLogSink();
        State = new CounterState();
        var log = new Log(LogLines);
        Files = new SaveFileSerializer(DataDirectory, fileSystem);
        var manager = new ConvertibleSaveManager(null, Files, log, clock);
        for (int v = newestVersion; v >= 0; v--)
        {
            manager.AddSaveLoadStrategy(new CounterSaver(v, State, Files, log), new CounterLoader(v, State, Files, log));
        }
        return manager;
    }

    /// <summary>Puts a file of <paramref name="value"/> under <paramref name="name"/>.</summary>
    public void Place(string name, int value)
        => new SaveFileSerializer(DataDirectory).Write(name, new CounterRoot { Save = new CounterSave { Value = value } }, CounterSaver.Settings);

    public int ValueIn(string name) => new SaveFileSerializer(DataDirectory).Read<CounterRoot>(name, CounterSaver.Settings).Save!.Value;

    public IEnumerable<string> Names() => new SaveFileSerializer(DataDirectory).Names().Order();

    public IEnumerable<string> Messages => LogLines.Entries.Select(e => e.Message);

    public void Dispose() => Directory.Delete(DataDirectory, recursive: true);
}
