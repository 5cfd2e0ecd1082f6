/*
 * Checks the rope that the BuildBridge command hangs between two post actors: how it is drawn, how
 * it sags, what it carries and how the command fails. Most tests go through Build, which places
 * the posts at y = 2, runs the command and returns the RopeBridge found under the world root. They
 * then step the host so that the rope simulation settles, and read the line renderer's points.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;
using QV.EventSystem;
using Roper;

namespace Quorvel.Tests.Mechanics.Bridge;

public sealed class BridgeTests : IDisposable
{
    private readonly LevelStage stage = new();

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void ABridgeBetweenPostsFourUnitsApartIsAWhiteRopeThatSagsBelowThem()
    {
        RopeBridge bridge = Build(4f, "#FFFFFF", 25);

        stage.Host.StepSeconds(3f);

        LineRenderer line = bridge.lineRenderer!;
        Assert.Equal((Color.White, Color.White, false), (line.StartColor, line.EndColor, line.UseWorldSpace));
        Assert.Same(stage.World.WorldView.Root, bridge.Transform.Parent);
        Assert.Equal(25, line.PositionCount);
        // The first point is held at the left post, which Build puts at x = -4 / 2 = -2; index 12
        // below is the middle of points 0 to 24.
        Assert.Equal(new Vector3(-2, 2, 0), line.GetPosition(0));
        Assert.True(line.GetPosition(12).Y < 1.2f, $"the middle should sag well below the posts, it is at {line.GetPosition(12)}");
        // The collider's points are the drawn ones without z, so bodies meet the rope where it is
        // seen.
        Assert.Equal(line.Positions.Select(p => new Vector2(p.X, p.Y)), bridge.edgeCollider2D!.Points);
    }

    [Fact]
    public void PostsFurtherApartThanTheRopeIsLongPullItStraightWithItsPointsSpreadEvenly()
    {
        // 25 points leave 24 gaps, so posts six units apart stretch each gap to 6 / 24 = 0.25, the
        // spacing asserted below.
        RopeBridge bridge = Build(6f, "#FFFFFF", 25);

        stage.Host.StepSeconds(3f);

        Vector3[] points = bridge.lineRenderer!.Positions.ToArray();
        // Fifty passes a step do not quite undo the step's gravity: a taut rope keeps a shallow sag.
        Assert.All(points, p => Assert.Equal(2f, p.Y, 0.15f));
        // The last point is pinned only at the start of each pass, so it ends a little short of its post.
        Assert.All(points.Zip(points.Skip(1)).SkipLast(1), pair => Assert.Equal(0.25f, pair.Second.X - pair.First.X, 0.03f));
    }

    [Fact]
    public void ABallDroppedAboveTheMiddleComesToRestOnTheRope()
    {
        RopeBridge bridge = Build(4f, "#8B5A2B", 25);
        // The rope settles before the ball exists, so the ball falls onto a hanging rope and not
        // onto one still dropping.
        stage.Host.StepSeconds(2f);
        var ball = new SceneObject("Ball", stage.Host);
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.2f;
        Rigidbody2D body = ball.AddComponent<Rigidbody2D>();

        stage.Host.StepSeconds(4f);

        // Read after the ball has come down, so that both heights belong to the same moment.
        // Staying above the rope shows that the ball did not fall through, and the half unit
        // leaves room for its radius of 0.2.
        float ropeBelow = bridge.lineRenderer!.GetPosition(12).Y;
        Assert.True(ball.Transform.Position.Y > ropeBelow && ball.Transform.Position.Y < ropeBelow + 0.5f, $"ball at {ball.Transform.Position}, rope at {ropeBelow}");
        // A ball rolls: it rocks gently in the sag's bottom rather than stopping dead.
        Assert.True(body.Velocity.Length() < 0.2f, $"the ball should rest, it moves at {body.Velocity}");
        Assert.True(MathF.Abs(ball.Transform.Position.X) < 0.5f, $"the ball should stay in the middle, it is at {ball.Transform.Position}");
    }

    [Fact]
    public void MovingTheEndPostWithATweenDragsTheRopesEndAlong()
    {
        RopeBridge bridge = Build(4f, "#FFFFFF", 25);
        IActor right = stage.World.FindActor("right")!;
        stage.Host.Step();

        right.Transform.MoveTo(new Vector3(2, -1, 0), 1f);
        // The tween lasts one second; the extra 0.2 seconds let the rope's end catch up with the
        // post.
        stage.Host.StepSeconds(1.2f);

        Vector3 end = bridge.lineRenderer!.GetPosition(24);
        Assert.True(Vector3.Distance(new Vector3(2, -1, 0), end) < 0.1f, $"the rope's end is at {end}");
    }

    /// <summary>
    /// Columns: points asked for, points drawn, and whether the edge collider is enabled. An edge
    /// needs two points, so the collider is off for zero and one.
    /// </summary>
    public static TheoryData<int, int, bool> ShortRopes => new()
    {
        { 0, 0, false },
        { 1, 1, false },
        { 2, 2, true },
    };

    [Theory]
    [MemberData(nameof(ShortRopes))]
    public void RopesOfFewerThanTwoPointsDrawWhatTheyHaveAndCarryNothing(int count, int drawn, bool collides)
    {
        RopeBridge bridge = Build(4f, "#FFFFFF", count);

        stage.Host.Step(3);

        Assert.Equal(drawn, bridge.lineRenderer!.PositionCount);
        Assert.Equal(collides, bridge.edgeCollider2D!.Enabled);
        // A single point is both the first and the last of the rope; it ends on the right post at
        // x = 4 / 2 = 2, so the end's position prevails.
        if (count == 1)
        {
            Assert.Equal(new Vector3(2, 2, 0), bridge.lineRenderer.GetPosition(0));
        }
    }

    [Fact]
    public void AnUnknownEndOrANegativeCountFaultsTheCommandAndUndoRemovesNothing()
    {
        // Only "left" is built, so "nowhere" cannot be found, while the other two commands use
        // "left" for both ends and get past the lookup.
        Post("left", new Vector3(-2, 2, 0));

        Task missing = stage.RunNow(stage.Factory.BuildBridge("b1", "left", "nowhere", "#FFFFFF", 25));
        Task negative = stage.RunNow(stage.Factory.BuildBridge("b2", "left", "left", "#FFFFFF", -1));
        // A colour that cannot be read does not fail the command: the bridge is built and its line
        // is Color.Clear.
        BuildBridge built = stage.Factory.BuildBridge("b3", "left", "left", "not a colour", 5);
        stage.RunNow(built);
        Task undo = stage.Host.Scheduler.Run(built.Undo);

        // A task wraps what its command threw in an AggregateException, so the real type is on the
        // inner exception.
        Assert.IsType<KeyNotFoundException>(missing.Exception!.InnerException);
        Assert.True(negative.IsFaulted);
        Assert.Contains("Actor id not found: nowhere", stage.Log.Errors);
        Assert.True(undo.IsCompletedSuccessfully);
        // Undo ends successfully yet leaves the bridge actor in the world.
        Assert.True(stage.World.HasActor("b3"));
        Assert.Equal(Color.Clear, ((LineGraphic)built.Actor!.Graphic).Line.StartColor);
    }

    /// <summary>
    /// Posts come first because the command looks its ends up by id. The search returns the first
    /// RopeBridge under the root, so a test that calls this should hold one bridge only. The
    /// assertion stops a test early, with the command's exception as its message.
    /// </summary>
    private RopeBridge Build(float apart, string color, int count)
    {
        Post("left", new Vector3(-apart / 2, 2, 0));
        Post("right", new Vector3(apart / 2, 2, 0));
        BuildBridge command = stage.Factory.BuildBridge("bridge", "left", "right", color, count);
        Task run = stage.RunNow(command);
        Assert.True(run.IsCompletedSuccessfully, run.Exception?.ToString());
        return stage.World.WorldView.Root.SceneObject.GetComponentInChildren<RopeBridge>()!;
    }

    private void Post(string id, Vector3 position) => stage.Scene.Build(id, "Raw")!.Transform.Position = position;
}
