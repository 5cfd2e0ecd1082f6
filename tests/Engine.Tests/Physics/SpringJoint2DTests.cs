/*
 * Checks the spring joint by hanging a dynamic weight from a kinematic anchor and comparing where
 * it ends up with the spring formula. Hanging builds the scene for the tests under gravity, while
 * the automatic distance test builds its own without gravity. A frequency of zero makes the joint
 * a rigid rod, and the damping ratio decides whether a springy one settles.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SpringJoint2DTests
{
    /// <summary>
    /// The weight starts exactly one spring length below the anchor, so the spring is unstretched
    /// at first and gravity alone sets it moving. Automatic distance is switched off so that the
    /// length given here is the one that counts.
    /// </summary>
    private static (Engine.Hosting.HeadlessHost Host, Rigidbody2D Anchor, Rigidbody2D Weight, SpringJoint2D Spring) Hanging(float distance, float frequency, float damping)
    {
        var host = TestHost.Create();
        Rigidbody2D anchor = PhysicsScene.Body(host, Vector3.Zero, RigidbodyType2D.Kinematic, "Anchor");
        Rigidbody2D weight = PhysicsScene.Body(host, new Vector3(0, -distance, 0), name: "Weight");
        SpringJoint2D spring = anchor.SceneObject.AddComponent<SpringJoint2D>();
        spring.AutoConfigureDistance = false;
        spring.ConnectedBody = weight;
        spring.Distance = distance;
        spring.Frequency = frequency;
        spring.DampingRatio = damping;
        return (host, anchor, weight, spring);
    }

    [Fact]
    public void ADampedSpringSettlesWhereItsStiffnessHoldsTheWeight()
    {
        var (host, _, weight, spring) = Hanging(2f, 1f, 1f);

        host.StepSeconds(6f);

        // k = m (2 pi f)^2, so gravity stretches it by g / (2 pi f)^2.
        float stretch = 9.80665f / MathF.Pow(2 * MathF.PI, 2);
        // At 1 Hz the stretch is 9.80665 / 39.48 = 0.248, so the weight settles near -2.248
        // whatever its mass.
        Assert.True(spring.IsJoined);
        Assert.Equal(-2f - stretch, weight.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void AnUndampedSpringKeepsSwingingWhereADampedOneHasSettledAndARigidOneHoldsItsLength()
    {
        var (springy, _, bouncing, _) = Hanging(2f, 0.8f, 0f);
        var (damped, _, settled, _) = Hanging(2f, 0.8f, 1f);
        var (rigid, _, held, _) = Hanging(2f, 0f, 0f);
        var bounces = new List<float>();
        var rests = new List<float>();

        // Five seconds in three separate worlds. Skipping 180 frames leaves the last two seconds,
        // longer than one swing of 1 / 0.8 = 1.25 s, so the difference of highest and lowest
        // covers a full swing.
        for (int i = 0; i < 300; i++)
        {
            springy.Step();
            damped.Step();
            rigid.Step();
            bounces.Add(bouncing.Transform.Position.Y);
            rests.Add(settled.Transform.Position.Y);
        }

        // The library's soft constraint loses some energy each step even without damping.
        Assert.True(bounces.Skip(180).Max() - bounces.Skip(180).Min() > 0.2f, "an undamped spring should still bounce");
        Assert.True(rests.Skip(180).Max() - rests.Skip(180).Min() < 0.02f, "a damped spring should have settled");
        Assert.Equal(-2f, held.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void ADisabledJointLetsTheWeightFallAndEnablingItPullsItBack()
    {
        var (host, _, weight, spring) = Hanging(2f, 2f, 1f);
        host.Step(10);

        spring.Enabled = false;
        host.StepSeconds(1f);
        float fallen = weight.Transform.Position.Y;
        spring.Enabled = true;
        host.StepSeconds(4f);

        // A free fall of one second is about 5 units, from about -2 to about -7, so -5 can't be
        // reached with the joint still holding.
        Assert.True(fallen < -5f, $"the weight should fall freely, it is at {fallen}");
        Assert.Equal(-2f - 9.80665f / MathF.Pow(4 * MathF.PI, 2), weight.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AutomaticDistanceTakesTheGapWhenTheJointIsMadeAndChangesReachAMadeJoint()
    {
        var host = TestHost.Create();
        PhysicsWorld2D.Of(host).Gravity = Vector2.Zero;
        Rigidbody2D anchor = PhysicsScene.Body(host, Vector3.Zero, RigidbodyType2D.Kinematic);
        Rigidbody2D weight = PhysicsScene.Body(host, new Vector3(3, 0, 0));
        SpringJoint2D spring = anchor.SceneObject.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = weight;
        spring.Frequency = 0f;
        host.Step(5);
        // The gap of 3 is read back after a few frames because the length is taken when the joint
        // is made, not when the body is connected.
        Assert.Equal(3f, spring.Distance, 0.001f);

        spring.Distance = 1f;
        host.StepSeconds(1f);

        Assert.Equal(1f, weight.Transform.Position.X, 0.02f);
    }
}
