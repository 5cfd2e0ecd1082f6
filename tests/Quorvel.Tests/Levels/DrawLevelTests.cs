/*
 * Plays level 10 with one stroke that leaves out the top dot and one that passes through all
 * three.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class DrawLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(10);

    public void Dispose() => level.Dispose();

    [Fact]
    public void AStrokeThatMissesTheTopDotIsWipedAndOneThroughAllThreeDotsDrawsTheRoof()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Draw", level.Row.Mechanic);
        Vector3 left = level.Point("Dot_1"), top = level.Point("Dot_2"), right = level.Point("Dot_3");
        level.Host.StepSeconds(0.5f);

        // A straight stroke from left to right touches only the two end dots.
        level.Drag(Along(left, right, 12).ToArray());
        level.Host.StepSeconds(0.5f);
        bool completedAfterMiss = level.Completed;
        level.Drag([.. Along(left, top, 12), .. Along(top, right, 12)]);
        bool completed = level.StepUntilComplete();

        Assert.False(completedAfterMiss);
        Assert.True(completed, level.Entries);
    }

    /// <summary>
    /// Returns steps + 1 points with both ends included: 12 steps give 13 points. The second stroke
    /// joins two such runs, 26 points in all, with the top dot in it twice.
    /// </summary>
    private static IEnumerable<Vector3> Along(Vector3 from, Vector3 to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => Vector3.Lerp(from, to, i / (float)steps));
}
