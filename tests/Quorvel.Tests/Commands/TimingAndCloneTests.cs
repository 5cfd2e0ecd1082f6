/*
 * Covers the timing of WaitSecs and WaitMillis, what a cloned command shares with its source, and
 * which composite commands pass Cancel on to their children. Waits run on the host's scheduler and
 * are checked one frame before and at the frame they should end; the clone and cancel cases mostly
 * compare a Probe journal. The static message bus is emptied before and after each test.
 */
using _Scripts.Commands;
using Engine.Hosting;
using QV.EventSystem;
using Quorvel.Commands;
using Vell.Commands;

namespace Quorvel.Tests.Commands;

public sealed class TimingAndCloneTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly List<string> journal = new();

    public TimingAndCloneTests() => Messenger.Cleanup(includePermanent: true);

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    /// <summary>
    /// At 60 frames a second, 1 second takes 60 frames and 500 milliseconds take 30; a wait of zero
    /// still needs one frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new() { { "secs 1", 60 }, { "millis 500", 30 }, { "secs 0", 1 } };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsEndAtTheFrameTheirScaledTimeHasPassed(string wait, int frames)
    {
        string[] parts = wait.Split(' ');
        int amount = int.Parse(parts[1]);
        BaseCommand command = parts[0] == "secs" ? new WaitSecs(host.Scheduler, amount) : new WaitMillis(host.Scheduler, amount);

        Task run = host.Scheduler.Run(command.Execute);
        // For the zero wait this steps no frames at all, so the check below shows that it does not
        // finish inside Run.
        host.Step(frames - 1);
        Assert.False(run.IsCompleted);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitsCountScaledTime()
    {
        var wait = new WaitSecs(host.Scheduler, 1);
        host.Time.TimeScale = 0.5f;

        Task run = host.Scheduler.Run(wait.Execute);
        // At half speed each frame counts for 1/120 of a second, so one scaled second takes 120
        // frames.
        host.Step(119);
        Assert.False(run.IsCompleted);
        host.Step();

        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void ACloneSharesTheCancellationSourceOfTheCommandItWasCopiedFrom()
    {
        var wait = new WaitSecs(host.Scheduler, 5);
        var clone = wait.Clone();

        Task run = host.Scheduler.Run(wait.Execute);
        clone.Cancel();
        host.Step();

        Assert.True(run.IsCanceled);
        // The shared source stays cancelled, so the clone ends at once when it is run, without a
        // frame.
        Assert.True(host.Scheduler.Run(clone.Execute).IsCanceled);
    }

    [Fact]
    public void ACloneOfASequenceSharesItsChildList()
    {
        // b is added to the clone only, yet it runs with the original, because both hold the same
        // list.
        var sequence = new AutoCancelSequence().Add(new Probe("a", journal));
        ((Sequential)sequence.Clone()).Add(new Probe("b", journal));

        sequence.Execute();

        Assert.Equal(["start a", "end a", "start b", "end b"], journal);
    }

    public static TheoryData<string, bool> Cancels => new()
    {
        { "Sequential", true }, { "AutoCancelSequence", true }, { "WaitAll", true }, { "Repeat", true },
        { "WaitAny", false }, { "WaitOne", false }, { "If", false }, { "CloneCommand", false },
    };

    /// <summary>
    /// Nothing is executed here: Cancel is called on a command that never started, so a journal
    /// line can only come from Cancel being handed down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cancels))]
    public void CancelReachesTheChildrenOnlyWhereTheCommandCancelsEveryChild(string kind, bool reachesChildren)
    {
        var child = new Probe("child", journal);
        BaseCommand command = kind switch
        {
            "Sequential" => new Sequential().Add(child),
            "AutoCancelSequence" => new AutoCancelSequence().Add(child),
            "WaitAll" => new WaitAll().Add(child),
            "Repeat" => new Repeat(host.Scheduler).Add(child),
            "WaitAny" => new WaitAny(host.Scheduler).Add(child),
            "WaitOne" => new WaitOne(host.Scheduler, new Probe("awaited", journal)).Add(child),
            "If" => new If(() => true).Then(child),
            _ => new CloneCommand(child, child),
        };

        command.Cancel();

        Assert.Equal(reachesChildren ? ["cancel child"] : [], journal);
    }
}
