/*
 * Exercises how saved data is written as text and turned back into game state. A raw JSON string
 * goes through GameLoaderVer0, which builds a root and, when asked, passes it to its load
 * strategies, and these fill the ProgressContext. Other tests cover the text form of dates and the
 * stamp that the saver puts on the calendar. Errors are read from a MemoryLogSink handed to the
 * loader's own log, while the context logs elsewhere, so entries from the context can't disturb
 * the counts.
 */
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

        // For a UTC time this is the number DateTime.ToBinary gives: the kind sits in the top two
        // bits, and UTC sets the bit worth 2^62.
        Assert.Equal((time.Ticks + (1L << 62)).ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(time, BinaryDateText.Read(text, now));
        Assert.Equal(DateTimeKind.Utc, BinaryDateText.Read(text, now).Kind);
        Assert.Equal(now, BinaryDateText.Read("", now));
        Assert.Equal(now, BinaryDateText.Read("soon", now));
        // Taking 2^62 from long.MaxValue leaves about 4.6e18 ticks, more than the 3.2e18 or so a
        // DateTime can hold, so a well-formed number still falls back to now.
        Assert.Equal(now, BinaryDateText.Read(long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), now));
    }

    // A file from before a member existed reads that member as a new record has it.
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"PlayerSave\":null}")]
    [InlineData("{\"PlayerSave\":{}}")]
    public void A_root_without_its_player_record_or_its_members_gets_the_values_of_a_new_record(string json)
    {
        var loader = new GameLoaderVer0(new ProgressContext(Rows.Worlds(1), 1, new Log()), new SaveFileSerializer(Path.GetTempPath()), SaveFileSettings.Default, new Log());

        // With the strategies off, the values below come from reading the JSON alone and not from
        // a context.
        Assert.True(loader.LoadFromRaw(json, out ISaveRoot? root, useLoadStrategy: false));

        PlayerSave save = ((SaveRootVer0)root!).PlayerSave;
        Assert.Equal((100f, 100f, true, 1, 0, false), (save.SoundVolume, save.MusicVolume, save.Vibration, save.CurrentStageId, save.SessionCount, save.HintCount));
        Assert.Empty(save.CurrencySaves);
        Assert.Empty(save.LevelSaves);
        Assert.Empty(save.DailySaves);
    }

    [Fact]
    public void Raw_text_that_is_not_a_root_is_refused_with_the_log_text()
    {
        var log = new MemoryLogSink();
        var loader = new GameLoaderVer0(new ProgressContext(Rows.Worlds(1), 1, new Log()), new SaveFileSerializer(Path.GetTempPath()), SaveFileSettings.Default, new Log(log));

        Assert.False(loader.LoadFromRaw("not json", out ISaveRoot? root));

        Assert.Null(root);
        // The failure is logged as two entries. Singleline lets the dots in the pattern cross line
        // breaks, which a stack trace contains, and the four spaces are the usual indent before
        // "at" in a .NET trace.
        List<string> errors = log.Errors.ToList();
        Assert.Equal(2, errors.Count);
        // The message and the trace, the text that failed, then the error itself.
        Assert.Matches(new System.Text.RegularExpressions.Regex(@"^Load raw text Failed \S.* {4}at .*\nnot json$", System.Text.RegularExpressions.RegexOptions.Singleline), errors[0]);
        Assert.StartsWith(typeof(SaveFileCorruptException).FullName + ": ", errors[1]);
    }

    [Fact]
    public void Raw_text_fills_the_game_only_when_asked_and_a_failing_strategy_is_logged_while_the_next_runs()
    {
        var log = new MemoryLogSink();
        var context = new ProgressContext(Rows.Worlds(3), 1, new Log());
        var loader = new GameLoaderVer0(context, new SaveFileSerializer(Path.GetTempPath()), SaveFileSettings.Default, new Log(log));
        var after = new List<int>();
        // One failing strategy goes before the loader's own and one after them. The last one can
        // note stage 2 only if the strategies between still ran after the first had thrown.
        loader.LoadStrategies.Insert(0, new Failing());
        loader.LoadStrategies.Add(new Failing(after));
        const string raw = "{\"PlayerSave\":{\"CurrentStageId\":2,\"SessionCount\":9}}";

        Assert.True(loader.LoadFromRaw(raw, out _, useLoadStrategy: false));
        int before = context.LevelProgression.CurrentStageId;
        Assert.True(loader.LoadFromRaw(raw, out ISaveRoot? root));

        // The stage is still 1 after the call without strategies and becomes 2 after the call with
        // them.
        Assert.Equal((1, 2, 9), (before, context.LevelProgression.CurrentStageId, context.PlayerData.SessionCount));
        Assert.Equal([2], after);
        Assert.Equal(9, ((SaveRootVer0)root!).PlayerSave.SessionCount);
        Assert.Equal(["Load strategy Failing failed", "Load strategy Failing failed"], log.Errors.Where(e => e.StartsWith("Load strategy", StringComparison.Ordinal)));
        // Each of the two failures logs two entries, the strategy message and the error, which
        // makes four.
        Assert.Equal(4, log.Errors.Count());
    }

    [Fact]
    public void The_saved_calendar_is_stamped_with_the_saver_clock()
    {
        var now = new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);
        var context = new ProgressContext(Rows.Worlds(1), 2, new Log()) { PlayerData = new Quorvel.Progression.PlayerData() };
        var root = new SaveRootVer0();

        new PlayerSaverVer0(new FixedClock(now)).Save(0, root, context);

        // The expected text comes from the clock given to the saver, so a saver that read the
        // system time would not match it.
        Assert.All(root.PlayerSave.DailySaves, day => Assert.Equal(BinaryDateText.Write(now.UtcDateTime), day.TimeConnect));
    }

    /// <summary>A load strategy that throws after noting the stage the strategies before it left.</summary>
    private sealed class Failing(List<int>? seen = null) : ILoadStrategy<SaveRootVer0, IProgressContext>
    {
        public void Load(int version, SaveRootVer0 saveRoot, IProgressContext context, bool firstLoad)
        {
            // The stage is noted before the throw, as nothing after the throw would run. Without a
            // list the strategy just fails.
            seen?.Add(context.LevelProgression.CurrentStageId);
            throw new InvalidOperationException("refused");
        }
    }
}
