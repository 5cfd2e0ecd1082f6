using Engine.SaveFiles;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

/// <summary>
/// A crash at every step of a save, and then at every step of the load after it: the next clean start must find
/// either the state before the save or the state after it, never a mix, never a file that cannot be read. A power cut
/// also empties the files written without a flush (the spare copies a save makes): the main file must still be whole,
/// and only a spare may be found unreadable and set aside.
/// </summary>
public sealed class SaveCrashCampaignTests
{
    private const int Before = 1;
    private const int After = 2;

    public static TheoryData<bool, bool, int> SaveSteps()
    {
        var data = new TheoryData<bool, bool, int>();
        foreach (bool powerCut in new[] { false, true })
        {
            foreach (bool hadFile in new[] { false, true })
            {
                for (int step = 1; step <= CountSaveSteps(hadFile); step++)
                {
                    data.Add(powerCut, hadFile, step);
                }
            }
        }
        return data;
    }

    public static TheoryData<bool, int, int> SaveThenLoadSteps()
    {
        var data = new TheoryData<bool, int, int>();
        foreach (bool powerCut in new[] { false, true })
        {
            for (int saveStep = 1; saveStep <= CountSaveSteps(hadFile: true); saveStep++)
            {
                for (int loadStep = 1; loadStep <= CountLoadStepsAfterCrash(powerCut, saveStep); loadStep++)
                {
                    data.Add(powerCut, saveStep, loadStep);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void A_crash_in_a_save_leaves_the_state_before_or_after_it(bool powerCut, bool hadFile, int step)
    {
        using var desk = new SaveDesk();
        CrashSave(desk, powerCut, hadFile, step);

        desk.Start().Load();

        AssertBeforeOrAfter(desk, hadFile ? Before : 0, powerCut);
    }

    [Theory]
    [MemberData(nameof(SaveThenLoadSteps))]
    public void A_crash_in_the_load_that_recovers_from_a_crashed_save_loses_nothing_either(bool powerCut, int saveStep, int loadStep)
    {
        using var desk = new SaveDesk();
        CrashSave(desk, powerCut, hadFile: true, saveStep);
        var fs = new FaultySaveFileSystem();
        ConvertibleSaveManager manager = desk.Start(fs);
        CrashAt(fs, loadStep, () => manager.Load());

        desk.Start().Load();

        AssertBeforeOrAfter(desk, Before, powerCut);
    }

    private static void AssertBeforeOrAfter(SaveDesk desk, int before, bool powerCut)
    {
        Assert.Contains(desk.State.Value, new[] { before, After });
        string unreadable = powerCut ? "Save0" + SaveNames.UnreadableSuffix : SaveNames.UnreadableSuffix;
        Assert.DoesNotContain(desk.Names(), name => name.Contains(unreadable, StringComparison.Ordinal));
        Assert.DoesNotContain("No readable save; starting with fresh progress", desk.Messages);
        int loaded = desk.State.Value;

        // What was recovered is a sound state to go on from.
        ConvertibleSaveManager manager = desk.Start();
        manager.Load();
        Assert.Equal(loaded, desk.State.Value);
        desk.State.Value = 3;
        Assert.True(manager.Save());
        desk.Start().Load();
        Assert.Equal(3, desk.State.Value);
    }

    private static void CrashSave(SaveDesk desk, bool powerCut, bool hadFile, int step)
    {
        if (hadFile)
        {
            desk.Place("Save0", Before);
        }
        var fs = new FaultySaveFileSystem { PowerCut = powerCut };
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        desk.State.Value = After;
        CrashAt(fs, step, () => manager.Save());
    }

    /// <summary>Runs <paramref name="action"/> with a crash planned at its <paramref name="step"/>th changing step, and checks that the crash came there.</summary>
    private static void CrashAt(FaultySaveFileSystem fs, int step, Action action)
    {
        int planned = fs.Journal.Count + step;
        fs.CrashAtStep = planned;
        try
        {
            action();
        }
        catch (SimulatedCrashException)
        {
            // The process is gone; the disk is as the crash left it.
        }
        Assert.True(fs.Crashed, $"no crash at step {step}: {string.Join(", ", fs.Journal)}");
        Assert.Equal(planned, fs.Journal.Count);
    }

    private static int CountSaveSteps(bool hadFile)
    {
        using var desk = new SaveDesk();
        if (hadFile)
        {
            desk.Place("Save0", Before);
        }
        var fs = new FaultySaveFileSystem();
        ConvertibleSaveManager manager = desk.Start(fs);
        manager.Load();
        int loadSteps = fs.Journal.Count;
        desk.State.Value = After;
        manager.Save();
        return fs.Journal.Count - loadSteps;
    }

    private static int CountLoadStepsAfterCrash(bool powerCut, int saveStep)
    {
        using var desk = new SaveDesk();
        CrashSave(desk, powerCut, hadFile: true, saveStep);
        var fs = new FaultySaveFileSystem();
        desk.Start(fs).Load();
        return fs.Journal.Count;
    }
}
