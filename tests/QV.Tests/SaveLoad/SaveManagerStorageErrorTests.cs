/*
 * Makes chosen storage operations fail and checks what the save manager logs, which state it ends
 * up with and which files remain. A test places files through SaveDesk, starts a manager over a
 * file system that fails by operation and file name, then loads or saves. Where the next start of
 * the game matters, a further desk.Start() with no planned fault runs over the same folder. Start
 * replaces the desk's State and LogLines, so anything to be checked from one run must be read
 * before the next Start.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

/// <summary>A storage error at each step around the saver and the loaders: logged, and the game goes on with the best save there is.</summary>
public sealed class SaveManagerStorageErrorTests : IDisposable
{
    /// <summary>
    /// The literal is above int.MaxValue, so the cast to a negative HResult needs unchecked.
    /// </summary>
    private const int DiskFullCode = unchecked((int)0x80070070);
    private const string DiskFullText = "Cannot load data because of full disk. Please clean up storage!";
    private const string OtherText = "Cannot load data. Please contact us for support!";
    private readonly SaveDesk desk = new();

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// The name is matched without its folder. For a Replace it is the source, not the target; for
    /// a Write it is the temporary name, such as Save0-Recovery.tmp. The error comes at each match,
    /// not just the first.
    /// </summary>
    private static FaultySaveFileSystem Failing(SaveFileOperation operation, string name, Exception error)
        => new() { FailWith = (op, path) => op == operation && Path.GetFileName(path) == name ? error : null };

    /// <summary>
    /// The last value is the advice expected after the error itself, or null when the error is
    /// logged alone. In the import rows the failing source is Save0, because an import first moves
    /// the main file out of the way.
    /// </summary>
    public static TheoryData<string, string, Exception, string?> StartUpErrors => new()
    {
        { "Save0-Recovery", "Save0-Recovery", new IOException("Disk full", DiskFullCode), DiskFullText },
        { "Save0-new", "Save0", new UnauthorizedAccessException("Access denied"), OtherText },
        { "Save0-new", "Save0", new InvalidOperationException("Odd"), null },
    };

    [Theory]
    [MemberData(nameof(StartUpErrors))]
    public void A_failing_rename_while_restoring_or_importing_is_logged_and_the_main_file_still_loads(
        string placed, string failingSource, Exception error, string? text)
    {
        // The main file holds 1 and the other file 2, so a loaded 1 proves that neither the
        // recovery copy nor the import was taken.
        desk.Place("Save0", 1);
        desk.Place(placed, 2);
        ConvertibleSaveManager manager = desk.Start(Failing(SaveFileOperation.Replace, failingSource, error));

        manager.Load();

        Assert.Equal(1, desk.State.Value);
        List<string> errors = desk.LogLines.Errors.ToList();
        Assert.Equal(error.ToString(), errors[0]);
        // The whole list is compared, so a null text also proves that no advice was logged.
        Assert.Equal(text == null ? [error.ToString()] : [error.ToString(), text], errors);
    }

    [Fact]
    public void A_recovery_copy_that_cannot_be_made_is_logged_as_such_and_the_save_goes_on()
    {
        desk.Place("Save0", 1);
        ConvertibleSaveManager manager = desk.Start(Failing(SaveFileOperation.Write, "Save0-Recovery.tmp", new UnauthorizedAccessException("Access denied")));
        manager.Load();
        desk.State.Value = 2;

        Assert.True(manager.Save());

        // The advice is the second error line, after the one for the failure itself.
        Assert.Equal("Cannot create recovery data. Please contact us for support!", desk.LogLines.Errors.ElementAt(1));
        Assert.Equal(2, desk.ValueIn("Save0"));
    }

    // An import cut short leaves this run on the player's save (the main file goes back where a rename took it) and
    // waits for the next start; only when even that rename fails does this run start fresh.
    public static TheoryData<string[], bool, int> CutImports => new()
    {
        { ["Save0-new"], false, 1 },
        { ["Save0"], true, 1 },
        { ["Save0-new", "Save0-backup"], false, 0 },
    };

    /// <summary>
    /// Row 1: Save0 has moved to Save0-backup when the import fails, and is renamed back, giving 1.
    /// Row 2: Save0 cannot be moved at all, so it stays and gives 1. Row 3: the import and the way
    /// back both fail, so no main file is left and the run starts fresh with 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(CutImports))]
    public void An_import_cut_short_keeps_this_run_on_the_old_save_and_is_installed_at_the_next_start(
        string[] failingRenames, bool staleBackup, int value)
    {
        desk.Place("Save0", 1);
        desk.Place("Save0-new", 7);
        if (staleBackup)
        {
            // The 5 matches neither the main file nor the import, so loading the stale backup by
            // mistake would fail the test.
            desk.Place("Save0-backup", 5);
        }
        var fs = new FaultySaveFileSystem
        {
            FailWith = (op, path) => op == SaveFileOperation.Replace && failingRenames.Contains(Path.GetFileName(path)) ? new IOException("Busy") : null,
        };

        desk.Start(fs).Load();

        Assert.Equal(value, desk.State.Value);
        Assert.Equal(value == 0, desk.State.FirstLoad);
        Assert.Contains("Save0-new", desk.Names());
        Assert.Equal(value == 0, desk.LogLines.Errors.Contains("Cannot put Save0-backup back as Save0: Busy"));
        // Only the first row logs this: in the second Save0 never left its place, and in the third
        // it could not be put back.
        Assert.Equal(failingRenames is ["Save0-new"], desk.LogLines.Entries.Contains(
            (LogLevel.Warning, "Save0-new is not imported; Save0 is put back and the import waits for the next start")));

        // The fault is gone, so the waiting import goes in, and neither it nor a backup is left
        // behind.
        desk.Start().Load();

        Assert.Equal(7, desk.State.Value);
        Assert.Equal(["Save0"], desk.Names());
    }

    // The next start takes a recovery copy for the state before an interrupted save, so one left behind by a good
    // save must hold what that save wrote; when it cannot even be updated the log says what the next start does.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_recovery_copy_that_cannot_be_dropped_after_a_good_save_is_brought_up_to_it(bool updateFails, int nextStartValue)
    {
        desk.Place("Save0", 1);
        var fs = new FaultySaveFileSystem();
        // The rule reads fs.Journal, so it is set after fs exists. Faults begin only once the new
        // main file is in place: the first write of the recovery copy, before that, succeeds, and
        // only the later delete and update can fail.
        fs.FailWith = (op, path) => fs.Journal.Contains("Replace Save0.tmp -> Save0") && (op, Path.GetFileName(path)) switch
        {
            (SaveFileOperation.Delete, "Save0-Recovery") => true,
            (SaveFileOperation.Write, "Save0-Recovery.tmp") => updateFails,
            _ => false,
        } ? new IOException("Busy") : null;
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        // Drops the lines of the load, so that the error list below belongs to the save alone.
        desk.LogLines.Clear();
        desk.State.Value = 2;

        Assert.True(manager.Save());

        Assert.Equal(2, desk.ValueIn("Save0"));
        List<string> expectedErrors = ["Cannot delete Save0-Recovery: Busy"];
        if (updateFails)
        {
            expectedErrors.Add("Cannot update Save0-Recovery: Busy; the next start goes back to the state before this save");
        }
        Assert.Equal(expectedErrors, desk.LogLines.Errors);
        Assert.Equal(!updateFails, desk.LogLines.Entries.Contains((LogLevel.Warning, "Save0-Recovery holds the state just saved")));
        // The leftover copy wins over Save0 at this start. Updated, it holds 2; not updated, it
        // still holds 1, and the player is taken back to 1 although Save0 holds 2.
        desk.Start().Load();
        Assert.Equal(nextStartValue, desk.State.Value);
    }

    [Fact]
    public void A_backup_that_cannot_be_dropped_after_a_good_write_leaves_the_save_in_place()
    {
        desk.Place("Save0", 1);
        ConvertibleSaveManager manager = desk.Start(Failing(SaveFileOperation.Delete, "Save0-backup", new IOException("Busy")));
        manager.Load();
        desk.LogLines.Clear();
        desk.State.Value = 2;

        Assert.True(manager.Save());

        Assert.Equal(["Cannot delete Save0-backup: Busy"], desk.LogLines.Errors);
        Assert.Equal(2, desk.ValueIn("Save0"));
        // The leftover backup, from before the save, must not replace the newer main file; this
        // start loads 2 and then removes the backup.
        desk.Start().Load();
        Assert.Equal(2, desk.State.Value);
        Assert.Equal(["Save0"], desk.Names());
    }

    [Fact]
    public void A_failed_write_whose_backup_cannot_be_put_back_still_leaves_the_old_file()
    {
        desk.Place("Save0", 1);
        // Two faults in a row: the write of the new content fails, and then the attempt to undo it
        // with the backup fails too.
        var fs = new FaultySaveFileSystem
        {
            FailWith = (op, path) => (op, Path.GetFileName(path)) switch
            {
                (SaveFileOperation.Write, "Save0.tmp") => new IOException("Disk full", DiskFullCode),
                (SaveFileOperation.Replace, "Save0-backup") => new IOException("Busy"),
                _ => null,
            },
        };
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        desk.LogLines.Clear();
        desk.State.Value = 2;

        Assert.False(manager.Save());

        Assert.Contains(desk.LogLines.Errors, line => line == "Save Failed Save0 backup not restored Busy");
        // New content goes to Save0.tmp first, so Save0 was never touched and holds 1 even without
        // the backup.
        Assert.Equal(1, desk.ValueIn("Save0"));
    }

    [Fact]
    public void A_conversion_that_cannot_be_written_keeps_what_the_older_version_loaded()
    {
        desk.Place("Save0", 3);
        // With newestVersion 1 the manager has savers and loaders for versions 1 and 0. Only Save0
        // exists, so version 0 loads it and the conversion then fails on writing Save1.
        ConvertibleSaveManager manager = desk.Start(Failing(SaveFileOperation.Write, "Save1.tmp", new IOException("Disk full", DiskFullCode)), newestVersion: 1);

        // False here does not mean fresh progress: the state still holds the 3 that was loaded.
        Assert.False(manager.Load());

        Assert.Equal(3, desk.State.Value);
        Assert.Equal([0], desk.State.LoadedVersions);
        Assert.Contains("Failed to update save from save version 0 to 1", desk.LogLines.Errors);
        Assert.DoesNotContain("No readable save; starting with fresh progress", desk.Messages);
        Assert.Equal(3, desk.ValueIn("Save0"));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_kept_aside_is_dropped_and_the_player_starts_fresh()
    {
        // The file itself can be read; CounterStrategy throws on this value, which makes the load
        // fail after reading.
        desk.Place("Save0", CounterStrategy.Poison);
        ConvertibleSaveManager manager = desk.Start(Failing(SaveFileOperation.Replace, "Save0", new IOException("Busy")));

        Assert.False(manager.Load());

        Assert.Contains("Save Save0 could not be kept aside: Busy", desk.LogLines.Errors);
        Assert.True(desk.State.FirstLoad);
        Assert.DoesNotContain("Failed to create save game version 0", desk.LogLines.Errors);
        // The bad file is deleted when it cannot be renamed, and the fresh start writes no file of
        // its own.
        Assert.Empty(desk.Names());
    }

    [Fact]
    public void A_backup_that_cannot_be_moved_in_after_a_failed_load_is_logged_and_kept()
    {
        desk.Place("Save0", CounterStrategy.Poison);
        desk.Place("Save0-backup", 4);
        ConvertibleSaveManager manager = desk.Start(Failing(SaveFileOperation.Replace, "Save0-backup", new IOException("Busy")));

        manager.Load();

        // Compares whole lines, so the error text must stand alone as one entry.
        Assert.Contains("Busy", desk.LogLines.Errors);
        Assert.True(desk.State.FirstLoad);
        // The backup with 4 is not used in this run, but it must stay on disk because it is the
        // only good save left.
        Assert.Contains("Save0-backup", desk.Names());
    }

    [Fact]
    public void A_main_file_that_cannot_be_read_for_a_full_disk_says_so()
    {
        desk.Place("Save0", 1);
        ConvertibleSaveManager manager = desk.Start(new FailingReads(new IOException("Disk full", DiskFullCode)));

        Assert.False(manager.Load());

        // Only the first two errors and their order are fixed; what the manager logs afterwards is
        // left open.
        Assert.Equal(["Load Save Game Failed Save0", DiskFullText], desk.LogLines.Errors.Take(2));
    }

    /// <summary>The disk, except that every read fails with <paramref name="error"/>.</summary>
    private sealed class FailingReads(Exception error) : ISaveFileSystem
    {
        /// <summary>
        /// Exists and ListFiles still give true answers, so the manager finds Save0 and fails only
        /// when it asks for the content.
        /// </summary>
        private readonly ISaveFileSystem disk = PhysicalSaveFileSystem.Instance;

        public bool Exists(string path) => disk.Exists(path);

        public byte[] ReadAllBytes(string path) => throw error;

        public void WriteDurably(string path, byte[] content) => disk.WriteDurably(path, content);

        public void WriteCached(string path, byte[] content) => disk.WriteCached(path, content);

        public void Replace(string source, string target) => disk.Replace(source, target);

        public void Delete(string path) => disk.Delete(path);

        public IReadOnlyList<string> ListFiles(string directory) => disk.ListFiles(directory);

        public void CreateDirectory(string path) => disk.CreateDirectory(path);
    }
}
