/*
 * Drives the touch commands on a headless host, against one active actor named "coin". xUnit
 * builds the class anew for each test, so each starts with its own stage and coin. A test starts a
 * command on the stage, sends taps at the coin's screen point and steps the host before it looks
 * at the task.
 */
using System.Numerics;
using Engine.Hosting;
using Games.Move;
using Games.Touch;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Worlds;
using Vell.Commands;

namespace Quorvel.Tests.Mechanics.Touch;

public class TouchTests
{
    private readonly LevelStage stage = new();
    private readonly IActor coin;

    public TouchTests()
    {
        coin = stage.Create("coin", "Panel");
        coin.Transform.Position = new Vector3(2, 3, 0);
        coin.Input.SetActive(true);
        stage.Host.Step();
    }

    private void TapCoin() => stage.Host.Tap(WorldScene.ScreenOf(coin.Transform.Position));

    public static TheoryData<string> Kinds => new() { "Touch", nameof(TouchGame) };

    private BaseCommand Make(string kind) =>
        kind == nameof(TouchGame) ? new TouchGame(stage.World, "coin") : stage.Factory.Touch("coin");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Tapping_the_actor_completes_the_wait_and_the_actor_vanishes_but_stays_registered(string kind)
    {
        BaseCommand touch = Make(kind);
        // Tapped before the command starts: the wait below must still be open, so an early tap
        // does not count.
        TapCoin();
        Task run = stage.Start(touch);
        stage.Host.Step(3);
        Assert.False(run.IsCompleted);
        // The coin is listed as a touch goal only while the command waits; the list is empty again
        // once the tap completes it.
        Assert.Single(TouchGoals.Of(stage.Host).Actors);

        TapCoin();
        stage.Host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(coin.SceneObject.ActiveInHierarchy);
        Assert.Same(coin, stage.World.FindActor("coin"));
        Assert.Empty(TouchGoals.Of(stage.Host).Actors);
    }

    [Fact]
    public void A_touch_is_not_cancelled_by_the_level_cleanup_and_its_undo_and_the_move_placeholder_end_at_once()
    {
        Task run = stage.Start(stage.Factory.Touch("coin"));
        QV.EventSystem.Messenger.Broadcast(QV.EventSystem.EventKey.CleanupTask);
        stage.Host.Step(2);
        Assert.False(run.IsCompleted);

        // No host step follows, so these tasks must already be complete when the calls return.
        Assert.True(stage.Factory.Touch("coin").Undo().IsCompletedSuccessfully);
        var move = new MoveGame();
        Assert.True(move.Execute().IsCompletedSuccessfully && move.Undo().IsCompletedSuccessfully);
    }

    [Fact]
    public void A_touch_of_an_unknown_actor_faults()
    {
        Task run = stage.Start(stage.Factory.Touch("nobody"));
        stage.Host.Step();

        // The task wraps the failure in an AggregateException, hence the inner exception.
        Assert.IsType<KeyNotFoundException>(run.Exception?.InnerException);
    }
}
