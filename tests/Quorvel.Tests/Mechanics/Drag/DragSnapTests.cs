/*
 * Checks DragSnap, which tests each drop of "key" against the boxes of its points in the order
 * they were added. The first box that holds the drop draws the actor onto its point, and the
 * command completes when that glide ends. A drop that no point takes sends the actor home by
 * default and the wait continues. The tests start a command, act with the yard's finger and step
 * past the glide before they read positions.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Drag;

public sealed class DragSnapTests : IDisposable
{
    private const float Near = 1e-3f;

    private readonly DragYard yard = new();
    private readonly IActor key;

    /// <summary>
    /// Each test begins with the key at (-3, -4), which is therefore the home that the later
    /// assertions expect.
    /// </summary>
    public DragSnapTests() => key = yard.Draggable("key", new Vector3(-3, -4, 0));

    public void Dispose() => yard.Dispose();

    [Fact]
    public void ADropOnThePointGlidesTheActorOntoItAndCompletesWhenTheGlideEndsBuzzingWhileItIsHeldNear()
    {
        DragSnap snap = yard.Factory.DragSnap("key", 0.5f).AddPoint("Slot", 1, 1);
        // The delegate reads the command's current state, so this one instance answers false at
        // the drop and true after the glide.
        Func<bool> completed = snap.isCompleted();
        Task run = yard.Start(snap);

        yard.PickUp(key);
        yard.MoveTo(new Vector3(-1, 0, 0));
        int farPulses = yard.Pulses;
        yard.MoveTo(new Vector3(0.6f, 0, 0));
        yard.MoveTo(new Vector3(2.3f, 0.2f, 0));
        // Slot's box spans x from 1.5 to 2.5, so the finger is now inside it. The two moves since
        // the last reading add a single pulse.
        int nearPulses = yard.Pulses;
        yard.Drop();
        // Taken before another frame is stepped: the drop is accepted, but the half-second glide
        // has yet to run.
        bool completedAtDrop = completed();
        yard.Host.StepSeconds(0.6f);

        Assert.Equal((0, 1), (farPulses, nearPulses));
        Assert.Contains("Cancel", yard.Device.Calls);
        Assert.False(completedAtDrop);
        Assert.True(completed());
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(2, 0, 0), key.Transform.Position);
    }

    [Theory]
    [InlineData(true, -3f, -4f)]
    [InlineData(false, 1f, 1f)]
    public void WithoutPointsEveryDropGoesHomeOrStaysAndTheCommandWaitsOn(bool autoComeback, float x, float y)
    {
        // No point is added, so no drop can complete the command. With the comeback on, the key
        // returns to (-3, -4); with it off, it stays at (1, 1).
        Task run = yard.Start(yard.Factory.DragSnap("key", 0.2f).AutoComeback(autoComeback));

        yard.DragTo(key, new Vector3(1, 1, 0));
        yard.Host.StepSeconds(1);

        Assert.Equal(x, key.Transform.Position.X, Near);
        Assert.Equal(y, key.Transform.Position.Y, Near);
        Assert.False(run.IsCompleted);
    }

    /// <summary>
    /// Boxes two units wide span x from 1 to 3 around Slot and from 1.5 to 3.5 around Overlap, so a
    /// drop at 2.2 is in both. It is nearer to Slot, yet Overlap takes it when added first: order
    /// decides, not distance.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Slot", "Overlap" }, 2f)]
    [InlineData(new[] { "Overlap", "Slot" }, 2.5f)]
    public void WhereDropBoxesOverlapThePointAddedFirstTakesTheActor(string[] order, float x)
    {
        DragSnap snap = yard.Factory.DragSnap("key", 0.2f);
        foreach (string point in order)
        {
            snap.AddPoint(point, 2, 2);
        }
        yard.Start(snap);

        yard.DragTo(key, new Vector3(2.2f, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Assert.Equal(x, key.Transform.Position.X, Near);
    }

    [Fact]
    public void ADropInAnErrorBoxThatALaterPointCoversLogsShowsTheMarkerForHalfASecondAndStillSnaps()
    {
        // The first point sits at Miss but has its error box around Slot. A drop at (2, 0) falls
        // in that box and also in Overlap's, which spans x from 1.5 to 3.5, so the error is
        // reported and the key still snaps to (2.5, 0).
        DragSnap snap = yard.Factory.DragSnap("key", 0.2f).AddPoint("Miss", 1, 1, "Slot").AddPoint("Overlap", 2, 2);
        Task run = yard.Start(snap);
        yard.Host.Step();
        // The pattern also fails on null, so it shows that the marker exists before any mistake
        // and is hidden.
        bool hiddenAtStart = snap.ErrorMarker is { ActiveSelf: false };

        yard.DragTo(key, new Vector3(2, 0, 0));
        bool shownAtDrop = snap.ErrorMarker!.ActiveSelf;
        yard.Host.StepSeconds(0.3f);
        bool shownAfterSnap = snap.ErrorMarker.ActiveSelf;
        // The second step brings the time since the drop to 0.6 seconds, past the marker's half
        // second; at 0.3 it was still showing although the snap had ended.
        yard.Host.StepSeconds(0.3f);

        Assert.True(hiddenAtStart);
        Assert.Equal(DragSnap.Unreachable, snap.ErrorMarker.Transform.Position);
        Assert.Equal(["Active false"], yard.Stage.Log.Errors);
        Assert.True(shownAtDrop && shownAfterSnap);
        Assert.False(snap.ErrorMarker.ActiveSelf);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(2.5f, 0, 0), key.Transform.Position);
    }

    [Fact]
    public void TheOffsetShiftsBothTheTestedPositionAndTheDestination()
    {
        // With an offset of 1 the drop at x = 1 is tested as 2, which is Slot, and the destination
        // becomes 2 + 1 = 3.
        Task run = yard.Start(yard.Factory.DragSnap("key", 0.2f).AddPoint("Slot", 1, 1).SetOffsets(1, 0));

        yard.DragTo(key, new Vector3(1, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(3, 0, 0), key.Transform.Position);
    }

    [Fact]
    public void APointAwayFromTheFlatWorldNeverTakesTheActor()
    {
        // Raised is at (2, 0, 1). Its 4 by 4 box covers the drop in x and y, but the actor moves
        // at z = 0, one unit away in depth.
        Task run = yard.Start(yard.Factory.DragSnap("key", 0.2f).AddPoint("Raised", 4, 4));

        yard.DragTo(key, new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.5f);

        Assert.False(run.IsCompleted);
        Assert.Equal(new Vector3(-3, -4, 0), key.Transform.Position);
    }

    [Fact]
    public void TheFirstCommandRunsOnceAtTheFirstDragAndTheAnimationsRunForAnyFinger()
    {
        var journal = new List<string>();
        DragSnap snap = yard.Factory.DragSnap("key", 0.1f)
            .AddFirstCommand(new Probe("first", journal))
            .AddAnim(new Probe("down", journal), new Probe("up", journal));
        yard.Start(snap);

        // Every drop that no point takes sends the actor home, and fingers are ignored until it is there.
        yard.Host.Tap(new Vector2(900, 1900));
        yard.Host.StepSeconds(0.2f);
        yard.DragTo(key, new Vector3(0, 0, 0));
        yard.Host.StepSeconds(0.2f);
        yard.DragTo(key, new Vector3(1, 0, 0));

        // The tap misses the key, so it runs only "down" and "up". The first drag of the key adds
        // "first" after "down", and the second drag does not repeat it.
        Assert.Equal(
            ["start down", "end down", "start up", "end up", "start down", "end down", "start first", "end first", "start up", "end up",
                "start down", "end down", "start up", "end up"],
            journal.ToArray());
    }

    [Fact]
    public void UndoGlidesACompletedSnapHomeAndDropsAreJudgedAgainOnlyWhenItRunsAgain()
    {
        DragSnap snap = yard.Factory.DragSnap("key", 0.2f).AddPoint("Slot", 1, 1);
        Func<bool> completed = snap.isCompleted();
        yard.Start(snap);
        yard.DragTo(key, new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Task undo = yard.Host.Scheduler.Run(snap.Undo);
        // Undo glides the key home over time, so its position means nothing until these frames
        // have run.
        yard.Host.StepSeconds(0.3f);
        Vector3 home = key.Transform.Position;
        // The command is not running now, so this drop on Slot must leave it uncompleted; the key
        // simply stays where the finger put it.
        yard.DragTo(key, new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.3f);
        bool judgedWhileIdle = completed();
        Task again = yard.Start(snap);
        yard.DragTo(key, new Vector3(2.1f, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Assert.True(undo.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(-3, -4, 0), home);
        Assert.False(judgedWhileIdle);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(2, 0, 0), key.Transform.Position);
    }

    [Fact]
    public void ASnapCancelledBeforeItRunsEndsAtOnceUntilItIsReArmed()
    {
        DragSnap snap = yard.Factory.DragSnap("key", 0.2f).AddPoint("Slot", 1, 1);
        // The command reacts to the message although it has not been started. The cancellation is
        // remembered, so the next Start ends cancelled, and only UnComplete makes the command
        // usable again.
        Messenger.Broadcast(EventKey.CleanupTask);

        Task cancelled = yard.Start(snap);
        yard.Host.Step();
        snap.UnComplete()();
        Task rearmed = yard.Start(snap);
        yard.DragTo(key, new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Assert.True(cancelled.IsCanceled);
        Assert.True(rearmed.IsCompletedSuccessfully);
    }
}
