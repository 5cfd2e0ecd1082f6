using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Moves a file that cannot be read out of the way under a name that says when, so that a good file can take its
/// place while the damaged one stays for inspection.
/// </summary>
public static class DamagedFile
{
    public const string Suffix = ".corrupt-";

    /// <summary>The moment as it appears in the names of files set aside: "20250301T120000Z".</summary>
    public static string Stamp(TimeProvider clock) =>
        clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Renames <paramref name="path"/> to <paramref name="path"/>".corrupt-"stamp (with "-2", "-3"... when
    /// that name is taken) and returns the new path.</summary>
    /// <exception cref="IOException">The file could not be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">The file could not be renamed.</exception>
    public static string SetAside(string path, TimeProvider clock)
    {
        string stamped = path + Suffix + Stamp(clock);
        string aside = stamped;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        File.Move(path, aside);
        return aside;
    }
}
