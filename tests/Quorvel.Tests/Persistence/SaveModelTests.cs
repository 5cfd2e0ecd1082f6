using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;
using Quorvel.Config;
using Quorvel.Persistence;
using Quorvel.Tests.Progression;

namespace Quorvel.Tests.Persistence;

public sealed class SaveModelTests
{
    [Fact]
    public void Binary_date_text_is_the_ticks_plus_two_to_the_sixty_second()
    {
        var time = new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        var now = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        string text = BinaryDateText.Write(time);

        Assert.Equal((time.Ticks + (1L << 62)).ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(time, BinaryDateText.Read(text, now));
        Assert.Equal(DateTimeKind.Utc, BinaryDateText.Read(text, now).Kind);
        Assert.Equal(now, BinaryDateText.Read("", now));
        Assert.Equal(now, BinaryDateText.Read("soon", now));
        Assert.Equal(now, BinaryDateText.Read(long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), now));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"PlayerSave\":null}")]
    public void A_root_without_its_player_record_gets_a_default_one(string json)
    {
        var loader = new GameLoaderVer0(new ProgressContext(Rows.Worlds(1), 1, new Log()), new SaveFileSerializer(Path.GetTempPath()), SaveFileSettings.Default, new Log());

        Assert.True(loader.LoadFromRaw(json, out ISaveRoot? root, useLoadStrategy: false));

        Assert.Equal(1, ((SaveRootVer0)root!).PlayerSave.CurrentStageId);
    }

    [Fact]
    public void Raw_text_that_is_not_a_root_is_refused_with_the_log_text()
    {
        var log = new MemoryLogSink();
        var loader = new GameLoaderVer0(new ProgressContext(Rows.Worlds(1), 1, new Log()), new SaveFileSerializer(Path.GetTempPath()), SaveFileSettings.Default, new Log(log));

        Assert.False(loader.LoadFromRaw("not json", out ISaveRoot? root));

        Assert.Null(root);
        Assert.StartsWith("Load raw text Failed ", log.Errors.First());
        Assert.EndsWith("\nnot json", log.Errors.First());
    }

    [Fact]
    public void The_pass_phrase_is_made_once_kept_in_the_settings_file_and_never_logged()
    {
        string dir = Path.Combine(Path.GetTempPath(), "quorvel-settings-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var log = new MemoryLogSink();
            string first = GameSettings.Load(dir, new Log(log)).Section<SaveSection>(SaveSection.Name).PassPhrase;
            SaveSection again = GameSettings.Load(dir, new Log(log)).Section<SaveSection>(SaveSection.Name);
            SaveFileSettings settings = SaveSettingsVer0.From(again, new Log(log));

            Assert.Matches("^[0-9A-F]{32}$", first);
            Assert.Equal(first, again.PassPhrase);
            Assert.NotEqual(first, new SaveSection().PassPhrase);
            Assert.True(settings.Encrypt);
            Assert.Empty(log.Entries);
            Assert.DoesNotContain(first, settings.ToString() + again);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("short", 1)]
    public void A_malformed_pass_phrase_is_reported_without_showing_it(string phrase, int errors)
    {
        var log = new MemoryLogSink();

        SaveFileSettings settings = SaveSettingsVer0.From(new SaveSection { PassPhrase = phrase }, new Log(log));

        Assert.Equal(errors, log.Errors.Count());
        Assert.NotEmpty(settings.PassPhrase);
        Assert.All(log.Entries, e => Assert.DoesNotContain("short", e.Message));
    }
}
