/*
 * Checks that a ReadOnlySaveManager wrapped around a working manager passes a load through but
 * refuses each way of saving, with the file left at its old value.
 */
using Engine.Diagnostics;
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

public sealed class ReadOnlySaveManagerTests : IDisposable
{
    private readonly SaveDesk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void It_loads_through_the_manager_inside_but_every_save_is_refused_and_the_file_stays()
    {
        desk.Place("Save0", 4);
        var log = new MemoryLogSink();
        var manager = new ReadOnlySaveManager(desk.Start(), new Log(log), "the level list is not real");
        manager.Load();
        Assert.Equal(4, desk.State.Value);
        // State and file now differ, so a save that slipped through would show as 9 in the file.
        desk.State.Value = 9;
        var calls = 0;

        Assert.False(manager.Save());
        // The callback must still run once although nothing is written.
        manager.SaveAsync(() => calls++);
        manager.ParseRootToSaveFile(new CounterRoot(), 0);

        Assert.Equal(1, calls);
        Assert.Equal(["Save0"], desk.Names());
        Assert.Equal(4, desk.ValueIn("Save0"));
        // This sink is not the desk's own, so lines logged by the inner manager do not appear in
        // the list.
        Assert.Equal(
            [
                (LogLevel.Warning, "The game is not saved in this run: the level list is not real. The saved progress is left as it was."),
                (LogLevel.Information, "Not saved: the level list is not real"),
                (LogLevel.Information, "Not saved: the level list is not real"),
            ],
            log.Entries);
    }
}
