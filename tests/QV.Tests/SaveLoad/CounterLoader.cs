/*
 * Loads CounterRoot files for the version given to the constructor, so that one class can serve as
 * the loader of several versions in the conversion tests.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

public sealed class CounterLoader : BaseGameLoader<CounterRoot, CounterState>
{
    public CounterLoader(int version, CounterState state, SaveFileSerializer files, ILog log)
        : base(state, files, log)
    {
        SaveFileVersion = version;
        LoadStrategies.Add(new CounterStrategy());
    }

    public override int SaveFileVersion { get; }

    /// <summary>
    /// Must be the saver's own settings, or the loader could not read the files written with them.
    /// </summary>
    public override SaveFileSettings SaveGameSettings => CounterSaver.Settings;

    public override bool LoadFromRaw(string rawData, out ISaveRoot? outSaveRoot, bool useLoadStrategy = true)
    {
        var root = SaveFileSerializer.Parse<CounterRoot>(rawData, SaveGameSettings);
        // Without the strategies the caller gets the parsed root and Context stays untouched.
        if (useLoadStrategy)
        {
            LoadStrategies.ForEach(s => s.Load(SaveFileVersion, root, Context, false));
        }
        outSaveRoot = root;
        return true;
    }
}
