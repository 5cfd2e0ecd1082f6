using Engine.Diagnostics;
using Engine.SaveFiles;

namespace Quorvel.Persistence;

/// <summary>The serializer settings of version 0: JSON, encrypted with the pass phrase of <see cref="SaveKeyFile"/>.</summary>
public static class SaveSettingsVer0
{
    /// <summary>The settings for <paramref name="passPhrase"/>. An empty one is replaced for this run only (and said so),
    /// since saves cannot be sealed without one.</summary>
    public static SaveFileSettings From(string? passPhrase, ILog log)
    {
        if (string.IsNullOrEmpty(passPhrase))
        {
            log.Error("The save pass phrase is empty; saves of this session will not be readable in the next one");
            passPhrase = SaveKeyFile.NewPassPhrase();
        }
        return SaveFileSettings.Encrypted(passPhrase);
    }
}
