/*
 * Tests where the phrase that seals the saves comes from: the key file first, then a phrase left
 * in the settings, and otherwise a new one. Each test has its own temporary folder for both files,
 * and each call of the Load helper reads the settings from disk again, as a new run of the game
 * would. The log sink is shared by the calls within a test, so its counts cover all of them. Write
 * failures are provoked by putting a file or a directory where the other kind is expected.
 */
using Engine.Diagnostics;
using Quorvel.Config;
using Quorvel.Persistence;

namespace Quorvel.Tests.Persistence;

public sealed class SaveKeyFileTests : IDisposable
{
    private const string Phrase = "0123456789ABCDEF0123456789ABCDEF";

    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-key").FullName;
    private readonly MemoryLogSink lines = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SettingsFile => Path.Combine(folder, GameSettings.FileName);

    private string KeyFile => Path.Combine(folder, SaveKeyFile.FileName);

    /// <summary>
    /// Null stands for no settings file, and the flag tells whether the known phrase must be
    /// recovered from the text. In the raw strings with two dollar signs single braces are plain
    /// JSON and double braces insert the constant.
    /// </summary>
    public static TheoryData<string?, bool> SettingsFiles => new()
    {
        { null, false },
        { """{ "save": { "PassPhrase": "" } }""", false },
        { """{ "save": { "PassPhrase": 12345 } }""", false },
        { "", false },
        { $$"""{ "save": { "PassPhrase": "{{Phrase}}" }, "ads": { } }""", true },
        // Cut short: the file no longer parses, but the phrase in it is what the saves are sealed with.
        { $$"""{ "save": { "PassPhrase": "{{Phrase}}" }, "ads": { "Bann""", true },
    };

    [Theory]
    [MemberData(nameof(SettingsFiles))]
    public void The_key_is_made_or_moved_once_and_every_later_run_reads_the_same_one(string? settingsText, bool holdsPhrase)
    {
        if (settingsText != null)
        {
            File.WriteAllText(SettingsFile, settingsText);
        }

        // The first run may create or move the key; the next two may only read it, so all three
        // must agree.
        string first = Load();
        string second = Load();
        string third = Load();

        Assert.Equal(first, second);
        Assert.Equal(first, third);
        // The file holds the phrase alone: even a line break at its end would fail this
        // comparison.
        Assert.Equal(first, File.ReadAllText(KeyFile));
        Assert.True(SaveKeyFile.IsValid(first));
        if (holdsPhrase)
        {
            Assert.Equal(Phrase, first);
        }
        // Read afresh from disk, so the section must be gone from the file itself, including the
        // one that was cut short.
        Assert.False(GameSettings.Load(folder, new Log()).HasSection(SaveKeyFile.LegacySection));
        // The phrase is a secret and must not appear in a log message of any of the runs.
        Assert.All(lines.Entries, e => Assert.DoesNotContain(first, e.Message));
    }

    [Fact]
    public void A_key_file_that_exists_wins_over_a_phrase_left_in_the_settings()
    {
        // The line break must be trimmed on reading. The settings hold a different phrase that is
        // also well formed, so the result shows which source won.
        File.WriteAllText(KeyFile, Phrase + "\n");
        File.WriteAllText(SettingsFile, """{ "save": { "PassPhrase": "FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF" } }""");

        Assert.Equal(Phrase, Load());
        // The phrase in the settings is removed even though it was not used.
        Assert.False(GameSettings.Load(folder, new Log()).HasSection(SaveKeyFile.LegacySection));
    }

    [Fact]
    public void An_empty_phrase_is_reported_and_replaced_for_the_run()
    {
        Assert.NotEmpty(SaveSettingsVer0.From("", new Log(lines)).PassPhrase);
        Assert.Single(lines.Errors);
    }

    [Fact]
    public void A_phrase_moved_out_of_the_settings_leaves_them_at_once_and_says_where_it_went()
    {
        File.WriteAllText(SettingsFile, $$"""{ "save": { "PassPhrase": "{{Phrase}}" } }""");
        GameSettings settings = GameSettings.Load(folder, new Log(lines));

        Assert.Equal(Phrase, SaveKeyFile.Load(folder, settings, new Log(lines)));

        // Asks the same settings object instead of reading the file again, so the removal must
        // show in memory at once.
        Assert.False(settings.HasSection(SaveKeyFile.LegacySection));
        Assert.Single(lines.Entries, e => e.Level == LogLevel.Information && e.Message.Contains(KeyFile, StringComparison.Ordinal));
    }

    /// <summary>
    /// The flags tell which warning is due: the first for an empty file, the second for a malformed
    /// one. A missing file is the normal first run and gives neither, and lower-case digits are
    /// accepted without a warning.
    /// </summary>
    public static TheoryData<string?, bool, bool> KeyFiles => new()
    {
        { null, false, false },
        { "", true, false },
        { "not hexadecimal", false, true },
        { Phrase.ToLowerInvariant(), false, false },
    };

    [Theory]
    [MemberData(nameof(KeyFiles))]
    public void An_empty_key_file_is_replaced_with_a_warning_and_a_malformed_one_is_used_with_one(string? content, bool replaced, bool malformed)
    {
        if (content != null)
        {
            File.WriteAllText(KeyFile, content);
        }

        string phrase = Load();

        // A missing or empty file gets a new phrase, which can only be compared with what was
        // written. Other content, even malformed, must come back unchanged, since existing saves
        // may depend on it.
        Assert.Equal(content is null or "" ? File.ReadAllText(KeyFile) : content, phrase);
        Assert.Equal(replaced ? 1 : 0, lines.Warnings.Count(w => w.Contains("was empty", StringComparison.Ordinal)));
        Assert.Equal(malformed ? 1 : 0, lines.Warnings.Count(w => w.Contains("hexadecimal", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_key_that_cannot_be_written_is_still_a_valid_phrase_for_the_run()
    {
        // A plain file stands where the data folder should be, so no key file can be created
        // beneath it.
        string notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");

        string phrase = SaveKeyFile.Load(notAFolder, GameSettings.InMemory(new Log(lines)), new Log(lines));

        Assert.True(SaveKeyFile.IsValid(phrase));
        Assert.Single(lines.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_phrase_whose_key_file_cannot_be_written_stays_in_the_settings_for_the_next_run()
    {
        File.WriteAllText(SettingsFile, $$"""{ "save": { "PassPhrase": "{{Phrase}}" } }""");
        GameSettings settings = GameSettings.Load(folder, new Log(lines));
        // A directory at the key file's path blocks the write. Removing the phrase from the
        // settings now would leave it stored nowhere, and the next run could not read the saves.
        Directory.CreateDirectory(KeyFile);

        Assert.Equal(Phrase, SaveKeyFile.Load(folder, settings, new Log(lines)));

        Assert.True(settings.HasSection(SaveKeyFile.LegacySection));
        Assert.DoesNotContain(lines.Entries, e => e.Message.Contains("was moved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_file_that_cannot_be_put_in_place_leaves_no_temporary_file_behind()
    {
        Directory.CreateDirectory(KeyFile);

        string phrase = Load();

        Assert.True(SaveKeyFile.IsValid(phrase));
        // A temporary file whose name begins with the key file's path would show up here; only the
        // blocking directory may remain.
        Assert.Equal([KeyFile], Directory.GetFileSystemEntries(folder).Where(e => e.StartsWith(KeyFile, StringComparison.Ordinal)));
        Assert.Single(lines.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_file_is_made_in_a_data_folder_that_does_not_exist_yet()
    {
        // Two levels are missing, so the parent folder has to be created as well.
        string newFolder = Path.Combine(folder, "new", "data");

        string phrase = SaveKeyFile.Load(newFolder, GameSettings.InMemory(new Log(lines)), new Log(lines));

        Assert.Equal(phrase, File.ReadAllText(Path.Combine(newFolder, SaveKeyFile.FileName)));
    }

    [Theory]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", true)]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789ABCDE", false)]
    [InlineData("0123456789ABCDEF0123456789ABCDEG", false)]
    [InlineData("GGGGGGGGGGGGGGGGGGGGGGGGGGGGGGGG", false)]
    [InlineData(null, false)]
    public void A_valid_phrase_is_32_hexadecimal_characters(string? phrase, bool valid)
    {
        // The rows cover both letter cases, 31 characters, a single wrong character at the very
        // end, a text with no valid character, and null, which must give false and not throw.
        Assert.Equal(valid, SaveKeyFile.IsValid(phrase));
    }

    // A lost key makes every save unreadable: the log has to say that this is why, and how to get them back.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_key_missing_beside_saves_is_named_as_the_cause_of_their_loss(bool savesThere, bool reported)
    {
        // The folder exists in both cases, so it is the save file in it that decides whether the
        // error is logged. Without saves a missing key is just a first run.
        string saves = Directory.CreateDirectory(Path.Combine(folder, "saves")).FullName;
        if (savesThere)
        {
            File.WriteAllText(Path.Combine(saves, "Save0"), "sealed");
        }

        SaveKeyFile.Load(folder, GameSettings.Load(folder, new Log(lines)), new Log(lines), saves);

        // Both parts must stand in the same message, so that the error also names the folder of
        // the saves concerned.
        Assert.Equal(reported ? 1 : 0, lines.Errors.Count(e => e.Contains("is missing", StringComparison.Ordinal) && e.Contains(saves, StringComparison.Ordinal)));
    }

    private string Load() => SaveKeyFile.Load(folder, GameSettings.Load(folder, new Log(lines)), new Log(lines));
}
