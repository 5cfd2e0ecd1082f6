/*
 * Saves the counter state for the version given to the constructor, using the same strategy class
 * as the loader.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

public sealed class CounterSaver : BaseGameSaver<CounterRoot, CounterState>
{
    /// <summary>
    /// Shared by saver, loader and the tests that write files directly; all of them must use the
    /// same key and iteration count.
    /// </summary>
    public static readonly SaveFileSettings Settings = SaveFileSettings.Encrypted("00112233445566778899aabbccddeeff") with { Iterations = 1000 };

    public CounterSaver(int version, CounterState state, SaveFileSerializer files, ILog log)
        : base(state, files, log)
    {
        SaveFileVersion = version;
        saveStrategies.Add(new CounterStrategy());
    }

    public override int SaveFileVersion { get; }

    public override SaveFileSettings SaveGameSettings => Settings;
}
