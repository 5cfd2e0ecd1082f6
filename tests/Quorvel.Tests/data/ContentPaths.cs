/*
 * Walks up from the running test's folder to the first one holding Quorvel.slnx and builds content
 * paths from there.
 */
namespace Quorvel.Tests.Data;

/// <summary>Finds the repository's files from the test's output folder.</summary>
internal static class ContentPaths
{
    /// <summary>
    /// Searched once, when the type is initialised; a failed search reaches callers as a
    /// TypeInitializationException around the one thrown below.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Data(string file) => Path.Combine(Root, "content", "Data", file);

    private static string FindRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (Quorvel.slnx) is not above " + AppContext.BaseDirectory);
    }
}
