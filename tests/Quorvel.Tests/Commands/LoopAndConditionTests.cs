/*
 * Pins down how Repeat, If and CloneCommand treat their children, by comparing a journal of
 * starts, ends and cancellations with the expected order. A loop runs up to its first wait as soon
 * as the scheduler is given it, and after that moves on only when the test steps frames; chains
 * and clones finish without a frame. The message bus is static, so it is emptied before and after
 * each test to keep leftover listeners from reacting to another test's broadcasts.
 */
using _Scripts.Commands;
using Engine.Hosting;
using QV.EventSystem;
using Quorvel.Commands;

namespace Quorvel.Tests.Commands;

public sealed class LoopAndConditionTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly List<string> journal = new();

    public LoopAndConditionTests() => Messenger.Cleanup(includePermanent: true);

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void ABreakOnTheLastChildEndsTheLoopAfterOneRound()
    {
        var loop = new Repeat(host.Scheduler);
        var b = new Probe("b", journal);
        // Break hands back a delegate, which b calls on completing, so the stop request arrives
        // while the first round is still open.
        b.OnComplete(loop.Break());
        loop.Add(new Probe("a", journal, host.Scheduler) { Frames = 1 }).Add(b);

        Task run = host.Scheduler.Run(loop.Execute);
        host.Step(3);

        Assert.True(run.IsCompletedSuccessfully);
        // The closing cancel lines come from the loop: on ending by a break it cancels its
        // children, even those that have already ended.
        Assert.Equal(["start a", "end a", "start b", "end b", "cancel a", "cancel b"], journal);
    }

    [Fact]
    public void ABreakDuringARoundLetsTheRoundFinish()
    {
        var loop = new Repeat(host.Scheduler)
            .Add(new Probe("a", journal, host.Scheduler) { Frames = 2 })
            .Add(new Probe("b", journal, host.Scheduler) { Frames = 2 });

        Task run = host.Scheduler.Run(loop.Execute);
        // One frame leaves a inside its two-frame wait, so the break below lands in the middle of
        // the round.
        host.Step();
        loop.Break()();
        host.Step(5);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(["start a", "end a", "start b", "end b"], journal.Where(line => !line.StartsWith("cancel", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALoopOfChildrenThatNeverWaitRunsOneRoundPerFrameInsteadOfFreezing()
    {
        int rounds = 0;
        var loop = new Repeat(host.Scheduler).Add(new Run(() => rounds++));

        Task run = host.Scheduler.Run(loop.Execute);
        // The first round runs inside Run, before a frame has passed; three steps then add one
        // round each, giving 4.
        Assert.Equal(1, rounds);
        host.Step(3);
        Assert.Equal(4, rounds);

        loop.Cancel();
        host.Step();
        Assert.True(run.IsCanceled);
        Assert.Equal(4, rounds);
    }

    [Fact]
    public void AFaultingChildEndsTheLoopAtOnce()
    {
        var loop = new Repeat(host.Scheduler).Add(new Probe("faulty", journal) { Faults = true }).Add(new Probe("next", journal));

        // Neither probe has a scheduler, so the fault surfaces inside Run without a step, and no
        // cancel line follows it.
        Task run = host.Scheduler.Run(loop.Execute);

        Assert.True(run.IsFaulted);
        Assert.Equal(["start faulty"], journal);
    }

    [Fact]
    public void ALoopCancelledByTheMessageCancelsItsChildrenAndEndsCancelled()
    {
        // With no Frames set the probe waits until it is cancelled, so only the broadcast can end
        // this run.
        var loop = new Repeat(host.Scheduler).Add(new Probe("a", journal, host.Scheduler));

        Task run = host.Scheduler.Run(loop.Execute);
        host.Step();
        Messenger.Broadcast(EventKey.CleanupTask);
        host.Step();

        Assert.True(run.IsCanceled);
        Assert.Equal(["start a", "cancel a"], journal);
    }

    /// <summary>
    /// A condition writes c1 or c2 when it is evaluated, so the missing c2 in the first row shows
    /// that conditions after a true one are skipped.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Chains => new()
    {
        { true, true, ["c1", "x"] },
        { false, true, ["c1", "c2", "y"] },
        { false, false, ["c1", "c2", "z"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void AnIfChainRunsTheBranchOfTheFirstTrueConditionOrTheElse(bool first, bool second, string[] expected)
    {
        var chain = new If(() => Called("c1", first))
            .Then(new Run(() => journal.Add("x")))
            .ElseIf(() => Called("c2", second))
            .Then(new Run(() => journal.Add("y")))
            .Else(new Run(() => journal.Add("z")));

        Assert.True(chain.Execute().IsCompletedSuccessfully);
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void BranchesPastTheLastConditionAllRun()
    {
        // The single condition guards x; y and z have no condition of their own, so both run, in
        // the order they were added.
        var chain = new If(() => false)
            .Then(new Run(() => journal.Add("x")))
            .Else(new Run(() => journal.Add("y")))
            .Else(new Run(() => journal.Add("z")));

        chain.Execute();

        Assert.Equal(["y", "z"], journal);
    }

    [Fact]
    public void CloneCommandRepointsItsOldReferenceAndRunsNeither()
    {
        var old = new Probe("old", journal);
        var replacement = new Probe("new", journal);
        var clone = new CloneCommand(old, replacement);

        Assert.True(clone.Execute().IsCompletedSuccessfully);

        Assert.Same(replacement, clone.OldCommand);
        Assert.Empty(journal);
    }

    private bool Called(string name, bool result)
    {
        journal.Add(name);
        return result;
    }
}
