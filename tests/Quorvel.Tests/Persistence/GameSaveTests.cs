/*
 * Tests whole save and load sessions through the save manager, on real files in a temporary
 * folder. Each Start on the fixture builds a new manager and a new progress context over the same
 * folder and settings, so a second Start followed by Load acts as the next run of the game. The
 * tests change state through the context, save, and then check the reloaded context, the bytes on
 * disk or the log. Some alter the file between two sessions to see how a damaged one is refused.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.SaveFiles;
using QV.SaveLoad;
using Quorvel.Persistence;
using Quorvel.Progression;
using Quorvel.Tests.Progression;

namespace Quorvel.Tests.Persistence;

public sealed class GameSaveTests : IDisposable
{
    private readonly GameSaves saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_new_player_gets_fresh_data_the_sheet_levels_no_light_and_a_fresh_calendar()
    {
        ConvertibleSaveManager manager = saves.Start();

        manager.Load();

        ProgressContext context = saves.Context;
        Assert.Equal(1, context.PlayerData.CurrentLevelId);
        Assert.Equal(0, context.PlayerData.SessionCount);
        // Only the first of the five sheet levels is open to a new player; the other four start
        // locked.
        Assert.Equal([LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK], context.LevelData.Select(l => l.Type));
        Assert.Equal(0, context.Light.TotalAmount);
        Assert.True(context.DailyManager.Gets()[0].StatusClaim);
        Assert.Contains((LogLevel.Information, "Create save game version 0"), saves.LogLines.Entries);
    }

    [Fact]
    public void Saved_progress_comes_back_in_the_next_session()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        ConvertibleSaveManager manager = saves.Start(clock: clock);
        manager.Load();
        ProgressContext context = saves.Context;
        context.PlayerData.SessionCount = 4;
        context.PlayerData.SoundVolume = 30;
        context.PlayerData.MusicVolume = 20;
        context.PlayerData.Vibration = false;
        // The loader ignores a saved calendar that has no claim time, so one is needed for the
        // calendar checks below. Three hours before the fixed clock is too recent for the calendar
        // to start over.
        context.PlayerData.TimeClaimDailyLast = BinaryDateText.Write(clock.Now.UtcDateTime.AddHours(-3));
        context.LevelManager.SetType(0, LEVEL_TYPE.PASSED);
        context.LevelManager.SetHint(2, true);
        // Moves the current level from 1 to 2, and the context's handler copies the id to
        // PlayerData. Ids count from 1 while SetType takes an index from 0, so index 1 on the next
        // line is this same level 2.
        context.LevelProgression.NextLevelId();
        context.LevelManager.SetType(1, LEVEL_TYPE.NOTPASSED);
        // The fraction does not survive the round trip: 6.2 comes back as 7, in the float total as
        // well.
        context.Light.SetAmount(6.2f);
        context.DailyManager.SaveDataRuntime(0);
        Assert.True(manager.Save());

        saves.Start(clock: clock).Load();

        // Start replaced the context, so it has to be fetched again; the old variable still holds
        // the first session's objects and would pass without any load.
        context = saves.Context;
        Assert.Equal((2, 2, 4, 30f, 20f, false), (context.PlayerData.CurrentLevelId, context.LevelProgression.CurrentStageId, context.PlayerData.SessionCount, context.PlayerData.SoundVolume, context.PlayerData.MusicVolume, context.PlayerData.Vibration));
        Assert.Equal([LEVEL_TYPE.PASSED, LEVEL_TYPE.NOTPASSED, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK, LEVEL_TYPE.LOCK], context.LevelData.Select(l => l.Type));
        Assert.True(context.LevelData[2].Hint);
        Assert.Equal(7, context.Light.TotalAmount);
        Assert.Equal(7f, context.Light.TotalAmountFloat);
        Assert.True(context.DailyManager.Gets()[0].TrueMask);
        Assert.True(context.DailyManager.Gets()[1].NextUnLock);
    }

    [Fact]
    public void The_file_holds_the_save_root_by_member_name_and_is_not_plain_text()
    {
        ConvertibleSaveManager manager = saves.Start();
        manager.Load();
        saves.Context.LevelManager.SetType(0, LEVEL_TYPE.PASSED);
        manager.Save();

        string json = manager.GetRawFileContent();
        // Latin-1 maps each byte to one character, so no byte is lost or merged and a plain-text
        // fragment would be found wherever it stood.
        string raw = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(saves.FolderPath, "Save0")));

        // Comparing the start of the text fixes the order of the members as well as their names,
        // and shows enums written as text. Renaming or reordering a saved member breaks this
        // check.
        Assert.StartsWith("{\"PlayerSave\":{\"SoundVolume\":100,\"MusicVolume\":100,\"Vibration\":true,\"CurrentStageId\":1,\"SessionCount\":0,\"CurrencySaves\":[{\"Type\":\"Light\",\"Amount\":0}],\"LevelSaves\":[{\"WorldId\":\"w1\",\"Type\":\"PASSED\",\"Hint\":false}", json);
        Assert.Contains("\"HintCount\":false,\"TimeClaimDailyLast\":\"\",\"DailySaves\":[{\"RewardId\":\"d1\"", json);
        // Fragments long enough that random cipher bytes cannot match them by chance.
        Assert.DoesNotContain("PlayerSave", raw);
        Assert.DoesNotContain("\"WorldId\":\"w1\"", raw);
    }

    [Fact]
    public void A_game_file_with_a_byte_changed_anywhere_does_not_load()
    {
        // One world and one day keep the file short, because each changed position below costs a
        // full read.
        ConvertibleSaveManager manager = saves.Start(worlds: Rows.Worlds(1), days: 1);
        manager.Load();
        manager.Save();
        string path = Path.Combine(saves.FolderPath, "Save0");
        byte[] original = File.ReadAllBytes(path);
        var files = new SaveFileSerializer(saves.DataDirectory);

        // Every byte of the header and the first and last blocks, and a stride through the rest: each key derivation
        // takes the game's full iteration count. The serializer's own tests change every byte of a file.
        List<int> positions = Enumerable.Range(0, original.Length)
            .Where(i => i < 64 || i >= original.Length - 16 || i % 9 == 0)
            .ToList();
        // Collects the positions whose change went unnoticed. For a file of 200 bytes the
        // positions tried are 0 to 63, 184 to 199 and the multiples of 9 from 72 to 180, 93 in
        // all.
        List<int> loaded = positions.Where(i =>
        {
            byte[] changed = (byte[])original.Clone();
            // The exclusive or flips one bit, so the byte differs from the original whatever its
            // value; the clone keeps earlier changes from adding up.
            changed[i] ^= 0x01;
            File.WriteAllBytes(path, changed);
            return Loads(files, "Save0");
        }).ToList();

        Assert.Empty(loaded);
        // With the original bytes back the file must load, which shows that the refusals came from
        // the changes and not from a wrong path or wrong settings.
        File.WriteAllBytes(path, original);
        Assert.True(Loads(files, "Save0"));
    }

    /// <summary>
    /// Only the corrupt-file exception counts as a refusal; another kind of exception escapes and
    /// fails the test.
    /// </summary>
    private bool Loads(SaveFileSerializer files, string name)
    {
        try
        {
            files.Read<SaveRootVer0>(name, saves.Settings);
            return true;
        }
        catch (SaveFileCorruptException)
        {
            return false;
        }
    }

    [Fact]
    public void A_tampered_file_loads_as_fresh_progress_and_is_kept_aside()
    {
        ConvertibleSaveManager manager = saves.Start();
        manager.Load();
        saves.Context.Light.SetAmount(5);
        manager.Save();
        string path = Path.Combine(saves.FolderPath, "Save0");
        byte[] content = File.ReadAllBytes(path);
        content[^1] ^= 0xFF;
        File.WriteAllBytes(path, content);

        // The settings, and with them the pass phrase, are the same as in the first session, so
        // only the changed last byte can make this load fail.
        saves.Start().Load();

        Assert.Equal(0, saves.Context.Light.TotalAmount);
        Assert.NotNull(saves.Context.PlayerData);
        // Only the start of the name is compared, since the text after the suffix is left open
        // here.
        Assert.Single(saves.Names(), n => n.StartsWith("Save0" + SaveNames.UnreadableSuffix, StringComparison.Ordinal));
        Assert.Contains("Load Save Game Failed Save0", saves.LogLines.Errors);
    }

    [Fact]
    public void A_saved_calendar_longer_than_the_sheet_fails_the_load_without_touching_the_game()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        ConvertibleSaveManager manager = saves.Start(days: 7, clock: clock);
        manager.Load();
        // Without a claim time the saved calendar would be ignored and its length would not
        // matter.
        saves.Context.PlayerData.TimeClaimDailyLast = BinaryDateText.Write(clock.Now.UtcDateTime);
        saves.Context.Light.SetAmount(9);
        saves.Context.LevelManager.SetType(0, LEVEL_TYPE.PASSED);
        manager.Save();

        // Seven saved days now meet a sheet of five, which the loader refuses.
        manager = saves.Start(days: 5, clock: clock);
        Assert.False(manager.Load());

        // The saved light of 9 and the passed first level must not show: the refusal comes before
        // either is installed.
        Assert.Equal(0, saves.Context.Light.TotalAmount);
        Assert.Equal(LEVEL_TYPE.NOTPASSED, saves.Context.LevelData[0].Type);
        Assert.Equal(5, saves.Context.DailyManager.Gets().Count);
        Assert.Contains("Failed to load from save version 0", saves.LogLines.Errors);
    }
}
