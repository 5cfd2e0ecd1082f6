/*
 * Checks DragOrder, which waits for a drop of "key" on a right or a wrong point and remembers
 * which it was. Either kind completes the command and isTrue tells them apart; a drop on neither
 * sends the actor home and the wait goes on. After a drop the tests step 0.3 seconds, long enough
 * for the glide to end.
 */
using System.Numerics;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;

namespace Quorvel.Tests.Mechanics.Drag;

public sealed class DragOrderTests : IDisposable
{
    private const float Near = 1e-3f;

    private readonly DragYard yard = new();
    private readonly IActor key;

    public DragOrderTests() => key = yard.Draggable("key", new Vector3(-3, -4, 0));

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// A box two units wide around Centre at the origin reaches x = 1, so 0.95 is taken, while 1.05
    /// and 2.4 return the key to its start at (-3, -4).
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, 0f, 0f)]
    [InlineData(1.05f, false, -3f, -4f)]
    [InlineData(2.4f, false, -3f, -4f)]
    public void TheRightPointTakesDropsWithinItsOwnBoxOnlyNotWithinItsWiderVibrationBox(float dropX, bool taken, float x, float y)
    {
        DragOrder order = yard.Factory.DragOrder("key", 0.2f, "Centre", 2, 2);
        Task run = yard.Start(order);

        yard.DragTo(key, new Vector3(dropX, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Assert.Equal((taken, taken), (run.IsCompletedSuccessfully, order.isTrue()()));
        Assert.Equal(x, key.Transform.Position.X, Near);
        Assert.Equal(y, key.Transform.Position.Y, Near);
    }

    [Fact]
    public void AWrongPointOverlappingTheRightOneWinsAndIsTrueAndAsksNothingThen()
    {
        int asked = 0;
        // Around Centre the box spans x from -1 to 1, around Slot from 1 to 3; the drop at 1.2
        // goes to Slot, and the key glides to (2, 0).
        DragOrder order = yard.Factory.DragOrder("key", 0.2f, "Centre", 2, 2).AddFalse("Slot", 2, 2);
        Task run = yard.Start(order);

        yard.PickUp(key);
        yard.MoveTo(new Vector3(1, 0, 0));
        yard.MoveTo(new Vector3(1.2f, 0, 0));
        int pulses = yard.Pulses;
        yard.Drop();
        yard.Host.StepSeconds(0.3f);

        Assert.Equal(2, pulses);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.True(order.isCompleted()());
        Assert.False(order.isTrue()());
        // With a wrong outcome isTrueAnd answers false without calling its condition, so the
        // counter stays at zero.
        Assert.False(order.isTrueAnd(() => ++asked > 0)());
        Assert.Equal(0, asked);
        Assert.Equal(new Vector3(2, 0, 0), key.Transform.Position);
    }

    [Fact]
    public void ReArmingClearsTheOutcomeAndLetsTheFirstCommandRunAgain()
    {
        var journal = new List<string>();
        DragOrder order = yard.Factory.DragOrder("key", 0.2f, "Centre", 1, 1).AddFalse("Slot", 1, 1)
            .AddFirstCommand(new Probe("first", journal));
        yard.Start(order);
        yard.DragTo(key, new Vector3(0, 0, 0));
        yard.Host.StepSeconds(0.3f);
        bool firstTrue = order.isTrue()();

        // UnComplete returns the action that re-arms the command, hence the second pair of
        // parentheses. It has to run before the next Start.
        order.UnComplete()();
        bool clearedTrue = order.isTrue()();
        Task again = yard.Start(order);
        // The key lies on Centre after the first round, so this drag goes from there to the wrong
        // point: the command completes again, but isTrue is false.
        yard.DragTo(key, new Vector3(2, 0, 0));
        yard.Host.StepSeconds(0.3f);

        Assert.True(firstTrue);
        Assert.False(clearedTrue);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.False(order.isTrue()());
        Assert.Equal(["start first", "end first", "start first", "end first"], journal);
    }
}
