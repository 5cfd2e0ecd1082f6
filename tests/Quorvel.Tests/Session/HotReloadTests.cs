/*
 * Checks that a running game picks up edited Lua content, using a temporary content folder laid
 * over the shipped one. The constructor writes a level script there, boots a GameRun and enables a
 * ContentWatcher on its host; each test then rewrites files, names the changed one to the watcher
 * and steps frames until the level has restarted. The camera's background colour shows which
 * script text ran, and whether the Lua globals were fresh.
 */
using Engine.Rendering;
using Quorvel.App;
using Quorvel.Tests.App;
using QV.EventSystem;

namespace Quorvel.Tests.Session;

public sealed class HotReloadTests : IDisposable
{
    // Red on its first run in a Lua state's globals, blue on any later run that still sees them.
    private const string Script = """
        runs = (runs or 0) + 1
        local colour = runs > 1 and "#0000FF" or "{0}"
        cmdFactory:LoadWorld("DifferentLevel1"):Execute()
        cmdFactory:SetUpBackground(colour):Execute()
        """;

    private readonly DirectoryInfo mod = Directory.CreateTempSubdirectory("quorvel-watch-");
    private readonly GameRun run;
    private readonly ContentWatcher watcher;

    public HotReloadTests()
    {
        // The script must exist before StartUp plays level 1. The temporary folder is listed first
        // in contentRoots so that its Levels/Level1.lua is found ahead of the shipped one.
        WriteScript("#FF0000");
        run = new GameRun(GameRun.NewDataDirectory(), new GameOptions { StartLevel = 1 }, contentRoots: [mod.FullName, GameRun.ShippedContent]);
        watcher = ContentWatcher.Enable(run.Host);
        run.StartUp();
    }

    private string ScriptFile => Path.Combine(mod.FullName, "Levels", "Level1.lua");

    public void Dispose() => mod.Delete(recursive: true);

    [Fact]
    public void An_edited_script_restarts_the_level_with_the_new_text_and_every_run_starts_from_fresh_globals()
    {
        Assert.True(run.Host.StepUntil(() => Scene()?.IsLoading == false && Scene()?.ScriptCalls != null, 600));
        Assert.Equal(Color.Red, Background());

        Messenger.Broadcast(EventKey.Restart);
        // Waits for loading to begin first; otherwise the next wait could pass on the state from
        // before the restart.
        run.Host.StepUntil(() => Scene()!.IsLoading, 60);
        Assert.True(run.Host.StepUntil(() => !Scene()!.IsLoading, 600));
        Assert.Equal(Color.Red, Background());

        WriteScript("#00FF00");
        watcher.Changed(ScriptFile);
        Assert.True(run.Host.StepUntil(() => watcher.Reloads == 1, 600), "no reload");
        run.Host.StepUntil(() => Scene()!.IsLoading, 60);
        Assert.True(run.Host.StepUntil(() => !Scene()!.IsLoading, 600));

        // Red would mean the old text ran again, and blue that the runs counter outlived the
        // restart.
        Assert.Equal(new Color(0, 1, 0, 1), Background());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_edited_module_is_read_again_by_the_restarted_level()
    {
        Assert.True(run.Host.StepUntil(() => Scene()?.IsLoading == false && Scene()?.ScriptCalls != null, 600));
        string module = Path.Combine(mod.FullName, "Levels", "Colour.lua");
        File.WriteAllText(module, "return '#00FF00'");
        File.WriteAllText(ScriptFile, """
            cmdFactory:LoadWorld("DifferentLevel1"):Execute()
            cmdFactory:SetUpBackground((require("Levels/Colour"))):Execute()
            """);
        Reload(ScriptFile, 1);
        Assert.Equal(new Color(0, 1, 0, 1), Background());

        // The level script stays the same here, so a require result kept from the last run would
        // leave the background green.
        File.WriteAllText(module, "return '#0000FF'");
        Reload(module, 2);

        Assert.Equal(Color.Blue, Background());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The reloads argument is the running total since the watcher was enabled, not an increment,
    /// so a test's second call passes 2.
    /// </summary>
    private void Reload(string file, int reloads)
    {
        watcher.Changed(file);
        Assert.True(run.Host.StepUntil(() => watcher.Reloads == reloads, 600), "no reload");
        run.Host.StepUntil(() => Scene()!.IsLoading, 60);
        Assert.True(run.Host.StepUntil(() => !Scene()!.IsLoading, 600));
    }

    private GameplayScene? Scene() => run.Host.FindObjectOfType<GameplayScene>();

    private Color? Background() => Scene()?.World?.Camera.BackgroundColor;

    private void WriteScript(string colour)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ScriptFile)!);
        File.WriteAllText(ScriptFile, string.Format(Script, colour));
    }
}
