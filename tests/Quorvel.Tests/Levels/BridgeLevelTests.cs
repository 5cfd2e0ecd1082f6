/*
 * Plays level 14 by dropping the right post in the wrong place and then on its spot, and checks
 * the bridge's shape and the ball's final position.
 */
using System.Numerics;
using Roper;

namespace Quorvel.Tests.Levels;

public sealed class BridgeLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(14);

    public void Dispose() => level.Dispose();

    [Fact]
    public void ThePostOnTheFarCliffHangsASaggingBridgeBetweenThePostsThatTheBallCrosses()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Bridge", level.Row.Mechanic);
        var post = level.Actor("PostR");
        Vector3 start = post.Transform.Position;
        level.Host.StepSeconds(0.5f);

        level.Drag(start, new Vector3(0, 0, 0), new Vector3(0, 3, 0));
        level.Host.StepSeconds(1f);
        // Recorded now, since the later successful drop creates a bridge and would hide one that
        // appeared too early.
        bool bridgeAfterMiss = Bridge() != null;
        level.Drag(start, new Vector3(0, 0, 0), level.Point("PostSpot"));
        // Allows 5 s, or 300 steps, instead of the usual 3 s, as the ball has to cross before the
        // level completes.
        bool completed = level.StepUntilComplete(5f);
        Vector3 middle = Bridge()!.lineRenderer!.GetPosition(12);

        Assert.False(bridgeAfterMiss);
        Assert.True(completed, level.Entries);
        Assert.Equal(level.Point("PostSpot"), post.Transform.Position);
        // The sag is checked as a range: the rope's middle hangs 0.3 to 1.2 units below the post's
        // spot.
        Assert.InRange(middle.Y, level.Point("PostSpot").Y - 1.2f, level.Point("PostSpot").Y - 0.3f);
        Assert.InRange(level.Point("Middle").Y - middle.Y, 0.2f, 0.7f);
        Assert.Equal(level.Point("Flag"), level.Actor("Ball").Transform.Position);
    }

    /// <summary>
    /// Searches the live world on each call and gives null while no bridge exists, so it also
    /// serves as the check after the miss.
    /// </summary>
    private RopeBridge? Bridge() => level.Scene.World.WorldView.Root.SceneObject.GetComponentInChildren<RopeBridge>();
}
