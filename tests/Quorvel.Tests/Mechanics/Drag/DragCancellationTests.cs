/*
 * Checks that three waiting drag commands answer the CleanupTask message alike: the task ends
 * cancelled, the completion callback stays silent and later drops are left alone. Make turns each
 * name from the theory data into a started-ready command on the yard's points.
 */
using System.Numerics;
using Quorvel.Actors;
using Quorvel.Commands;
using QV.EventSystem;
using Vell.Commands;

namespace Quorvel.Tests.Mechanics.Drag;

public sealed class DragCancellationTests : IDisposable
{
    private readonly DragYard yard = new();

    public static TheoryData<string> Commands => ["DragSnap", "DragOrder", "WaitDragOut"];

    public void Dispose() => yard.Dispose();

    [Theory]
    [MemberData(nameof(Commands))]
    public void TheTaskCancelMessageEndsTheWaitCancelledAndLaterDropsAreNoLongerJudged(string kind)
    {
        IActor key = yard.Draggable("key", new Vector3(-3, -4, 0));
        bool completedCallback = false;
        BaseCommand command = Make(kind).OnComplete(() => completedCallback = true);
        Task run = yard.Start(command);
        // Lets the command reach its wait, so that the message interrupts a running command and
        // not one about to start.
        yard.Host.Step();

        Messenger.Broadcast(EventKey.CleanupTask);
        yard.Host.Step();
        yard.DragTo(key, new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.5f);

        Assert.True(run.IsCanceled);
        Assert.False(completedCallback);
        // The Draggable component outlives the cancelled command, so the actor still follows the
        // finger.
        Assert.Equal(new Vector3(2, 0, 0), key.Transform.Position);
    }

    /// <summary>
    /// Names other than the first two fall through to WaitDragOut, so a new kind needs its own arm
    /// here as well as an entry in Commands.
    /// </summary>
    private BaseCommand Make(string kind) => kind switch
    {
        "DragSnap" => yard.Factory.DragSnap("key", 0.2f).AddPoint("Slot", 1, 1),
        "DragOrder" => yard.Factory.DragOrder("key", 0.2f, "Slot", 1, 1),
        _ => yard.Factory.WaitDragOut("key", "Start", 1, 1, 0, 0),
    };
}
