/*
 * Tests StackHistory, which runs commands and remembers them for undo, together with
 * DiscardOldest, the policy that makes room when the history is full. Probes write to a journal,
 * which the undo tests clear before undoing so that it shows the undo order alone. The edge cases
 * are undoing an empty history, going past the capacity, a failing command and a capacity of zero.
 */
using Vell.Commands.Histories;

namespace Vell.Tests.Commands;

public class StackHistoryTests
{
    private readonly List<string> journal = new();

    [Fact]
    public void DiscardOldestKeepsTheLastCapacityCommandsAndUndoesThemMostRecentFirst()
    {
        var history = new StackHistory(3, new DiscardOldest());
        foreach (string name in new[] { "a", "b", "c", "d" })
        {
            history.Execute(new Probe(name, journal));
        }
        journal.Clear();

        // Three commands are kept, since executing d drops a. The fourth Undo meets an empty
        // history and must still complete successfully.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(history.Undo().IsCompletedSuccessfully);
        }

        Assert.Equal(["undo d", "undo c", "undo b"], journal);
        Assert.True(history.Empty);
    }

    [Fact]
    public void FullComparesForEqualitySoRememberingPastTheCapacityStopsTheTrimming()
    {
        var history = new StackHistory(2, new DiscardOldest());
        history.Remember(new Probe("a", journal));
        history.Remember(new Probe("b", journal));
        Assert.True(history.Full);
        // Remember does not trim, so three commands now stand against a capacity of 2. As 3 is not
        // equal to 2, Full turns false, and the Execute below adds a fourth command without
        // dropping any.
        history.Remember(new Probe("c", journal));
        Assert.False(history.Full);

        history.Execute(new Probe("d", journal));
        journal.Clear();
        for (int i = 0; i < 4; i++)
        {
            history.Undo();
        }

        Assert.Equal(["undo d", "undo c", "undo b", "undo a"], journal);
    }

    [Fact]
    public void ACommandIsRecordedBeforeItRunsAndStaysRecordedWhenItFails()
    {
        var history = new StackHistory(3, new DiscardOldest());

        // The failed command stays in the history, so a later Undo would reach it unless Clear is
        // called.
        Assert.True(history.Execute(new Probe("a", journal) { Faults = true }).IsFaulted);
        Assert.False(history.Empty);
        history.Clear();
        Assert.True(history.Empty);
    }

    [Fact]
    public void AHistoryWithoutCapacityRunsCommandsButRecordsNone()
    {
        // The history is full from the start with nothing to discard, so Execute must run the
        // command and leave it unrecorded.
        var history = new StackHistory(0, new DiscardOldest());

        history.Execute(new Probe("a", journal));
        history.Execute(new Probe("b", journal));

        Assert.True(history.Empty);
        Assert.Equal(["start a", "end a", "start b", "end b"], journal);
    }

    [Fact]
    public void DiscardOldestOfNothingIsNothing() => Assert.Empty(new DiscardOldest().Process([]));
}
