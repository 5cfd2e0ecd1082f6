/*
 * Checks how WaitAny and WaitOne decide that they are over, and whom they cancel then. A child's
 * completion only raises a flag, and the command's own wait reads that flag once per frame, so the
 * tests start a command on the scheduler and step the host before they expect an end. Journals
 * filled by Probe children tell whether a cancellation reached them. The static message bus is
 * emptied around each test, since a broadcast can cancel these commands.
 */
using Engine.Hosting;
using QV.EventSystem;
using Quorvel.Commands;

namespace Quorvel.Tests.Commands;

public sealed class RaceTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly List<string> journal = new();

    public RaceTests() => Messenger.Cleanup(includePermanent: true);

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void WaitAnyEndsWithTheFirstChildAndCancelsTheRest()
    {
        var slow = new WaitSecs(host.Scheduler, 3);
        slow.OnComplete(() => journal.Add("slow completed"));
        var race = new WaitAny(host.Scheduler).Add(new WaitSecs(host.Scheduler, 1)).Add(slow);

        // One second is 60 frames here: after 59 the race is still open, and the next frame ends
        // it.
        Task run = host.Scheduler.Run(race.Execute);
        host.Step(59);
        Assert.False(run.IsCompleted);
        host.Step();
        Assert.True(run.IsCompletedSuccessfully);
        // Three more seconds take the clock past the end of the slow wait, so an empty journal
        // proves it was cancelled and not merely unfinished.
        host.StepSeconds(3);

        Assert.Empty(journal);
    }

    [Fact]
    public void AFaultedChildEndsTheRaceTooAndEveryChildIsCancelled()
    {
        var race = new WaitAny(host.Scheduler)
            .Add(new Probe("blocker", journal, host.Scheduler))
            .Add(new Probe("faulty", journal) { Faults = true });

        Task run = host.Scheduler.Run(race.Execute);
        host.Step();

        // The race itself succeeds although the child that ended it faulted; the fault is not
        // passed on, and the faulty child gets a cancel as well.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["start blocker", "start faulty", "cancel blocker", "cancel faulty"], journal);
    }

    [Fact]
    public void WaitAnyWithoutChildrenEndsOnlyWhenCancelledAndThenAtItsNextFrameCheck()
    {
        var race = new WaitAny(host.Scheduler);
        Task run = host.Scheduler.Run(race.Execute);
        host.Step(100);
        Assert.False(run.IsCompleted);

        race.Cancel();
        host.Step();

        Assert.True(run.IsCanceled);
    }

    [Fact]
    public void CancellingARaceOrAWaitOneStopsItsOwnWaitButNotItsChildren()
    {
        // None of these probes has Frames, so each would wait until cancelled; the absence of
        // cancel lines therefore means that Cancel was not handed down.
        var race = new WaitAny(host.Scheduler).Add(new Probe("runner", journal, host.Scheduler));
        var one = new WaitOne(host.Scheduler, new Probe("awaited", journal, host.Scheduler)).Add(new Probe("side", journal, host.Scheduler));
        Task raceRun = host.Scheduler.Run(race.Execute);
        Task oneRun = host.Scheduler.Run(one.Execute);

        race.Cancel();
        one.Cancel();
        host.Step();

        Assert.True(raceRun.IsCanceled && oneRun.IsCanceled);
        Assert.DoesNotContain(journal, line => line.StartsWith("cancel", StringComparison.Ordinal));
    }

    [Fact]
    public void WaitOneOfAnImmediateCommandCompletesAtItsFirstFrameCheckAndCancelsOnlyTheSideCommands()
    {
        int calls = 0;
        var one = new WaitOne(host.Scheduler, new Run(() => calls++)).Add(new Probe("side", journal, host.Scheduler));

        Task run = host.Scheduler.Run(one.Execute);
        // The awaited command has already run by now, but the flag it set is not read until the
        // next frame.
        Assert.False(run.IsCompleted);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(1, calls);
        Assert.Equal(["start side", "cancel side"], journal);
    }

    [Fact]
    public void WaitOneKeepsWaitingWhenTheAwaitedCommandFaults()
    {
        var one = new WaitOne(host.Scheduler, new Probe("faulty", journal) { Faults = true });

        Task run = host.Scheduler.Run(one.Execute);
        // A fault does not count as completion, so the flag stays down and only the broadcast
        // below releases the wait.
        host.Step(30);
        Assert.False(run.IsCompleted);
        Messenger.Broadcast(EventKey.ExitScene);
        host.Step();

        Assert.True(run.IsCanceled);
    }

    [Fact]
    public void ARaceRunAgainEndsAtItsFirstCheckBecauseItsFlagStaysSet()
    {
        var race = new WaitAny(host.Scheduler).Add(new Probe("five frames", journal, host.Scheduler) { Frames = 5 });
        host.Scheduler.Run(race.Execute);
        // Six frames let the five-frame child finish and end the first run, which leaves the flag
        // set.
        host.Step(6);

        Task again = host.Scheduler.Run(race.Execute);
        // One frame is too short for the child's five, so this run can only have ended through the
        // flag left by the first.
        host.Step();

        Assert.True(again.IsCompletedSuccessfully);
    }

    [Fact]
    public void AChildEndingOnAWorkerThreadOnlySetsTheFlagThatTheNextFrameCheckReads()
    {
        var gate = new TaskCompletionSource();
        int loopThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so the last assertion also fails if the callback never
        // runs.
        int resumedOn = -1;
        var race = new WaitAny(host.Scheduler).Add(new External(gate.Task));
        race.OnComplete(() => resumedOn = Environment.CurrentManagedThreadId);

        Task run = host.Scheduler.Run(race.Execute);
        var worker = new Thread(gate.SetResult);
        worker.Start();
        // Joining makes sure the task was ended on the worker before the check below, so an
        // unfinished run there means the race waits for its frame and does not resume on the
        // worker.
        worker.Join();
        Assert.False(run.IsCompleted);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(loopThread, resumedOn);
    }

    /// <summary>A child whose task ends on whichever thread ends <paramref name="work"/>.</summary>
    private sealed class External(Task work) : Vell.Commands.BaseCommand
    {
        /// <summary>
        /// Hands out the outer task itself, so its completion comes straight from the thread that
        /// ends it.
        /// </summary>
        public override Task Execute() => work;

        protected override Task OnExecute() => work;

        protected override Task OnUndo() => Task.CompletedTask;
    }
}
