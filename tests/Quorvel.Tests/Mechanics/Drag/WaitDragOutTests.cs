using System.Numerics;
using Engine.Tweening;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;

namespace Quorvel.Tests.Mechanics.Drag;

public sealed class WaitDragOutTests : IDisposable
{
    private readonly DragYard yard = new();
    private readonly IActor key;

    public WaitDragOutTests() => key = yard.Draggable("key", new Vector3(0, 0, 0));

    public void Dispose() => yard.Dispose();

    [Fact]
    public void LeavingTheAreaByATweenCountsOnlyWhenThePlayerNextHoldsTheActorOutsideIt()
    {
        Task run = yard.Start(yard.Factory.WaitDragOut("key", "Centre", 2, 2, 0, 0));
        key.Transform.MoveTo(new Vector3(-2, 2, 0), 0.2f);
        yard.Host.StepSeconds(0.5f);
        bool endedByTween = run.IsCompleted;

        yard.PickUp(key);

        Assert.False(endedByTween);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void TheAreaIsShiftedByItsOffsetAndTheCommandEndsOnceTheHeldActorLeavesIt()
    {
        // The area spans x from -0.5 to 1.5. Fingers are seen before the drag moves the actor, so the frame that
        // moves it out still sees it inside.
        Task run = yard.Start(yard.Factory.WaitDragOut("key", "Centre", 2, 2, 0.5f, 0));

        yard.PickUp(key);
        yard.MoveTo(new Vector3(1.4f, 0, 0));
        yard.MoveTo(new Vector3(1.6f, 0, 0));
        bool endedWhileMovingOut = run.IsCompleted;
        yard.Host.Step();

        Assert.False(endedWhileMovingOut);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void EachPickUpAndLetGoStopsTheRunningCloneOfItsReactionAndRunsAFreshOne()
    {
        var journal = new List<string>();
        WaitDragOut wait = yard.Factory.WaitDragOut("key", "Centre", 8, 8, 0, 0);
        wait.OnSelect(new Probe("a", journal, yard.Host.Scheduler));
        wait.OnDeselect(new Probe("b", journal, yard.Host.Scheduler) { Frames = 3 });
        yard.Start(wait);

        yard.DragTo(key, new Vector3(0.5f, 0, 0));
        yard.Host.Step(5);
        yard.DragTo(key, new Vector3(1, 0, 0));
        yard.Host.Step(5);

        // A clone shares its original's cancellation source: the finished let-go clone is left alone, so that the
        // fresh one is not cancelled before it starts and runs to its end.
        Assert.Equal(["start a", "start b", "end b", "cancel a", "start a", "start b", "end b"], journal);
    }
}
