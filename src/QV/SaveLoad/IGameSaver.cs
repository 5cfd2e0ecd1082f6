namespace QV.SaveLoad;

/// <summary>Writes one version of the save file from the game.</summary>
public interface IGameSaver
{
    int SaveFileVersion { get; }

    /// <summary>Builds a root from the game through the save strategies and writes it.</summary>
    bool Save(string fileName);

    /// <summary>Writes the given root.</summary>
    bool Save(ISaveRoot saveroot, string filename);
}
