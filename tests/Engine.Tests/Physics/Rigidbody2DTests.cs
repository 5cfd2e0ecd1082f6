/*
 * Checks how rigid bodies move in the 2D physics world by stepping a headless host and reading
 * transforms back. Scenes come from PhysicsScene, and expected positions are worked out by hand.
 * Two clocks are at work: the host runs 60 frames a second while physics advances in fixed steps
 * of 0.02 s, so Step(60) is one second and 50 physics steps. Each test makes its own host, so no
 * state carries over.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class Rigidbody2DTests
{
    public static TheoryData<RigidbodyType2D, float, float> Falls => new()
    {
        // Semi-implicit Euler over 50 steps of 0.02 s: y = -g * dt^2 * n(n + 1) / 2 = -0.51 g.
        { RigidbodyType2D.Dynamic, 1f, -0.51f * 9.80665f },
        { RigidbodyType2D.Dynamic, 2f, -2 * 0.51f * 9.80665f },
        { RigidbodyType2D.Dynamic, 0f, 0f },
        { RigidbodyType2D.Kinematic, 1f, 0f },
        { RigidbodyType2D.Static, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void GravityPullsDynamicBodiesByTheirScaleAtFiftyStepsASecond(RigidbodyType2D type, float gravityScale, float expectedY)
    {
        var host = TestHost.Create();
        // Depth 3 plays no part in 2D physics, so the exact check on Z shows that writing the pose
        // back leaves it alone.
        Rigidbody2D body = PhysicsScene.Body(host, new Vector3(0, 0, 3), type);
        body.GravityScale = gravityScale;

        host.Step(60);

        Assert.Equal(expectedY, body.Transform.Position.Y, 0.01f);
        Assert.Equal(3f, body.Transform.Position.Z);
    }

    [Fact]
    public void DragSlowsABodyAndAKinematicBodyMovesByItsVelocityOnly()
    {
        var host = TestHost.Create();
        PhysicsWorld2D.Of(host).Gravity = Vector2.Zero;
        Rigidbody2D free = PhysicsScene.Body(host, Vector3.Zero);
        Rigidbody2D dragged = PhysicsScene.Body(host, Vector3.Zero);
        Rigidbody2D kinematic = PhysicsScene.Body(host, Vector3.Zero, RigidbodyType2D.Kinematic);
        dragged.Drag = 2f;
        free.Velocity = dragged.Velocity = kinematic.Velocity = new Vector2(1, 0);

        host.Step(60);

        Assert.Equal(1f, free.Transform.Position.X, 0.01f);
        Assert.Equal(1f, kinematic.Transform.Position.X, 0.01f);
        // With a drag of 2 the speed falls to about e^-2 = 0.14 in one second, and the distance
        // comes to about (1 - 0.14) / 2 = 0.43.
        Assert.InRange(dragged.Transform.Position.X, 0.3f, 0.5f);
        Assert.InRange(dragged.Velocity.X, 0.1f, 0.2f);
    }

    [Fact]
    public void ATransformMovedByCodeTeleportsTheBodyAndItsChildCollidersKeepingItsVelocity()
    {
        var host = TestHost.Create();
        PhysicsWorld2D.Of(host).Gravity = Vector2.Zero;
        Rigidbody2D mover = PhysicsScene.Body(host, Vector3.Zero, RigidbodyType2D.Kinematic);
        var child = new Engine.Objects.SceneObject("Paddle", host);
        child.Transform.SetParent(mover.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.AddComponent<BoxCollider2D>().Size = new Vector2(2, 0.2f);
        Rigidbody2D ball = PhysicsScene.Ball(host, new Vector3(5, 1.5f, 0), 0.25f);
        ball.Velocity = new Vector2(0, -1);
        host.Step();

        // At x 0 the paddle misses the ball at x 5. Once moved, its top is at 1 + 0.1 = 1.1 and
        // stops the ball at 1.1 + 0.25 = 1.35; had the child collider stayed behind, the ball
        // would go on to about 0.5.
        mover.Transform.Position = new Vector3(5, 0, 0);
        host.StepSeconds(1f);

        Assert.Equal(new Vector2(5, 0), mover.Position);
        Assert.Equal(1.35f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(5f, ball.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void ABallDroppedOnABodilessEdgeComesToRestOnIt()
    {
        var host = TestHost.Create();
        PhysicsScene.Floor(host, -1f);
        Rigidbody2D ball = PhysicsScene.Ball(host, new Vector3(0, 2, 0), 0.25f);

        // Long enough for the fall of 2.75 units, about 0.75 s, and for the resting body to fall
        // asleep.
        host.StepSeconds(3f);

        Assert.Equal(-0.75f, ball.Transform.Position.Y, 0.02f);
        Assert.False(ball.IsAwake);
    }

    [Fact]
    public void AnEdgeReshapedEveryStepKeepsItsRestingContact()
    {
        var host = TestHost.Create();
        EdgeCollider2D floor = PhysicsScene.Floor(host, -1f);
        Rigidbody2D ball = PhysicsScene.Ball(host, new Vector3(0, -0.5f, 0), 0.25f);
        var hits = ball.SceneObject.AddComponent<ContactLog>();
        host.StepSeconds(1f);

        for (int i = 1; i <= 60; i++)
        {
            float y = -1f + i * 0.005f;
            // The floor ends at -1 + 60 * 0.005 = -0.7, so the ball ends at -0.45. A contact lost
            // during a reshape would show as an extra exit entry in the log.
            floor.Points = [new Vector2(-5, y), new Vector2(0, y - 0.001f), new Vector2(5, y)];
            host.Step();
        }

        Assert.Equal(-0.45f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(["enter Floor"], hits.Entries);
    }

    [Fact]
    public void DisablingTheBodyTakesItOutOfTheWorldAndEnablingPutsItBackWhereItsTransformIs()
    {
        var host = TestHost.Create();
        Rigidbody2D body = PhysicsScene.Body(host, Vector3.Zero);
        body.Enabled = false;
        host.Step(30);
        Assert.Equal(0f, body.Transform.Position.Y);

        body.Transform.Position = new Vector3(2, 2, 0);
        body.Enabled = true;
        host.Step(30);

        Assert.Equal(2f, body.Transform.Position.X);
        // Half a second is 25 steps, a fall of 9.80665 * 0.0004 * 325 = 1.27 from y 2.
        Assert.InRange(body.Transform.Position.Y, 0.5f, 1.9f);
    }
}
