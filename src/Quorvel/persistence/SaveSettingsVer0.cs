using Engine.Diagnostics;
using Engine.SaveFiles;

namespace Quorvel.Persistence;

/// <summary>The serializer settings of version 0: JSON, encrypted with the pass phrase of the settings file.</summary>
public static class SaveSettingsVer0
{
    /// <summary>The settings for the section's pass phrase. A pass phrase that is not 32 hexadecimal characters is
    /// still used when it has any text, so saves stay readable; an empty one is replaced for this session only.</summary>
    public static SaveFileSettings From(SaveSection section, ILog log)
    {
        string passPhrase = section.PassPhrase ?? "";
        if (!section.HasValidPassPhrase)
        {
            log.Error("The save pass phrase in the settings file is not 32 hexadecimal characters");
        }
        if (passPhrase.Length == 0)
        {
            log.Error("The save pass phrase is empty; saves of this session will not be readable in the next one");
            passPhrase = SaveSection.NewPassPhrase();
        }
        return SaveFileSettings.Encrypted(passPhrase);
    }
}
