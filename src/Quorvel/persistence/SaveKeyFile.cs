using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Quorvel.Config;

namespace Quorvel.Persistence;

/// <summary>
/// The pass phrase that seals the save files, in a file of its own in the data folder ("save.key"), apart from the
/// settings file that players and testers edit by hand. It is made at random on the first run, so every installation
/// seals its saves with its own key; a phrase that older versions kept in the settings file's "save" section is moved
/// here once. The phrase is never logged or shown.
/// </summary>
public static partial class SaveKeyFile
{
    public const string FileName = "save.key";

    /// <summary>The settings section that held the pass phrase before it had a file of its own.</summary>
    public const string LegacySection = "save";

    private const string LegacyKey = "PassPhrase";
    private const int PassPhraseLength = 32;

    /// <summary>
    /// The pass phrase of the saves in <paramref name="dataDirectory"/>, made or moved there when missing. A key missing
    /// while <paramref name="savesFolder"/> (the folder of the saves sealed with it) holds files is named as the cause of
    /// their loss.
    /// </summary>
    public static string Load(string dataDirectory, GameSettings settings, ILog log, string? savesFolder = null)
    {
        string path = Path.Combine(dataDirectory, FileName);
        string? stored;
        try
        {
            stored = File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file is there but unreadable now: writing a new phrase over it would make every save unreadable for good.
            log.Error($"The save key file '{path}' could not be read ({ex.Message}); this run's saves use a phrase that is not kept.");
            return Legacy(settings) ?? NewPassPhrase();
        }
        if (!string.IsNullOrEmpty(stored))
        {
            if (!IsValid(stored))
            {
                log.Warning($"The save key in '{path}' is not {PassPhraseLength} hexadecimal characters; it is used as it is.");
            }
            // A move cut short between writing the file and cleaning the settings.
            settings.RemoveSection(LegacySection);
            return stored;
        }
        string? legacy = Legacy(settings);
        if (legacy == null && stored == null && HoldsFiles(savesFolder))
        {
            log.Error($"The save key file '{path}' is missing, but '{savesFolder}' holds saves sealed with it: a new key is made, and those saves " +
                $"cannot be read with it and are kept aside. To get them back, put the old {FileName} back and take '-unreadable-' and the time off their names.");
        }
        string phrase = legacy ?? NewPassPhrase();
        if (!TryWrite(path, phrase, log))
        {
            return phrase;
        }
        if (legacy != null)
        {
            settings.RemoveSection(LegacySection);
            log.Info($"The save pass phrase was moved from the settings file to '{path}'.");
        }
        else if (stored != null)
        {
            log.Warning($"The save key file '{path}' was empty; a new key was made, so saves sealed with the old one cannot be read.");
        }
        return phrase;
    }

    /// <summary>32 random hexadecimal characters.</summary>
    public static string NewPassPhrase() => Convert.ToHexString(RandomNumberGenerator.GetBytes(PassPhraseLength / 2));

    /// <summary>True when <paramref name="phrase"/> is 32 hexadecimal characters.</summary>
    public static bool IsValid(string? phrase) => phrase is { Length: PassPhraseLength } && phrase.All(Uri.IsHexDigit);

    /// <summary>The phrase of the settings file's old "save" section, also from a file too damaged to parse.</summary>
    private static string? Legacy(GameSettings settings)
    {
        string? phrase = settings.Text(LegacySection, LegacyKey);
        if (string.IsNullOrEmpty(phrase) && settings.DamagedText is string damaged && LegacyPhrase().Match(damaged) is { Success: true } found)
        {
            phrase = found.Groups[1].Value;
        }
        return string.IsNullOrEmpty(phrase) ? null : phrase;
    }

    private static bool HoldsFiles(string? folder)
    {
        try
        {
            return folder != null && Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool TryWrite(string path, string phrase, ILog log)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(phrase);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save key file '{path}' could not be written ({ex.Message}); saves of this run will not be readable in the next.");
            DeleteLeftover(temp, log);
            return false;
        }
    }

    private static void DeleteLeftover(string temp, ILog log)
    {
        try
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"'{temp}' could not be removed ({ex.Message}).");
        }
    }

    [GeneratedRegex("\"PassPhrase\"\\s*:\\s*\"([0-9A-Fa-f]{32})\"")]
    private static partial Regex LegacyPhrase();
}
