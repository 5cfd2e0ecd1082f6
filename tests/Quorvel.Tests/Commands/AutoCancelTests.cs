/*
 * Checks how commands are cancelled by the CleanupTask and ExitScene messages. An
 * AutoCancelCommand starts listening when it is constructed, so a broadcast reaches it whether or
 * not it has run, while a plain Sequential hears nothing itself. Commands run on a headless host's
 * scheduler, and the journal shared by the test and its probes records the order of events.
 */
using Engine.Hosting;
using QV.EventSystem;
using Quorvel.Commands;
using Vell.Commands;

namespace Quorvel.Tests.Commands;

public sealed class AutoCancelTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly List<string> journal = new();

    /// <summary>
    /// Cleared before the test as well, since a command made elsewhere earlier could still be
    /// listening on the static Messenger.
    /// </summary>
    public AutoCancelTests() => Messenger.Cleanup(includePermanent: true);

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Theory]
    [InlineData(EventKey.CleanupTask)]
    [InlineData(EventKey.ExitScene)]
    public void TheMessageCancelsARunningWaitInsideAnAutoCancelSequenceAndLaterChildrenNeverRun(string message)
    {
        var sequence = new AutoCancelSequence()
            .Add(new Run(() => journal.Add("ran")))
            .Add(new WaitSecs(host.Scheduler, 5))
            .Add(new Probe("after", journal));
        Task run = host.Scheduler.Run(sequence.Execute);
        host.Step(10);

        Messenger.Broadcast(message);
        host.Step();

        Assert.True(run.IsCanceled);
        // The cancel is passed on to a child that has not started: "after" is told to cancel, but
        // has no start entry.
        Assert.Equal(["ran", "cancel after"], journal);
    }

    [Fact]
    public void APlainSequentialIgnoresTheMessagesAndEndsCancelledOnlyWithItsChild()
    {
        // Two plain sequences that differ in their child. The Probe does not listen, so its
        // sequence runs on after the message. WaitSecs does, and its own cancellation ends the
        // sequence around it.
        var deaf = new Sequential().Add(new Probe("blocker", journal, host.Scheduler));
        var waiting = new Sequential().Add(new WaitSecs(host.Scheduler, 5));
        Task deafRun = host.Scheduler.Run(deaf.Execute);
        Task waitingRun = host.Scheduler.Run(waiting.Execute);
        host.Step();

        Messenger.Broadcast(EventKey.CleanupTask);
        host.Step(2);

        Assert.False(deafRun.IsCompleted);
        Assert.Equal(["start blocker"], journal);
        Assert.True(waitingRun.IsCanceled);
    }

    [Fact]
    public void EachMessageCancelsTheCommandsConstructedSinceTheLastCleanupInConstructionOrder()
    {
        // Constructing a command is enough to make it listen, so the instances are discarded and
        // not executed.
        _ = new Spy("first", journal);
        _ = new Spy("second", journal);
        Messenger.Broadcast(EventKey.ExitScene);
        // Drops the first two from the message. Without this, the second broadcast would cancel
        // them again and the journal would hold five entries.
        Messenger.Cleanup();
        _ = new Spy("third", journal);
        Messenger.Broadcast(EventKey.CleanupTask);

        Assert.Equal(["cancel first", "cancel second", "cancel third"], journal);
    }

    [Fact]
    public void AWaitCancelledWhileWaitingItsTurnEndsAtOnceWhenItRuns()
    {
        var wait = new WaitSecs(host.Scheduler, 1);
        Messenger.Broadcast(EventKey.CleanupTask);

        // No step is taken: the wait remembers the earlier cancel, so its task is already
        // cancelled when Run returns.
        Assert.True(host.Scheduler.Run(wait.Execute).IsCanceled);
    }

    private sealed class Spy(string name, List<string> journal) : AutoCancelCommand
    {
        public override void Cancel() => journal.Add("cancel " + name);

        protected override Task OnExecute() => Task.CompletedTask;

        protected override Task OnUndo() => Task.CompletedTask;
    }
}
