namespace Engine.Resources;

/// <summary>
/// Finds the file behind a content path: the roots are searched in order and, within a root, the extensions in order;
/// the first existing file wins. Names must match exactly, also on file systems that ignore case, so that a game
/// that runs on one system runs the same on another.
/// </summary>
internal sealed class ContentLocator
{
    private readonly string[] roots;

    public ContentLocator(IEnumerable<string> roots) => this.roots = roots.Select(Path.GetFullPath).ToArray();

    public IReadOnlyList<string> Roots => roots;

    /// <summary>The full path of the first matching file, or null.</summary>
    public string? Find(string contentPath, IReadOnlyList<string> extensions) => FindAll(contentPath, extensions).FirstOrDefault();

    /// <summary>The first matching file of every root that has one, in search order.</summary>
    public IEnumerable<string> FindAll(string contentPath, IReadOnlyList<string> extensions)
    {
        foreach (string root in roots)
        {
            foreach (string extension in extensions)
            {
                string relative = contentPath + extension;
                string full = Path.Combine(root, relative);
                if (File.Exists(full) && MatchesCase(root, relative))
                {
                    yield return full;
                    break;
                }
            }
        }
    }

    private static bool MatchesCase(string root, string relative)
    {
        if (OperatingSystem.IsLinux())
        {
            return true;
        }
        string directory = root;
        foreach (string name in relative.Split('/'))
        {
            bool exact = Directory.EnumerateFileSystemEntries(directory, name)
                .Any(entry => Path.GetFileName(entry) == name);
            if (!exact)
            {
                return false;
            }
            directory = Path.Combine(directory, name);
        }
        return true;
    }
}
