using Engine.SaveFiles;

namespace QV.SaveLoad;

/// <summary>Reads one version of the save file into the game.</summary>
public interface IGameLoader
{
    int SaveFileVersion { get; }

    SaveFileSettings SaveGameSettings { get; }

    /// <summary>Reads the file (or, when it does not exist, an empty root for a new player) and runs the load strategies.</summary>
    /// <returns>False when the file could not be read or a strategy failed; the failure is logged.</returns>
    bool Load(string fileName);

    /// <summary>Reads a root from its JSON text, optionally running the load strategies over it.</summary>
    bool LoadFromRaw(string rawData, out ISaveRoot? outSaveRoot, bool useLoadStrategy = true);

    /// <summary>True when the file exists and decodes into a root, without running the load strategies.</summary>
    bool IsReadable(string fileName);

    /// <summary>The file's JSON text, decrypted; storage and decryption errors are thrown.</summary>
    string GetRawFileText(string filename);
}
