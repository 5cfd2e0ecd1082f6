namespace Quorvel.App;

/// <summary>How one run of the game is set up: what the command line or a test decides before the context exists.</summary>
public sealed record GameOptions
{
    /// <summary>Run as inside the editor: analytics and remote configuration are the null providers.</summary>
    public bool InsideEditor { get; init; }

    /// <summary>The folder whose "saves" folder holds the save files; the host's data folder when null.</summary>
    public string? SaveDirectory { get; init; }

    /// <summary>The application's version string; the game assembly's informational version when null.</summary>
    public string? ApplicationVersion { get; init; }

    /// <summary>A level to start at instead of the saved one (1 is the first).</summary>
    public int? StartLevel { get; init; }

    /// <summary>The seed of the game's random numbers; a replay passes the recorded one.</summary>
    public int RandomSeed { get; init; } = Environment.TickCount;

    /// <summary>The clock of the session time and of the save files.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The content path of the game's sheet data asset.</summary>
    public string SheetAssetPath { get; init; } = "Data/GameData";

    /// <summary>The content path of the localization asset.</summary>
    public string LocalizationAssetPath { get; init; } = "Data/Localization";

    /// <summary>The content path of the dialog manager's template.</summary>
    public string DialogManagerTemplate { get; init; } = "Prefabs/Dialogs/DialogManager";
}
