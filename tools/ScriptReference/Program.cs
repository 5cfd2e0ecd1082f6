using System.Reflection;
using Quorvel.Commands;

namespace ScriptReference;

/// <summary>
/// Writes docs/levels/reference.md of the repository (or the file given): the reference of every operation and chained
/// method a level script can call, from the code's documentation comments.
/// </summary>
internal static class Program
{
    public const string Title = "Level script reference";

    private static int Main(string[] args)
    {
        string target = args.Length > 0 ? args[0] : Path.Combine(FindRoot(), "docs", "levels", "reference.md");
        File.WriteAllText(target, Generate());
        Console.WriteLine($"Reference written to {target}");
        return 0;
    }

    /// <summary>The reference as the code now documents it.</summary>
    public static string Generate()
    {
        Assembly game = typeof(CommandFactory).Assembly;
        IEnumerable<Assembly> documented = game.GetReferencedAssemblies().Select(Assembly.Load).Prepend(game);
        return ReferenceWriter.Write(typeof(CommandFactory), "cmdFactory", DocComments.Beside(documented), Title);
    }

    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("Run from inside the repository or pass the file to write.");
    }
}
