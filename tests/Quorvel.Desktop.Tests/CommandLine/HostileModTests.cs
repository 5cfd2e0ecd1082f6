/*
 * Builds a mod folder with a misbehaving first level and a data folder with a low script memory
 * setting, then runs the program on both. The run must still exit with 0, and the log must name
 * the script and the place of each failure checked.
 */
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.CommandLine;

/// <summary>The real executable with a mod whose first level tries to break the game.</summary>
public sealed class HostileModTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_level_script_that_calls_wrongly_loops_and_passes_the_memory_setting_is_logged_and_the_game_ends_cleanly()
    {
        string levels = Directory.CreateDirectory(Path.Combine(folder, "mod", "Levels")).FullName;
        File.WriteAllText(Path.Combine(levels, "Level1.lua"), """
            local f = cmdFactory
            f:Run(function() end)
            pcall(f.Run, f, 12)
            local s = f:Sequence()
            s:Add(f:WaitMillis(50))
            s:Add(f:Run(function() local x = string.rep("x", 2^22) local y = x .. x .. x end))
            s:Add(f:Run(function() while true do pcall(error) end end))
            s:Execute()
            local w = f:WaitAll() w:Add(w)
            """);
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // 16 MB fit under the default ceiling but not under this one, which is also reached quickly on a busy machine.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "scripts": { "MemoryMegabytes": 8 } }""");

        DesktopProcess.Result run = DesktopProcess.Run(
            "--headless", "--frames", "300", "--level", "1", "--fresh", "--data-dir", data, "--content", Path.Combine(folder, "mod"));

        // The exit code comes first, so a crash is reported with the program's error output rather
        // than as a missing log text.
        Assert.True(run.ExitCode == 0, run.Error);
        string log = File.ReadAllText(Path.Combine(data, "quorvel.log"));
        Assert.Contains("a command cannot be added to itself or to a command inside it (Levels/Level1.lua, line 9)", log);
        Assert.Contains("not enough memory (Levels/Level1.lua, in a callback)", log);
        Assert.Contains("was stopped (Levels/Level1.lua, line 7, in a callback)", log);
    }
}
