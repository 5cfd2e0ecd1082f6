/*
 * Pins down when a BaseCommand runs the callbacks given to OnComplete and OnUndo, using Probe
 * commands that write into a shared journal. Probes that wait for nothing finish inside Execute,
 * so those tests read the journal straight away. The waiting ones run on a host's scheduler and
 * move on as the test steps frames. The tests cover order, repeated runs, failure, undo and
 * cloning.
 */
namespace Vell.Tests.Commands;

public class BaseCommandTests
{
    private readonly List<string> journal = new();

    [Fact]
    public void CallbacksRunInRegistrationOrderBeforeAnImmediateExecuteReturns()
    {
        var probe = new Probe("a", journal);
        probe.OnComplete(() => journal.Add("first")).OnComplete(() => journal.Add("second"));

        Task run = probe.Execute();

        // The probe awaits nothing here, so the whole run, callbacks included, ends within the
        // call.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["start a", "end a", "first", "second"], journal);
    }

    [Fact]
    public void EveryRunCallsTheCallbacksRegisteredUpToItsCompletion()
    {
        var probe = new Probe("a", journal);
        int early = 0, late = 0;
        probe.OnComplete(() => early++);
        probe.Execute();
        // Registered after the first run, so it counts 1 while early counts 2: callbacks stay
        // registered from one run to the next.
        probe.OnComplete(() => late++);
        probe.Execute();

        Assert.Equal((2, 1), (early, late));
    }

    [Fact]
    public void CallbacksWaitForTheWorkToEnd()
    {
        var host = TestHost.Create();
        var probe = new Probe("a", journal, host.Scheduler) { Frames = 2 };
        probe.OnComplete(() => journal.Add("done"));

        Task run = host.Scheduler.Run(probe.Execute);
        // The probe waits two frames: after this step the run is still open, and the next one ends
        // it and calls the callback.
        host.Step();
        Assert.DoesNotContain("done", journal);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["start a", "end a", "done"], journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FaultedOrCancelledRunsCallNoCallbackAndEndTheSameWay(bool faults)
    {
        var host = TestHost.Create();
        using var cancellation = new CancellationTokenSource();
        // The faulting probe throws as soon as it runs, before the Cancel below, which has no
        // effect on it. The other one waits until that Cancel.
        var probe = new Probe("a", journal, host.Scheduler) { Faults = faults, Cancellation = faults ? null : cancellation };
        bool called = false;
        probe.OnComplete(() => called = true);

        Task run = host.Scheduler.Run(probe.Execute);
        cancellation.Cancel();
        host.Step();

        Assert.False(called);
        Assert.Equal(faults, run.IsFaulted);
        Assert.Equal(!faults, run.IsCanceled);
    }

    [Fact]
    public void AThrowingCallbackStopsTheRestAndFaultsExecute()
    {
        var probe = new Probe("a", journal);
        bool later = false;
        probe.OnComplete(() => throw new InvalidOperationException("callback")).OnComplete(() => later = true);

        Task run = probe.Execute();

        // Task.Exception is an AggregateException, so the callback's own exception is the inner
        // one. The work itself had succeeded; the callback alone faults the task.
        Assert.Equal("callback", run.Exception!.InnerException!.Message);
        Assert.False(later);
    }

    [Fact]
    public void UndoRunsTheReversalThenTheUndoCallbacks()
    {
        var probe = new Probe("a", journal);
        probe.OnUndo(() => journal.Add("undone"));

        Assert.True(probe.Undo().IsCompletedSuccessfully);
        Assert.Equal(["undo a", "undone"], journal);
    }

    [Fact]
    public void ACloneCopiesTheCallbacksAsTheyStandAndKeepsLaterOnesApart()
    {
        var original = new Probe("a", journal);
        original.OnComplete(() => journal.Add("shared"));
        // Taken between two registrations on the original: the clone has the callback from before,
        // and what either gains later stays its own.
        var clone = original.Clone();
        original.OnComplete(() => journal.Add("original only"));
        clone.OnComplete(() => journal.Add("clone only"));

        clone.Execute();
        Assert.Equal(["start a", "end a", "shared", "clone only"], journal);
        journal.Clear();
        original.Execute();
        Assert.Equal(["start a", "end a", "shared", "original only"], journal);
    }
}
