using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace Quorvel.Persistence;

/// <summary>Reads version 0 of the save file through <see cref="PlayerLoaderVer0"/>.</summary>
public class GameLoaderVer0 : BaseGameLoader<SaveRootVer0, IProgressContext>
{
    private readonly SaveFileSettings settings;

    /// <param name="context">The game state to fill.</param>
    /// <param name="files">The save folder.</param>
    /// <param name="settings">The version-0 settings (<see cref="SaveSettingsVer0"/>).</param>
    /// <param name="log">Where failures and progress lines go.</param>
    /// <param name="clock">Decides whether a finished daily calendar starts over; the system clock when not given.</param>
    public GameLoaderVer0(IProgressContext context, SaveFileSerializer files, SaveFileSettings settings, ILog log, TimeProvider? clock = null)
        : base(context, files, log)
    {
        this.settings = settings;
        LoadStrategies.Add(new PlayerLoaderVer0(log, clock));
    }

    public override int SaveFileVersion => 0;

    public override SaveFileSettings SaveGameSettings => settings;

    public override bool LoadFromRaw(string rawData, out ISaveRoot? outSaveRoot, bool useLoadStrategy = true)
    {
        SaveRootVer0 root;
        try
        {
            root = SaveFileSerializer.Parse<SaveRootVer0>(rawData, SaveGameSettings);
            root.FixNullSaveContainers();
        }
        catch (Exception ex)
        {
            Log.Error("Load raw text Failed " + ex.Message + " " + ex.StackTrace + "\n" + rawData);
            Log.Error(ex.ToString());
            outSaveRoot = null;
            return false;
        }
        if (useLoadStrategy)
        {
            RunStrategies(root);
        }
        outSaveRoot = root;
        return true;
    }

    private void RunStrategies(SaveRootVer0 root)
    {
        foreach (ILoadStrategy<SaveRootVer0, IProgressContext> strategy in LoadStrategies)
        {
            try
            {
                strategy.Load(SaveFileVersion, root, Context, firstLoad: false);
            }
            catch (Exception ex)
            {
                Log.Error(ex.ToString());
                Log.Error("Load strategy " + strategy.GetType().Name + " failed");
            }
        }
    }
}
