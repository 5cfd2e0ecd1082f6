/*
 * Exercises the rope solver alone, on segments laid by Hang or by hand and advanced by Step
 * between two transforms. One test checks the shape at rest, the other a rope with no length at
 * all.
 */
using System.Numerics;
using Engine.Objects;
using Roper;

namespace Quorvel.Tests.Mechanics.Rope;

public class RopeSimulationTests
{
    [Fact]
    public void ARopeOfItsOwnLengthHangingStraightDownRestsAsAStraightVerticalLine()
    {
        var host = TestHost.Create();
        var start = new SceneObject("Tip", host).Transform;
        start.Position = new Vector3(1, 3, 0);
        var end = new SceneObject("Hook", host).Transform;
        // 25 points make 24 links of 0.2, so 4.8 is the exact rope length, neither slack nor
        // stretched.
        end.Position = new Vector3(1, 3 - 4.8f, 0);
        var segments = new List<RopeSegment>();
        RopeSimulation.Hang(segments, start.Position, 25, 0.2f);

        for (int step = 0; step < 200; step++)
        {
            RopeSimulation.Step(segments, start, end, 0.2f, 0.02f);
        }

        for (int i = 0; i < segments.Count; i++)
        {
            Assert.Equal(1f, segments[i].posNow.X, 0.0001f);
            Assert.Equal(3 - 0.2f * i, segments[i].posNow.Y, 0.03f);
        }
    }

    [Fact]
    public void CoincidingPointsHaveNoDirectionAndStayFinite()
    {
        var host = TestHost.Create();
        var both = new SceneObject("Both", host).Transform;
        // Each difference between neighbours is zero, and dividing by its length would spread NaN
        // through the rope.
        var segments = new List<RopeSegment> { new(Vector2.Zero), new(Vector2.Zero), new(Vector2.Zero) };

        RopeSimulation.Step(segments, both, both, 0f, 0.02f);

        Assert.All(segments, s => Assert.True(float.IsFinite(s.posNow.X) && float.IsFinite(s.posNow.Y)));
    }
}
