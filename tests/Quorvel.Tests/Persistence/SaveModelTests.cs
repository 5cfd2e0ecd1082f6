using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;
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
}
