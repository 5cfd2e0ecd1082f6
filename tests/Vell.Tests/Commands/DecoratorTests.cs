/*
 * Tests the two group commands, Sequential and WaitAll, through Probe children that write into a
 * shared journal. Sequential runs its children one after another and stops at the first that
 * fails; WaitAll starts them together and ends when the last has ended. Children that wait are
 * driven by stepping the host, so a test can look at the journal between frames. Undo, changes
 * during a run and the sharing of children between clones are covered too.
 */
using Vell.Commands;
using Vell.Commands.Decorators;

namespace Vell.Tests.Commands;

public class DecoratorTests
{
    private readonly List<string> journal = new();

    public static TheoryData<string> Groups => new() { "sequential", "waitall" };

    [Theory]
    [MemberData(nameof(Groups))]
    public void AGroupWithoutChildrenCompletesAtOnce(string kind)
    {
        // With nothing to wait for, both groups must return a completed task without a scheduler.
        BaseCommand group = kind == "sequential" ? new Sequential() : new WaitAll();
        Assert.True(group.Execute().IsCompletedSuccessfully);
    }

    [Fact]
    public void SequentialStartsEachChildWhenThePreviousHasCompleted()
    {
        var host = TestHost.Create();
        var sequence = new Sequential()
            .Add(new Probe("a", journal, host.Scheduler) { Frames = 2 })
            .Add(new Probe("b", journal, host.Scheduler) { Frames = 1 });

        Task run = host.Scheduler.Run(sequence.Execute);
        // The first child takes two frames, and the second starts in the same step that ends the
        // first, not a frame later. Its own single frame is the third step.
        host.Step(2);
        Assert.Equal(["start a", "end a", "start b"], journal);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["start a", "end a", "start b", "end b"], journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailingChildEndsTheSequenceTheSameWayAndLaterChildrenDoNotRun(bool faults)
    {
        var host = TestHost.Create();
        using var cancellation = new CancellationTokenSource();
        // The faulting child throws at once, while the other waits for the Cancel below. The
        // second child needs no scheduler, as it must not start in either case.
        var sequence = new Sequential()
            .Add(new Probe("a", journal, host.Scheduler) { Faults = faults, Cancellation = faults ? null : cancellation })
            .Add(new Probe("b", journal));

        Task run = host.Scheduler.Run(sequence.Execute);
        cancellation.Cancel();
        host.Step();

        Assert.Equal(faults, run.IsFaulted);
        Assert.Equal(!faults, run.IsCanceled);
        Assert.DoesNotContain("start b", journal);
    }

    [Fact]
    public void AChildAddedDuringARunFaultsTheSequenceWhenItMovesOn()
    {
        var host = TestHost.Create();
        var sequence = new Sequential().Add(new Probe("a", journal, host.Scheduler) { Frames = 1 });

        Task run = host.Scheduler.Run(sequence.Execute);
        // Changes the child list while the run is part way through it. The run notices when it
        // moves on from the first child, which is why the step comes before the assertion. Neither
        // probe is told to fail, so the exception comes from the sequence.
        sequence.Add(new Probe("late", journal));
        host.Step();

        Assert.IsType<InvalidOperationException>(run.Exception!.InnerException);
        Assert.DoesNotContain("start late", journal);
    }

    [Fact]
    public void SequentialUndoesFromTheLastChildAndWaitAllUndoesNothing()
    {
        var sequence = new Sequential().Add(new Probe("a", journal)).Add(new Probe("b", journal)).Add(new Probe("c", journal));
        var group = new WaitAll().Add(new Probe("x", journal));

        sequence.Undo();
        group.Undo();

        // The order is the reverse of execution, so later effects are taken back first. The
        // missing "undo x" shows that WaitAll leaves its child alone.
        Assert.Equal(["undo c", "undo b", "undo a"], journal);
    }

    [Fact]
    public void WaitAllStartsEveryChildBeforeAnyEndsAndEndsWithTheLast()
    {
        var host = TestHost.Create();
        var group = new WaitAll()
            .Add(new Probe("a", journal, host.Scheduler) { Frames = 3 })
            .Add(new Probe("b", journal, host.Scheduler) { Frames = 1 });

        Task run = host.Scheduler.Run(group.Execute);
        Assert.Equal(["start a", "start b"], journal);
        // After two steps the one-frame child has ended and the three-frame child has not, so the
        // group is still open; the third step closes it.
        host.Step(2);
        Assert.False(run.IsCompleted);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["start a", "start b", "end b", "end a"], journal);
    }

    [Fact]
    public void WaitAllFaultsOnlyOnceEveryChildHasEndedAndAFaultOutranksACancellation()
    {
        var host = TestHost.Create();
        using var cancellation = new CancellationTokenSource();
        // The faulty child stands in the middle to show that its failure does not keep the next
        // one from starting. After two steps both failures have happened, yet the group still
        // waits for the slow child's third frame.
        var group = new WaitAll()
            .Add(new Probe("cancelled", journal, host.Scheduler) { Cancellation = cancellation })
            .Add(new Probe("faulty", journal) { Faults = true })
            .Add(new Probe("slow", journal, host.Scheduler) { Frames = 3 });

        Task run = host.Scheduler.Run(group.Execute);
        cancellation.Cancel();
        host.Step(2);
        Assert.False(run.IsCompleted);
        host.Step();

        // One child was cancelled and one faulted; the group reports the fault, in line with
        // Task.WhenAll.
        Assert.True(run.IsFaulted);
        Assert.Contains("end slow", journal);
    }

    [Fact]
    public void WaitAllIsCancelledWhenAChildIsCancelledAndNoneFaulted()
    {
        var host = TestHost.Create();
        using var cancellation = new CancellationTokenSource();
        var group = new WaitAll()
            .Add(new Probe("cancelled", journal, host.Scheduler) { Cancellation = cancellation })
            .Add(new Probe("quick", journal));

        // The second child succeeds at once, so the cancellation is the one failure among the
        // children and decides how the group ends.
        Task run = host.Scheduler.Run(group.Execute);
        cancellation.Cancel();
        host.Step();

        Assert.True(run.IsCanceled);
    }

    [Fact]
    public void ACloneOfAGroupSharesItsChildList()
    {
        var sequence = new Sequential().Add(new Probe("a", journal));
        var clone = (Sequential)sequence.Clone();
        // Added through the clone, yet the original runs it, because both hold the same list.
        // Completion callbacks behave the other way round: a clone gets its own copy of them.
        clone.Add(new Probe("b", journal));

        sequence.Execute();

        Assert.Equal(["start a", "end a", "start b", "end b"], journal);
    }
}
