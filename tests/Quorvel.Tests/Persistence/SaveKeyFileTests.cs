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

        string first = Load();
        string second = Load();
        string third = Load();

        Assert.Equal(first, second);
        Assert.Equal(first, third);
        Assert.Equal(first, File.ReadAllText(KeyFile));
        Assert.True(SaveKeyFile.IsValid(first));
        if (holdsPhrase)
        {
            Assert.Equal(Phrase, first);
        }
        Assert.False(GameSettings.Load(folder, new Log()).HasSection(SaveKeyFile.LegacySection));
        Assert.All(lines.Entries, e => Assert.DoesNotContain(first, e.Message));
    }

    [Fact]
    public void A_key_file_that_exists_wins_over_a_phrase_left_in_the_settings()
    {
        File.WriteAllText(KeyFile, Phrase + "\n");
        File.WriteAllText(SettingsFile, """{ "save": { "PassPhrase": "FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF" } }""");

        Assert.Equal(Phrase, Load());
        Assert.False(GameSettings.Load(folder, new Log()).HasSection(SaveKeyFile.LegacySection));
    }

    [Fact]
    public void An_empty_phrase_is_reported_and_replaced_for_the_run()
    {
        Assert.NotEmpty(SaveSettingsVer0.From("", new Log(lines)).PassPhrase);
        Assert.Single(lines.Errors);
    }

    private string Load() => SaveKeyFile.Load(folder, GameSettings.Load(folder, new Log(lines)), new Log(lines));
}
