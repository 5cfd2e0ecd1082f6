using Engine.Diagnostics;
using Engine.SaveFiles;
using Quorvel.Config;

namespace Quorvel.Persistence;

/// <summary>The serializer settings of version 0: JSON, encrypted with the pass phrase of the settings file.</summary>
public static class SaveSettingsVer0
{
    /// <summary>
    /// The settings for the "save" section of the settings file. An empty pass phrase is replaced by a new one that is
    /// written back, so that what this session saves can be read by the next.
    /// </summary>
    public static SaveFileSettings From(GameSettings settings, ILog log)
    {
        SaveSection section = settings.Section<SaveSection>(SaveSection.Name);
        if (string.IsNullOrEmpty(section.PassPhrase))
        {
            section.PassPhrase = SaveSection.NewPassPhrase();
            settings.Write(SaveSection.Name, section);
            log.Warning("The save pass phrase in the settings file was empty; a new one was written");
        }
        return From(section, log);
    }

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
