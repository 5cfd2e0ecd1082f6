namespace ContentGen.Output;

/// <summary>
/// Writes generated content all or nothing, and owns only what it wrote. Everything is first written into a scratch
/// folder that starts with a copy of the sheets (which the level writers edit in place); only when no check failed
/// are the files copied into the content folder. The manifest lists the files of the last run: a file it listed that
/// this run no longer writes (a dropped or renamed level) is deleted, and nothing else is ever deleted, so hand-made
/// levels beside the generated ones stay.
/// </summary>
internal static class GeneratedContent
{
    /// <summary>The manifest's name in the content folder: one path a line, relative, with '/'.</summary>
    public const string ManifestName = "ContentGen.manifest";

    private static readonly string[] Sheets = ["Data/GameData.json", "Data/Localization.json"];

    /// <summary>
    /// Runs <paramref name="write"/> over a scratch copy and, when it reports no problem, puts what it wrote into
    /// <paramref name="content"/>. A <paramref name="complete"/> run writes everything the tool makes, so the files of
    /// the last run that it did not write again are deleted; a partial run (the sounds alone) deletes nothing.
    /// The problems it reported, empty when the content was written.
    /// </summary>
    public static IReadOnlyList<string> Write(string content, bool complete, Func<string, IReadOnlyList<string>> write)
    {
        string scratch = Directory.CreateTempSubdirectory("contentgen-").FullName;
        try
        {
            foreach (string sheet in Sheets.Where(s => File.Exists(Path.Combine(content, s))))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(scratch, sheet))!);
                File.Copy(Path.Combine(content, sheet), Path.Combine(scratch, sheet));
            }
            IReadOnlyList<string> problems = write(scratch);
            if (problems.Count == 0)
            {
                Commit(scratch, content, complete);
            }
            return problems;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>The files the manifest in <paramref name="content"/> lists; none when there is no manifest.</summary>
    public static IReadOnlyList<string> Manifest(string content)
    {
        string path = Path.Combine(content, ManifestName);
        return File.Exists(path) ? File.ReadAllLines(path).Where(line => line.Length > 0).ToList() : [];
    }

    private static void Commit(string scratch, string content, bool complete)
    {
        List<string> written = Directory.GetFiles(scratch, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(scratch, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal).ToList();
        IEnumerable<string> stale = complete ? Manifest(content).Except(written).Where(IsInside) : [];
        foreach (string file in stale.Where(f => File.Exists(Path.Combine(content, f))))
        {
            File.Delete(Path.Combine(content, file));
        }
        foreach (string file in written)
        {
            string target = Path.Combine(content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(scratch, file), target, overwrite: true);
        }
        // A partial run still owns what the last complete run wrote.
        IEnumerable<string> kept = complete ? [] : Manifest(content).Where(IsInside);
        List<string> owned = kept.Union(written).Order(StringComparer.Ordinal).ToList();
        File.WriteAllLines(Path.Combine(content, ManifestName), owned);
    }

    // A manifest entry that climbs out of the content folder is never followed.
    private static bool IsInside(string relative) =>
        !Path.IsPathRooted(relative) && !relative.Split('/').Contains("..");
}
