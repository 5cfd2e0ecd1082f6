using System.Text.RegularExpressions;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Scripting;
using RSD;

namespace Quorvel.Checking;

/// <summary>
/// The problems the level check found, one line each and each once, in the order found. A line says where the problem
/// is (a script file and line, a sheet and row, a file) and then what it is.
/// </summary>
internal sealed partial class CheckProblems
{
    private readonly List<string> lines = [];

    /// <summary>
    /// The lines, without those that only repeat a line found with a better place: a message logged without a place
    /// ("World id not found X") when the same message was also found after a script line, and "ActorData row without
    /// an id is left out" when the reader already named the row whose id cell is empty.
    /// </summary>
    public IReadOnlyList<string> Lines => lines.Where(line => !lines.Any(other => Repeats(line, other))).ToList();

    private static bool Repeats(string line, string other) =>
        other.EndsWith(": " + line, StringComparison.Ordinal)
        || (line.EndsWith(SheetRepository<WorldData>.RowWithoutIdMessage, StringComparison.Ordinal)
            && other.StartsWith(RSDSerializer.UnreadableCellMessage + line[..^SheetRepository<WorldData>.RowWithoutIdMessage.Length] + ":", StringComparison.Ordinal));

    public void Add(string line)
    {
        if (!lines.Contains(line))
        {
            lines.Add(line);
        }
    }

    public void AddRange(IEnumerable<string> found)
    {
        foreach (string line in found)
        {
            Add(line);
        }
    }

    /// <summary>
    /// Adds the first line of every logged error, named by the script's file instead of its chunk name and, when it
    /// names no place of its own, placed in <paramref name="scriptPath"/> (null: as logged).
    /// </summary>
    public void AddLogged(IEnumerable<string> errors, string? scriptPath)
    {
        foreach (string error in errors)
        {
            string line = error.Split('\n')[0].TrimEnd();
            if (scriptPath == null)
            {
                Add(line);
                continue;
            }
            line = line.Replace($"[string \"{LevelScript.ChunkName}\"]", scriptPath, StringComparison.Ordinal)
                .Replace(LevelScript.ChunkName + ":", scriptPath + ":", StringComparison.Ordinal);
            // The script's own errors end by naming the script and line again, which the start of the line already does.
            line = Regex.Replace(line, @" \(" + Regex.Escape(scriptPath) + @", line \d+(, (?<where>[^)]*))?\)$",
                match => match.Groups["where"].Success ? " (" + match.Groups["where"].Value + ")" : "");
            Add(NamesPlace(line) ? line : scriptPath + ": " + line);
        }
    }

    // "Levels/Level1.lua:6: ...", "Data/GameData.json: ...", or a message that names the content file it is about.
    private static bool NamesPlace(string line)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        return (colon > 0 && line[..colon].Contains('/') && !line[..colon].Contains(' ')) || ContentFile().IsMatch(line);
    }

    [GeneratedRegex(@"\.(json|lua|png|wav|ogg|ttf)\b")]
    private static partial Regex ContentFile();
}
