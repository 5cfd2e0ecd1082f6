using System.Globalization;
using Engine.Diagnostics;
using QV.EventSystem;
using QV.Localization;
using QV.Services;
using Quorvel.App;
using Quorvel.Models.Sheet;
using Quorvel.Scripting;

namespace Quorvel.Checking;

/// <summary>
/// Checks every level of the content as the game would meet it, without a window. The game is started once to read
/// the sheets and check the level rows and the files named after them; then once per level, with automatic play:
/// the level's script runs against the real command factory, what it asked for is checked against the content, every
/// error the game logs meanwhile is a problem, and the level must be solved within <see cref="SecondsPerLevel"/> of
/// game time. Each problem is one line that says where it is.
/// </summary>
public sealed class LevelCheck
{
    /// <summary>The game time automatic play has to solve one level: several times what any shipped level takes.</summary>
    public const float DefaultSecondsPerLevel = 90f;

    // Frames played on after a level is solved, for the errors of its end.
    private const int FramesAfterSolved = 30;

    private readonly IReadOnlyList<string> contentRoots;

    /// <param name="contentRoots">The folders resources are searched in, first match wins.</param>
    public LevelCheck(IReadOnlyList<string> contentRoots) => this.contentRoots = contentRoots;

    public float SecondsPerLevel { get; init; } = DefaultSecondsPerLevel;

    /// <summary>The only level to play (1 is the first); every level when null. The level rows are checked either way.</summary>
    public int? OnlyLevel { get; init; }

    /// <summary>Runs the check; the problems found, one line each, none when every level is sound.</summary>
    public IReadOnlyList<string> Run()
    {
        var problems = new CheckProblems();
        int levels = CheckSheets(problems);
        for (int level = OnlyLevel ?? 1; level <= Math.Min(levels, OnlyLevel ?? levels); level++)
        {
            CheckLevel(level, problems);
        }
        return problems.Lines;
    }

    private int CheckSheets(CheckProblems problems)
    {
        using var game = new CheckedGame(contentRoots, level: null);
        GameContext? context = game.StartUp();
        problems.AddLogged(game.Log.Errors, scriptPath: null);
        if (context == null)
        {
            problems.Add("The game did not start, so no level was checked");
            return 0;
        }
        if (context.WorldRepo.Count == 0)
        {
            problems.Add(ContentRules.Sheet + ": there are no levels");
        }
        problems.AddRange(ContentRules.Check(context.WorldRepo.Worlds, game.Host.Resources, Texts()));
        return context.WorldRepo.Count;
    }

    private void CheckLevel(int level, CheckProblems problems)
    {
        using var game = new CheckedGame(contentRoots, level);
        GameContext? context = game.StartUp();
        if (context == null)
        {
            return;
        }
        bool solved = false;
        Messenger.AddListener(EventKey.LevelComplete, () => solved = true, permanent: true);
        GameplayScene? scene = null;
        ScriptCallLog? calls = null;
        bool started = false;
        int logStart = game.Log.Entries.Count;
        game.Host.StepUntil(() =>
        {
            scene ??= game.Host.FindObjectOfType<GameplayScene>();
            // Lines logged before the frame in which the level's script ran are the start-up's, already checked.
            if (scene?.ScriptCalls == null)
            {
                logStart = game.Log.Entries.Count;
            }
            calls ??= scene?.ScriptCalls;
            started |= calls != null && scene?.IsLoading == false;
            // A level whose script stopped offers the way on, which automatic play takes: what loads then is another level.
            return solved || (started && scene?.IsLoading == true);
        }, (int)(SecondsPerLevel / game.Host.FrameDelta));
        game.Host.Step(solved ? FramesAfterSolved : 1);

        WorldData? row = context.WorldRepo.Find(level.ToString(CultureInfo.InvariantCulture));
        string scriptPath = calls?.ScriptPath ?? GameplayScene.ScriptFolder + row?.LuaFile + LevelScript.FileExtension;
        var found = new CheckProblems();
        found.AddLogged(game.Log.Entries.Skip(logStart).Where(e => e.Level == LogLevel.Error).Select(e => e.Message), scriptPath);
        if (calls != null && scene?.World != null)
        {
            found.AddRange(ScriptCallRules.Check(calls, scene.World, context.ActorRepo, context.WorldRepo, Texts()));
        }
        problems.AddRange(found.Lines);
        // A level that cannot be solved because of a problem found is that problem, not a second one.
        if (!solved && found.Lines.Count == 0)
        {
            problems.Add(FormattableString.Invariant($"{scriptPath}: automatic play did not solve the level within {SecondsPerLevel} seconds"));
        }
    }

    private static ILocalizationService? Texts() => ServiceLocator.GetService<ILocalizationService>();
}
