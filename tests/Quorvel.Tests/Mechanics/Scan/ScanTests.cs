/*
 * Tests the Scan and ScanGame commands by dragging a lens actor over a yard with a scripted
 * finger. Holding the lens near the target starts delayed checks, and what a check finds when it
 * falls due decides between buzzing, completing and doing nothing. The tests therefore place the
 * lens, step to just before or after a delay, and read the pulse count and the run task.
 */
using System.Numerics;
using Engine.Objects;
using Game.Scan;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Mechanics.Drag;
using QV.EventSystem;
using Vell.Commands;

namespace Quorvel.Tests.Mechanics.Scan;

public sealed class ScanTests : IDisposable
{
    private readonly DragYard yard = new();
    private readonly IActor lens;

    public ScanTests() => lens = yard.Scanner("lens", new Vector3(-3, -4, 0));

    public void Dispose() => yard.Dispose();

    [Fact]
    public void HeldWithinReachButOffTargetItBuzzesASecondLateAndNeverCompletesButOnTargetItDoes()
    {
        Task run = yard.Start(yard.Factory.Scan("lens", "Centre", 2, 2));

        yard.PickUp(lens);
        // The target is 2 units wide around the centre, so x = 2 is off it but within reach, while
        // 0.5 further down is on it.
        yard.MoveTo(new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.9f);
        int pulsesWithinASecond = yard.Pulses;
        yard.Host.StepSeconds(2);
        bool completedOffTarget = run.IsCompleted;
        int pulsesOffTarget = yard.Pulses;
        yard.MoveTo(new Vector3(0.5f, 0, 0));
        yard.Host.StepSeconds(1.1f);

        Assert.Equal(0, pulsesWithinASecond);
        // Of the 2.9 seconds held, the first is silent. The range allows roughly 32 to 68 pulses a
        // second over the other 1.9.
        Assert.InRange(pulsesOffTarget, 60, 130);
        Assert.False(completedOffTarget);
        Assert.True(run.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The number is the delay of the command's check in seconds.
    /// </summary>
    public static TheoryData<string, float> Kinds => new() { { "Scan", 1f }, { "ScanGame", 2f } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DroppedOnTheTargetAndLetGoACheckStartedWhileItWasHeldCompletesTheCommandAfterItsDelay(string kind, float delay)
    {
        BaseCommand scan = kind == "Scan"
            ? yard.Factory.Scan("lens", "Centre", 2, 2)
            : new ScanGame(yard.Stage.World, "lens", "Centre", new Vector2(2, 2), Vector2.Zero).Scan("a").Scan("b").On("bg").Anim("fx").Setup();
        Task run = yard.Start(scan);

        yard.PickUp(lens);
        yard.MoveTo(new Vector3(0.5f, 0, 0));
        // The lens already lies on the target at this second move, so a check can start before the
        // drop.
        yard.MoveTo(new Vector3(0.5f, 0, 0));
        yard.Drop();
        // Samples 0.1 seconds either side of the delay, for Scan at 0.9 and 1.1.
        yard.Host.StepSeconds(delay - 0.1f);
        bool completedEarly = run.IsCompleted;
        yard.Host.StepSeconds(0.2f);

        Assert.False(completedEarly);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void PassingQuicklyOverTheTargetLeavesTheChecksFindingItOffTarget()
    {
        Task run = yard.Start(yard.Factory.Scan("lens", "Centre", 2, 2));

        yard.PickUp(lens);
        foreach (float x in new[] { -2f, -1f, 0f, 1f, 2f, 3.5f })
        {
            yard.MoveTo(new Vector3(x, 0, 0));
        }
        // The lens rests at 3.5, out of reach, when the checks fall due.
        yard.Host.StepSeconds(2);

        Assert.False(run.IsCompleted);
        Assert.Equal(0, yard.Pulses);
    }

    [Fact]
    public void ADestroyedScannerIsSkippedAndTheCommandWaitsUntilTheTaskCancelMessage()
    {
        var journal = new List<string>();
        var scan = (Quorvel.Commands.Scan)yard.Factory.Scan("lens", "Centre", 2, 2);
        scan.OnSelect(new Probe("show", journal, yard.Host.Scheduler));
        Task run = yard.Start(scan);
        yard.PickUp(lens);
        yard.MoveTo(new Vector3(0, 0, 0));

        lens.SceneObject.Destroy();
        // Long enough for a check begun before the destruction to fall due without its scanner.
        yard.Host.StepSeconds(1.5f);
        bool completedWithoutScanner = run.IsCompleted;
        Messenger.Broadcast(EventKey.CleanupTask);
        yard.Host.Step();

        Assert.False(completedWithoutScanner);
        Assert.True(run.IsCanceled);
        Assert.Equal(["start show", "cancel show"], journal);
        Assert.Empty(yard.Stage.Log.Errors);
    }
}
