using ContentGen.Levels;
using ContentGen.Output;
using ContentGen.Sound;

namespace ContentGen;

/// <summary>
/// Regenerates the generated content under the repository's content/ folder (or the folder given): everything (the
/// sprites packed into atlases at the end), or with "sounds" first only the sounds. Exits with 1 and the problems when a level's pictures fail their checks, and
/// then writes nothing.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        bool soundsOnly = args.Length > 0 && args[0] == "sounds";
        string[] rest = soundsOnly ? args[1..] : args;
        string content = rest.Length > 0 ? rest[0] : FindContentFolder();
        IReadOnlyList<string> problems = GeneratedContent.Write(content, complete: !soundsOnly, scratch => soundsOnly ? Sounds(scratch) : Everything(scratch));
        foreach (string problem in problems)
        {
            Console.Error.WriteLine(problem);
        }
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"{problems.Count} level checks failed; nothing was written.");
            return 1;
        }
        Console.WriteLine($"Content written under {content}");
        return 0;
    }

    private static IReadOnlyList<string> Everything(string content)
    {
        RenderCheckArt.Write(Path.Combine(content, "Sprites", "RenderCheck"));
        KipArt.Write(Path.Combine(content, "Spine", "Kip"));
        Hud.HudArt.Write(Path.Combine(content, "Sprites", "Hud"));
        MechanicToolArt.Write(Path.Combine(content, "Sprites"));
        Screens.ScreenContent.Write(content);
        IReadOnlyList<string> problems = LevelContent.Write(content, LevelCatalogue.All());
        if (problems.Count > 0)
        {
            return problems;
        }
        Atlases.SpriteAtlases.Write(content);
        return Sounds(content);
    }

    private static IReadOnlyList<string> Sounds(string content)
    {
        GameSounds.Write(content);
        return [];
    }

    private static string FindContentFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("Run from inside the repository or pass the content folder.");
    }
}
