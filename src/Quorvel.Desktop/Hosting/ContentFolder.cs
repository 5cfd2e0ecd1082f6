namespace Quorvel.Desktop.Hosting;

/// <summary>Finds the shipped content: copied beside the executable by the build, or at content/ of the source tree.</summary>
public static class ContentFolder
{
    public const string Name = "content";

    /// <summary>The first content folder found beside <paramref name="baseDirectory"/> or above it; null when there is none.</summary>
    public static string? Locate(string baseDirectory)
    {
        string beside = Path.Combine(baseDirectory, Name);
        if (Directory.Exists(beside))
        {
            return beside;
        }
        for (var dir = new DirectoryInfo(baseDirectory).Parent; dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")) && Directory.Exists(Path.Combine(dir.FullName, Name)))
            {
                return Path.Combine(dir.FullName, Name);
            }
        }
        return null;
    }

    /// <summary>The folders resources are searched in, first match wins: the extra folder, then the shipped content.</summary>
    public static IReadOnlyList<string> Roots(string? extra, string? shipped) =>
        new[] { extra, shipped }.OfType<string>().Distinct(StringComparer.Ordinal).ToArray();
}
