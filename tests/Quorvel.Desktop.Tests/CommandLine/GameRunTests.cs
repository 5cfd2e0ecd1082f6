using Engine.SaveFiles;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.CommandLine;

/// <summary>The game started from the command line without a window, as a player's machine runs it.</summary>
public sealed class GameRunTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string SaveFile => Path.Combine(Data, SaveFileSerializer.DefaultFolderName, "Save0");

    [Fact]
    public void A_headless_run_starts_the_game_and_its_end_saves_into_the_data_folder()
    {
        DesktopProcess.Result run = DesktopProcess.Run("--headless", "--frames", "120", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.True(File.Exists(SaveFile), "no save file after the run:\n" + run.Error);
        Assert.Contains("Succeed in saving game successfully version 0", File.ReadAllText(Path.Combine(Data, "quorvel.log")));
    }

    [Fact]
    public void A_fresh_run_neither_reads_nor_replaces_the_saved_progress()
    {
        Assert.Equal(0, DesktopProcess.Run("--headless", "--frames", "20", "--data-dir", Data).ExitCode);
        // A run that read this file would keep it aside as unreadable and start a new one.
        byte[] saved = "not a save"u8.ToArray();
        File.WriteAllBytes(SaveFile, saved);

        DesktopProcess.Result fresh = DesktopProcess.Run("--headless", "--frames", "20", "--fresh", "--data-dir", Data);

        Assert.True(fresh.ExitCode == 0, fresh.Error);
        Assert.Equal(saved, File.ReadAllBytes(SaveFile));
        Assert.Equal(["Save0"], Directory.GetFiles(Path.GetDirectoryName(SaveFile)!).Select(Path.GetFileName));
    }
}
