namespace QV.SaveLoad;

/// <summary>The names of the save entries beside a main file.</summary>
public static class SaveNames
{
    /// <summary>Copy a saver makes before it overwrites a file.</summary>
    public const string BackupSuffix = "-backup";

    /// <summary>Copy the manager makes of the main file before each save.</summary>
    public const string RecoverySuffix = "-Recovery";

    /// <summary>Where a root of some version is placed to be installed at the next start.</summary>
    public const string NewSuffix = "-new";

    /// <summary>Marks a file that could not be read and was kept for inspection.</summary>
    public const string UnreadableSuffix = "-unreadable-";
}
