/*
 * Runs drop commands on a draggable key in a DragYard and checks how the autoplayer serves the
 * goals they publish in GestureGoals. A command is started first, which puts its goal on the
 * host's list, and the player is enabled afterwards. Stepping the host then plays the gesture and
 * completes the command's task. The methods work on the yard and the key made in the constructor,
 * and Dispose passes on to the yard.
 */
using System.Numerics;
using Quorvel.Actors;
using Quorvel.Autoplay;
using Quorvel.Commands;
using Quorvel.Tests.Mechanics.Drag;
using Vell.Commands;

namespace Quorvel.Tests.Autoplay;

public sealed class GestureGoalsTests : IDisposable
{
    private readonly DragYard yard = new();
    private readonly IActor key;

    public GestureGoalsTests() => key = yard.Draggable("key", new Vector3(-3, -4, 0));

    public void Dispose() => yard.Dispose();

    public static TheoryData<string, float, float> DropCommands => new()
    {
        // The wrong point lies on the way and is tested first: only a drop on the right point completes the order.
        { "order", 0f, 0f },
        // The snap tests the actor's position plus its offset, so the drag must end that far short of the point.
        { "snap", 3f, 0f },
    };

    [Theory]
    [MemberData(nameof(DropCommands))]
    public void A_drop_command_is_solved_by_the_drag_it_publishes_which_it_withdraws_when_it_ends(string kind, float x, float y)
    {
        BaseCommand command = kind == "order"
            ? yard.Factory.DragOrder("key", 0.2f, "Centre", 1, 1).AddFalse("Miss", 1, 1)
            : yard.Factory.DragSnap("key", 0.2f).AddPoint("Overlap", 0.6f, 0.6f).SetOffsets(0.5f, 0f);
        Task run = yard.Start(command);
        Assert.Single(GestureGoals.Of(yard.Host).Goals);
        Autoplayer player = Autoplayer.Enable(yard.Host);

        Assert.True(yard.Host.StepUntil(() => run.IsCompleted, maxFrames: 300));

        Assert.True(run.IsCompletedSuccessfully);
        // One gesture in all: the first drag must succeed, without a second try after a miss.
        Assert.Equal(1, player.Gestures.Played);
        // For the snap the key rests at x = 3, which its offset of 0.5 turns into a tested 3.5.
        Assert.Equal(x, key.Transform.Position.X, 1e-3f);
        Assert.Equal(y, key.Transform.Position.Y, 1e-3f);
        Assert.Empty(GestureGoals.Of(yard.Host).Goals);
    }

    [Fact]
    public void A_cancelled_command_withdraws_its_goal_and_nothing_is_played_for_it()
    {
        DragOrder order = yard.Factory.DragOrder("key", 0.2f, "Centre", 1, 1);
        Task run = yard.Start(order);
        order.Cancel();
        yard.Host.Step();
        Autoplayer player = Autoplayer.Enable(yard.Host);

        // Two seconds leave time for a leftover goal to be played, which would move the key from
        // its start.
        yard.Host.StepSeconds(2f);

        Assert.True(run.IsCanceled);
        Assert.Empty(GestureGoals.Of(yard.Host).Goals);
        Assert.Equal(0, player.Gestures.Played);
        Assert.Equal(new Vector3(-3, -4, 0), key.Transform.Position);
    }
}
