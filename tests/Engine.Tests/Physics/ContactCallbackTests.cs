/*
 * Checks which contact and trigger messages reach ContactLog components on the two objects
 * involved. PhysicsScene supplies the floor and a falling ball, the host runs for some seconds,
 * and the logs are compared at the end.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactCallbackTests
{
    [Fact]
    public void ContactsAreToldToBothSidesAfterTheStepOnceWhenTheyBeginAndEnd()
    {
        var host = TestHost.Create();
        EdgeCollider2D floor = PhysicsScene.Floor(host, 0f);
        ContactLog floorLog = floor.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D ball = PhysicsScene.Ball(host, new Vector3(0, 1, 0));
        ContactLog ballLog = ball.SceneObject.AddComponent<ContactLog>();

        // The ball drops from y = 1 and stays on the floor for the rest of the time, yet "enter"
        // is told once and not at every step.
        host.StepSeconds(2f);
        host.Destroy(ball.SceneObject);
        host.Step(3);

        Assert.Equal(["enter Ball", "exit Ball"], floorLog.Entries);
        // The destroyed ball gets no "exit" of its own; only the surviving floor is told.
        Assert.Equal(["enter Floor"], ballLog.Entries);
        Assert.False(floorLog.HeardWhileLocked || ballLog.HeardWhileLocked);
    }

    [Fact]
    public void ATriggerIsPassedThroughAndToldAsATrigger()
    {
        var host = TestHost.Create();
        var gate = new Engine.Objects.SceneObject("Gate", host).AddComponent<BoxCollider2D>();
        gate.Size = new Vector2(4, 0.5f);
        gate.IsTrigger = true;
        Rigidbody2D ball = PhysicsScene.Ball(host, new Vector3(0, 1, 0));
        ContactLog log = ball.SceneObject.AddComponent<ContactLog>();

        host.StepSeconds(1.5f);

        // The gate reaches down to y = -0.25, so a ball below -2 has passed right through it.
        Assert.True(ball.Transform.Position.Y < -2f);
        Assert.Equal(["trigger enter Gate", "trigger exit Gate"], log.Entries);
    }
}
