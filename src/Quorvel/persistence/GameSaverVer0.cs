using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace Quorvel.Persistence;

/// <summary>Writes version 0 of the save file through <see cref="PlayerSaverVer0"/>.</summary>
public class GameSaverVer0 : BaseGameSaver<SaveRootVer0, IProgressContext>
{
    private readonly SaveFileSettings settings;

    /// <param name="context">The game state to save.</param>
    /// <param name="files">The save folder.</param>
    /// <param name="settings">The version-0 settings (<see cref="SaveSettingsVer0"/>).</param>
    /// <param name="log">Where failures go.</param>
    /// <param name="clock">Stamps the saved daily calendar; the system clock when not given.</param>
    public GameSaverVer0(IProgressContext context, SaveFileSerializer files, SaveFileSettings settings, ILog log, TimeProvider? clock = null)
        : base(context, files, log)
    {
        this.settings = settings;
        saveStrategies.Add(new PlayerSaverVer0(clock));
    }

    public override int SaveFileVersion => 0;

    public override SaveFileSettings SaveGameSettings => settings;
}
