/*
 * Runs ConvertibleSaveManager against files in a test folder. A test usually places files, starts
 * a manager, loads or saves, then checks the state, the file names left and the log. "Save" plus a
 * version number is the main file; the endings -Recovery, -backup, -new and -unreadable mark the
 * copy of an interrupted save, the previous file, an import and a file kept aside. The rule behind
 * most cases is that a failure may cost the latest change but not the older readable progress.
 */
using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

public sealed class ConvertibleSaveManagerTests : IDisposable
{
    /// <summary>
    /// The constant is above int.MaxValue, so the cast must be unchecked; it becomes the HResult of
    /// the simulated exception.
    /// </summary>
    private const int DiskFullCode = unchecked((int)0x80070070);
    private readonly SaveDesk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void First_start_creates_fresh_state_and_the_first_save_writes_only_the_main_file()
    {
        ConvertibleSaveManager manager = desk.Start();

        Assert.True(manager.Load());

        Assert.True(desk.State.FirstLoad);
        Assert.Contains((LogLevel.Information, "Create save game version 0"), desk.LogLines.Entries);
        // Loading as a new player sets up the state in memory only; the file appears with the
        // first save.
        Assert.Empty(desk.Names());
        // Drops the messages of the load, so that the exact list checked below holds those of the
        // save alone.
        desk.LogLines.Clear();

        desk.State.Value = 5;
        Assert.True(manager.Save());
        Assert.Equal(["Save0"], desk.Names());
        Assert.Equal(5, desk.ValueIn("Save0"));
        Assert.Equal(["Succeed in saving game successfully version 0"], desk.Messages);
    }

    [Fact]
    public void A_save_over_an_existing_file_leaves_only_the_new_main_file()
    {
        desk.Place("Save0", 1);
        ConvertibleSaveManager manager = desk.Start();
        manager.Load();
        desk.State.Value = 2;

        manager.Save();

        Assert.Equal(["Save0"], desk.Names());
        Assert.Equal(2, desk.ValueIn("Save0"));
    }

    [Fact]
    public void A_recovery_file_from_an_interrupted_save_wins_and_is_removed()
    {
        desk.Place("Save0", 2);
        desk.Place("Save0-Recovery", 1);
        ConvertibleSaveManager manager = desk.Start();
        // The recovery file alone raises this flag, before anything is loaded; loading clears it.
        Assert.True(manager.NeedRecoverFromCorruptedSave);

        manager.Load();

        // The recovery copy is preferred to the main file, even though that one is readable too:
        // its presence means a save did not finish. So 1 wins over 2 and is written back as the
        // main file.
        Assert.Equal(1, desk.State.Value);
        Assert.Equal(["Save0"], desk.Names());
        Assert.Equal(1, desk.ValueIn("Save0"));
        Assert.False(manager.NeedRecoverFromCorruptedSave);
    }

    [Fact]
    public void An_import_file_replaces_the_main_file_and_the_old_one_is_dropped_once_it_loaded()
    {
        desk.Place("Save0", 1);
        desk.Place("Save0-new", 7);
        ConvertibleSaveManager manager = desk.Start();

        manager.Load();

        Assert.Equal(7, desk.State.Value);
        Assert.Equal(["Save0"], desk.Names());
        Assert.Contains((LogLevel.Information, "server SaveGame: Save0-new detected. try use loader version 0"), desk.LogLines.Entries);
    }

    [Fact]
    public void An_import_that_fails_to_load_gives_the_old_file_back_and_keeps_the_import_aside()
    {
        desk.Place("Save0", 1);
        // This value makes loading fail, so the import is discovered to be bad only after it has
        // taken the place of the main file.
        desk.Place("Save0-new", CounterStrategy.Poison);
        // The clock fixes the name of the file kept aside: 4 May 2026, 03:02:01 UTC gives
        // 20260504T030201Z.
        var clock = new FixedClock(new DateTimeOffset(2026, 5, 4, 3, 2, 1, TimeSpan.Zero));
        ConvertibleSaveManager manager = desk.Start(clock: clock);

        // The result is false because the import failed, although the same call goes on to load
        // the old file and the state is usable.
        Assert.False(manager.Load());

        Assert.Equal(1, desk.State.Value);
        Assert.Equal(["Save0", "Save0-unreadable-20260504T030201Z"], desk.Names());
        Assert.Equal(1, desk.ValueIn("Save0"));
        // The order shows the path: the import is moved to Save0 and fails there, is renamed
        // aside, and the backup then returns as Save0. That is why the aside name starts with
        // Save0 and not with Save0-new.
        Assert.Equal(
            [
                "server SaveGame: Save0-new detected. try use loader version 0",
                "Load Save Game Failed Save0",
                "Cannot load data. Please contact us for support!",
                "Failed to load from save version 0",
                "Save Save0 could not be read; kept aside as Save0-unreadable-20260504T030201Z; Save0-backup takes its place",
                "Backup of Save0 restored; loading it instead",
            ],
            desk.Messages);
    }

    /// <summary>
    /// Each row is the name of a copy and its broken content: empty, cut short or plain text. Even
    /// well-formed JSON is refused when it stands there as plain text.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedCopies => new()
    {
        { "Save0-Recovery", [] },
        { "Save0-Recovery", [0x51, 0x56, 0x53, 0x46, 1, 2, 3] },
        { "Save0-Recovery", "{\"Save\":{\"Value\":3}}"u8.ToArray() },
        { "Save0-new", [0x51, 0x56, 0x53, 0x46, 1, 2, 3] },
        { "Save0-new", "not a save"u8.ToArray() },
        { "Save0-backup", [0x51, 0x56, 0x53, 0x46, 9] },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_damaged_recovery_backup_or_import_beside_a_good_main_file_never_costs_it(string copy, byte[] content)
    {
        desk.Place("Save0", 15);
        File.WriteAllBytes(Path.Combine(desk.FolderPath, copy), content);
        ConvertibleSaveManager manager = desk.Start(clock: new FixedClock(new DateTimeOffset(2026, 5, 4, 3, 2, 1, TimeSpan.Zero)));

        // True here, unlike with an import that fails while loading: the damaged copy is set aside
        // and the main file stays in place and loads normally.
        Assert.True(manager.Load());

        string aside = copy + "-unreadable-20260504T030201Z";
        Assert.Equal(15, desk.State.Value);
        Assert.Equal(15, desk.ValueIn("Save0"));
        Assert.Equal(new[] { "Save0", aside }.Order(), desk.Names());
        // Keeping aside is a rename in effect: the bytes must stay exactly as they were, so the
        // content can still be examined.
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(desk.FolderPath, aside)));
        string warning = Assert.Single(desk.LogLines.Warnings);
        Assert.Equal($"Save {copy} could not be read; kept aside as {aside}; Save0 is kept", warning);

        // A copy set aside must not block later saves either.
        desk.State.Value = 16;
        Assert.True(manager.Save());
        Assert.Equal(16, desk.ValueIn("Save0"));
    }

    public static TheoryData<string, byte[]> UnreadableMains => new()
    {
        { "empty", [] },
        { "truncated", [0x51, 0x56, 0x53, 0x46, 1, 2, 3] },
        { "plain text", "{\"Save\":{\"Value\":3}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnreadableMains))]
    public void An_unreadable_main_file_without_backup_is_kept_aside_and_the_player_starts_fresh(string kind, byte[] content)
    {
        Directory.CreateDirectory(desk.FolderPath);
        File.WriteAllBytes(Path.Combine(desk.FolderPath, "Save0"), content);
        // A leftover value that shows the fresh start really resets the state; it must be 0
        // afterwards.
        desk.State.Value = 99;
        ConvertibleSaveManager manager = desk.Start(clock: new FixedClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)));

        // False tells the caller that existing progress could not be read, even though a fresh
        // state is ready to play.
        Assert.False(manager.Load());

        Assert.True(desk.State.FirstLoad, kind);
        Assert.Equal(0, desk.State.Value);
        Assert.Equal(["Save0-unreadable-20260102T030405Z"], desk.Names());
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(desk.FolderPath, "Save0-unreadable-20260102T030405Z")));
        Assert.Contains((LogLevel.Warning, "No readable save; starting with fresh progress"), desk.LogLines.Entries);
        Assert.Contains((LogLevel.Error, "Failed to load from save version 0"), desk.LogLines.Entries);
        Assert.Contains((LogLevel.Warning, "Save Save0 could not be read; kept aside as Save0-unreadable-20260102T030405Z; progress starts fresh"), desk.LogLines.Entries);
    }

    [Theory]
    [InlineData("Save0-Recovery", "there is no main save to keep")]
    [InlineData("Save0-new", "nothing is imported")]
    public void A_damaged_recovery_copy_or_import_without_a_main_file_is_kept_aside_and_the_player_starts_fresh(string copy, string kept)
    {
        Directory.CreateDirectory(desk.FolderPath);
        File.WriteAllBytes(Path.Combine(desk.FolderPath, copy), [0x51, 0x56, 0x53, 0x46, 1, 2, 3]);
        ConvertibleSaveManager manager = desk.Start(clock: new FixedClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)));

        // True, in contrast to an unreadable main file: with no main file this counts as a new
        // player, and the damaged copy is only set aside with a warning.
        Assert.True(manager.Load());

        Assert.True(desk.State.FirstLoad);
        string aside = copy + "-unreadable-20260102T030405Z";
        Assert.Equal([aside], desk.Names());
        Assert.Contains((LogLevel.Warning, $"Save {copy} could not be read; kept aside as {aside}; {kept}"), desk.LogLines.Entries);
    }

    [Fact]
    public void A_new_player_whose_fresh_state_cannot_be_made_is_reported_and_the_start_goes_on()
    {
        // The probe goes in at index 0 of the loader's strategies, so it throws before the normal
        // strategy has filled the state.
        ConvertibleSaveManager manager = desk.Start();
        ((CounterLoader)manager.GetLoader(0)!).LoadStrategies.Insert(0, new LockProbe(() => throw new InvalidOperationException("no sheets")));

        Assert.False(manager.Load());

        // Once for the new player, once more for the fresh start that follows a failed load.
        Assert.Equal(2, desk.LogLines.Errors.Count(line => line == "Failed to create save game version 0"));
        Assert.Empty(desk.Names());
        // The lock must be released even when a strategy throws, or the manager would stay locked
        // after the failed start.
        Assert.False(manager.IsLocked);
    }

    [Fact]
    public void An_unreadable_main_file_with_a_backup_loads_the_backup_in_the_same_start()
    {
        desk.Place("Save0", CounterStrategy.Poison);
        desk.Place("Save0-backup", 4);
        ConvertibleSaveManager manager = desk.Start();

        manager.Load();

        Assert.Equal(4, desk.State.Value);
        // Progress from a backup is existing progress, so the state must not be treated as a first
        // load.
        Assert.False(desk.State.FirstLoad);
        Assert.Equal(4, desk.ValueIn("Save0"));
        // The backup has become the main file again, so it does not remain as a second copy.
        Assert.DoesNotContain("Save0-backup", desk.Names());
    }

    [Fact]
    public void A_full_disk_while_writing_the_main_file_restores_it_from_the_backup_and_keeps_the_recovery_copy()
    {
        desk.Place("Save0", 1);
        var diskFull = new IOException("Disk full", DiskFullCode);
        // Only the write of the temporary main file fails. The recovery copy is written under
        // another name and succeeds, which separates this case from a disk that is full for both.
        var fs = new FaultySaveFileSystem
        {
            FailWith = (op, path) => op == SaveFileOperation.Write && Path.GetFileName(path) == "Save0.tmp" ? diskFull : null,
        };
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        desk.LogLines.Clear();
        desk.State.Value = 2;

        Assert.False(manager.Save());

        // The stack trace is filled in when the exception is thrown; the test holds the same
        // instance, so it can build the exact message afterwards.
        Assert.Equal("Save Failed Save0 Disk full " + diskFull.StackTrace, desk.LogLines.Errors.Single());
        Assert.Equal((LogLevel.Information, "Failed to save game version 0"), desk.LogLines.Entries[^1]);
        Assert.Equal(["Save0", "Save0-Recovery"], desk.Names());
        Assert.Equal(1, desk.ValueIn("Save0"));
        Assert.True(manager.NeedRecoverFromCorruptedSave);

        // A new start without the fault finds the recovery copy and loads it. It holds the old
        // value, so the result is 1 and the unsaved 2 is lost.
        desk.Start().Load();
        Assert.Equal(1, desk.State.Value);
    }

    [Fact]
    public void A_disk_too_full_for_any_copy_still_keeps_the_old_save()
    {
        desk.Place("Save0", 1);
        // Every write fails, so not even the recovery copy can be made. The old main file must
        // survive without it.
        var fs = new FaultySaveFileSystem { FailWith = (op, _) => op == SaveFileOperation.Write ? new IOException("Disk full", DiskFullCode) : null };
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        desk.LogLines.Clear();
        desk.State.Value = 2;

        Assert.False(manager.Save());

        List<string> errors = desk.LogLines.Errors.ToList();
        Assert.StartsWith("Disk full    ", errors[0]);
        // The order of errors follows the save: first the recovery copy fails, then the main file.
        Assert.Equal("Cannot create recovery data because of full disk. Please clean up storage!", errors[1]);
        Assert.StartsWith("Save Failed Save0 Disk full ", errors[2]);
        Assert.Equal(["Save0"], desk.Names());
        Assert.Equal(1, desk.ValueIn("Save0"));
    }

    [Fact]
    public void A_failing_rename_of_the_main_file_keeps_the_old_save()
    {
        desk.Place("Save0", 1);
        // Here the new content is written in full and only the step that puts the temporary file
        // in place of the main file fails.
        var fs = new FaultySaveFileSystem
        {
            FailWith = (op, path) => op == SaveFileOperation.Replace && path.EndsWith("Save0.tmp", StringComparison.Ordinal)
                ? new UnauthorizedAccessException("Access denied")
                : null,
        };
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        desk.State.Value = 2;

        Assert.False(manager.Save());

        Assert.Equal(1, desk.ValueIn("Save0"));
        desk.Start().Load();
        Assert.Equal(1, desk.State.Value);
    }

    [Fact]
    public void A_version_0_file_is_converted_to_version_1_and_loaded_through_it()
    {
        desk.Place("Save0", 3);
        ConvertibleSaveManager manager = desk.Start(newestVersion: 1);

        Assert.True(manager.Load());

        // The old file is loaded by the version 0 loader, saved as version 1 and then loaded again
        // by the version 1 loader, hence both numbers in this order.
        Assert.Equal([0, 1], desk.State.LoadedVersions);
        Assert.Equal(3, desk.State.Value);
        Assert.Equal(["Save1"], desk.Names());
        Assert.Equal(3, desk.ValueIn("Save1"));
        Assert.Contains((LogLevel.Information, "Convert save from 0 to 1"), desk.LogLines.Entries);
    }

    [Fact]
    public void Progress_saved_after_a_conversion_whose_old_file_stayed_is_what_the_next_start_loads()
    {
        desk.Place("Save0", 3);
        // The old file cannot be deleted after the conversion, so Save0 with 3 stays beside Save1
        // and could be mistaken for current progress.
        var fs = new FaultySaveFileSystem
        {
            FailWith = (op, path) => op == SaveFileOperation.Delete && Path.GetFileName(path) == "Save0" ? new IOException("Busy") : null,
        };
        ConvertibleSaveManager manager = desk.Start(fs, newestVersion: 1);
        manager.Load();
        Assert.Equal(["Save0", "Save1"], desk.Names());
        desk.State.Value = 9;
        manager.Save();

        Assert.True(desk.Start(newestVersion: 1).Load());

        Assert.Equal(9, desk.State.Value);
        // Only version 1 was loaded: converting the leftover Save0 again would have replaced 9
        // with 3.
        Assert.Equal([1], desk.State.LoadedVersions);
        Assert.Equal(["Save1"], desk.Names());
        Assert.Equal(9, desk.ValueIn("Save1"));
        desk.LogLines.Clear();
        // One more start checks that the cleanup was complete and leaves nothing to warn about.
        Assert.True(desk.Start(newestVersion: 1).Load());
        Assert.Equal(9, desk.State.Value);
        Assert.Empty(desk.LogLines.Warnings);
    }

    // Files of several versions at start: the newest that can be read holds the latest progress; older ones are what a
    // conversion left behind, and a newer one that cannot be read is kept aside rather than written over.
    public static TheoryData<int, string[], int, string[]> VersionsAtStart => new()
    {
        { 1, ["Save0=3", "Save1=5"], 5, ["Save1"] },
        { 2, ["Save0=3", "Save1=5"], 5, ["Save2"] },
        { 2, ["Save0=3", "Save1=5", "Save2=7"], 7, ["Save2"] },
        { 1, ["Save0=3", "Save1=damaged"], 3, ["Save1", "Save1-unreadable-20260504T030201Z"] },
        { 2, ["Save0=3", "Save1=5", "Save2=damaged"], 5, ["Save2", "Save2-unreadable-20260504T030201Z"] },
    };

    /// <summary>
    /// For example, with newest version 2 and the files Save0=3 and Save1=5, version 1 is the
    /// newest readable one. Its 5 is converted into Save2, and both older files are gone. If a
    /// damaged Save2 is there too, it is renamed aside first, so the converted file can take its
    /// name.
    /// </summary>
    [Theory]
    [MemberData(nameof(VersionsAtStart))]
    public void With_files_of_several_versions_the_newest_readable_one_wins(int newestVersion, string[] placed, int value, string[] left)
    {
        Directory.CreateDirectory(desk.FolderPath);
        // A row such as "Save0=3" splits into file name and value; the word "damaged" writes
        // broken bytes instead.
        foreach (string[] file in placed.Select(p => p.Split('=')))
        {
            if (file[1] == "damaged")
            {
                File.WriteAllBytes(Path.Combine(desk.FolderPath, file[0]), [0x51, 0x56, 0x53, 0x46, 1, 2, 3]);
            }
            else
            {
                desk.Place(file[0], int.Parse(file[1], System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        ConvertibleSaveManager manager = desk.Start(newestVersion: newestVersion, clock: new FixedClock(new DateTimeOffset(2026, 5, 4, 3, 2, 1, TimeSpan.Zero)));

        Assert.True(manager.Load());

        Assert.Equal(value, desk.State.Value);
        Assert.Equal(left, desk.Names());
        Assert.Equal(value, desk.ValueIn("Save" + newestVersion));
    }

    [Fact]
    public void Without_savers_or_loaders_nothing_happens_but_a_log_line()
    {
        var log = new MemoryLogSink();
        var manager = new ConvertibleSaveManager(null, new SaveFileSerializer(desk.DataDirectory), new Log(log));

        Assert.False(manager.Save());
        Assert.False(manager.Load());

        Assert.Equal(
            ["Game cannot be saved. There is no game saver. Require at least one", "Game cannot be loaded. There is no game loader. Require at least one"],
            log.Errors);
        Assert.Null(manager.GetSaver(0));
        // Positions outside the list, negative ones included, give null instead of an exception.
        Assert.Null(manager.GetLoader(-1));
    }

    [Fact]
    public void Strategies_are_kept_in_version_order_and_found_by_position()
    {
        ConvertibleSaveManager manager = desk.Start(newestVersion: 2);

        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(v => manager.GetSaver(v)!.SaveFileVersion));
        Assert.Equal(2, manager.GetLoader(2)!.SaveFileVersion);
        Assert.Null(manager.GetLoader(3));
    }

    [Fact]
    public void A_root_parsed_to_a_file_is_imported_at_the_next_start()
    {
        desk.Place("Save0", 1);
        ConvertibleSaveManager manager = desk.Start();
        manager.Load();
        string raw = manager.GetRawFileContent();
        // With useLoadStrategy off the text is only parsed into a root; the state in memory keeps
        // its value.
        Assert.True(manager.GetLoader(0)!.LoadFromRaw(raw.Replace("\"Value\":1", "\"Value\":8", StringComparison.Ordinal), out ISaveRoot? root, useLoadStrategy: false));

        // Writes the root as an import file beside the main one, so the 8 becomes visible at the
        // next start and not before.
        manager.ParseRootToSaveFile(root!, 0);
        // There is no version 5, so this call logs an error and leaves the import written above
        // alone.
        manager.ParseRootToSaveFile(root!, 5);

        Assert.Equal(["gameLoader 5 not exist. Cannot parse raw string into save file"], desk.LogLines.Errors);
        desk.Start().Load();
        Assert.Equal(8, desk.State.Value);
    }

    [Fact]
    public void Without_a_main_file_the_raw_content_is_empty()
    {
        Assert.Equal("", desk.Start().GetRawFileContent());
    }

    [Fact]
    public void The_manager_is_locked_exactly_while_it_saves_or_loads()
    {
        ConvertibleSaveManager manager = desk.Start();
        var seen = new List<bool>();
        // The same probe sits in the saver's and the loader's list and notes the lock while each
        // of them runs: one entry from Load, one from Save.
        var probe = new LockProbe(() => seen.Add(manager.IsLocked));
        ((CounterSaver)manager.GetSaver(0)!).saveStrategies.Add(probe);
        ((CounterLoader)manager.GetLoader(0)!).LoadStrategies.Add(probe);

        manager.Load();
        bool afterLoad = manager.IsLocked;
        manager.Save();

        Assert.Equal([true, true], seen);
        Assert.False(afterLoad);
        Assert.False(manager.IsLocked);
        // With no strategies the manager gives up early; that path must leave it unlocked as well.
        var empty = new ConvertibleSaveManager(null, new SaveFileSerializer(desk.DataDirectory), new Log(new MemoryLogSink()));
        empty.Save();
        Assert.False(empty.IsLocked);
        empty.Load();
        Assert.False(empty.IsLocked);
    }

    [Fact]
    public void The_asynchronous_forms_save_and_load_before_they_call_back()
    {
        ConvertibleSaveManager manager = desk.Start();
        manager.Load();
        desk.State.Value = 6;
        var calls = new List<int>();

        // The callback reads the file itself, so 6 proves that the save was finished before the
        // call.
        manager.SaveAsync(() => calls.Add(desk.ValueIn("Save0")));
        // Clears the state so that the second 6 can only come from loading the file.
        desk.State.Value = 0;
        manager.LoadAsync(() => calls.Add(desk.State.Value));

        Assert.Equal([6, 6], calls);
    }

    [Fact]
    public void A_root_is_parsed_only_to_a_version_with_both_a_loader_and_a_saver_and_of_its_type()
    {
        ConvertibleSaveManager manager = desk.Start(newestVersion: 1);
        // A loader for version 2 is added together with a saver for version 0, so version 2 can be
        // read but has no saver.
        var onlyLoader = new CounterLoader(2, desk.State, desk.Files, new Log(desk.LogLines));
        manager.AddSaveLoadStrategy(new CounterSaver(0, desk.State, desk.Files, new Log(desk.LogLines)), onlyLoader);

        manager.ParseRootToSaveFile(new CounterRoot { Save = new CounterSave { Value = 5 } }, 1);
        manager.ParseRootToSaveFile(new CounterRoot(), 2);
        // Version 0 has both sides, but the root is of another type; the save fails with a log
        // line and leaves no import file.
        manager.ParseRootToSaveFile(new OtherRoot(), 0);

        Assert.Equal(5, desk.ValueIn("Save1-new"));
        Assert.Equal(
            ["gameSaver 2 not exist. Cannot save file", "Save Failed Save0-new a OtherRoot is not a CounterRoot", "failed to save rootSave with 0. "],
            desk.LogLines.Errors);
        Assert.DoesNotContain("Save0-new", desk.Names());
    }

    [Fact]
    public void A_file_without_its_save_section_loads_a_default_one()
    {
        Directory.CreateDirectory(desk.FolderPath);
        // Written directly with the serializer, since the file must hold a root whose section is
        // null.
        new SaveFileSerializer(desk.DataDirectory).Write("Save0", new CounterRoot { Save = null }, CounterSaver.Settings);
        ConvertibleSaveManager manager = desk.Start();

        Assert.True(manager.Load());

        // The missing section counts as a default one with value 0, but not as a first load,
        // because a file did exist.
        Assert.Equal((0, false), (desk.State.Value, desk.State.FirstLoad));
    }

    [Fact]
    public void A_backup_without_its_main_file_is_dropped_when_a_new_player_starts()
    {
        desk.Place("Save0-backup", 4);

        // A backup is used only when a main file was there and failed. Alone it is removed and its
        // value 4 is not restored.
        Assert.True(desk.Start().Load());

        Assert.True(desk.State.FirstLoad);
        Assert.Empty(desk.Names());
    }

    [Fact]
    public void A_file_kept_aside_in_the_same_second_as_others_gets_the_next_free_number()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));
        // The plain name and the one ending in -2 are both taken, so the next file kept aside must
        // end in -3.
        desk.Place("Save0-unreadable-20260102T030405Z", 1);
        desk.Place("Save0-unreadable-20260102T030405Z-2", 1);
        desk.Place("Save0", CounterStrategy.Poison);

        desk.Start(clock: clock).Load();

        Assert.Contains("Save0-unreadable-20260102T030405Z-3", desk.Names());
    }

    /// <summary>
    /// Runs a given action whenever a save or load strategy is called, so a test can look at the
    /// manager in the middle of its work or throw from there.
    /// </summary>
    private sealed class LockProbe(Action seen) : ISaveStrategy<CounterRoot, CounterState>, ILoadStrategy<CounterRoot, CounterState>
    {
        public void Save(int version, CounterRoot saveRoot, CounterState context) => seen();

        public void Load(int version, CounterRoot saveRoot, CounterState context, bool firstLoad) => seen();
    }

    private sealed class OtherRoot : ISaveRoot
    {
        public int SaveRootVersion => 0;

        public void FixNullSaveContainers()
        {
        }
    }

    /// <summary>
    /// Stops time at one moment, which makes the timestamp in the names of files kept aside
    /// predictable.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
