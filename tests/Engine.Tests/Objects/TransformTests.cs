/*
 * Checks how a Transform combines its local pose with its parent's, what reparenting does to the
 * pose, how Euler angles convert to quaternions and back, and how children are found and ordered.
 * Most tests set local values and compare the resulting world values within Eps. Objects are
 * created without naming a host, so TestHost.Create has to come first even where its result is not
 * used.
 */
using System.Numerics;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class TransformTests
{
    private const float Eps = 1e-4f;

    [Fact]
    public void ChildFollowsParentPose()
    {
        var host = TestHost.Create();
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The parent's scale, turn and position apply in that order: (1, 0, 0) becomes (2, 0, 0),
        // a quarter turn makes it (0, 2, 0), and adding (10, 0, 0) gives (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAnglesWorld.Z, 3);
    }

    [Fact]
    public void ReparentingKeepsWorldPoseWhenAsked()
    {
        var host = TestHost.Create();
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        a.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(-1, 2, 0);
        b.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        // Without the second argument the world pose is kept, so the local values change instead:
        // the local angle becomes 45 - 30 = 15 degrees.
        b.Transform.SetParent(a.Transform);
        AssertNear(new Vector3(-1, 2, 0), b.Transform.Position);
        Assert.Equal(45f, b.Transform.EulerAnglesWorld.Z, 3);
        Assert.DoesNotContain(b, host.Scenes.ActiveScene.RootObjects);

        // Here the local values are kept and the world pose may jump; with no parent, local and
        // world position are the same.
        b.Transform.SetParent(null, worldPositionStays: false);
        AssertNear(b.Transform.LocalPosition, b.Transform.Position);
    }

    [Fact]
    public void TurningAboutTheVerticalAxisMirrorsX()
    {
        TestHost.Create();
        var actor = new SceneObject("actor");
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(actor.Transform, false);
        hand.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
        actor.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        // A half turn about y maps x to -x and leaves y alone, so 1 becomes -1 and 0.5 stays.
        AssertNear(new Vector3(-1, 0.5f, 0), new Vector3(hand.Transform.Position.X, hand.Transform.Position.Y, 0));
        Assert.Equal(180f, actor.Transform.LocalEulerAngles.Y, 3);
    }

    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 0, 0, 270 }, { 10, 20, 30 }, { 0, 180, 0 }, { 45, 300, 5 }, { 90, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesRoundTripToTheSameRotation(float x, float y, float z)
    {
        Quaternion q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        Quaternion back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored. Rotations are compared rather than angles, because different angles can
        // describe the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 1 - Eps, $"{q} vs {back}");
    }

    [Fact]
    public void FindsByNameAndPathAndKeepsSiblingOrder()
    {
        TestHost.Create();
        var world = new SceneObject("World");
        var points = new SceneObject("Points");
        points.Transform.SetParent(world.Transform);
        var cams = new[] { "TextCam1", "TextCam2", "TextCam3" }.Select(n => new SceneObject(n)).ToArray();
        foreach (var c in cams)
        {
            c.Transform.SetParent(points.Transform);
        }

        // The path starts below the transform that is asked, so "World" is not part of it.
        Assert.Same(cams[1].Transform, world.Transform.Find("Points/TextCam2"));
        Assert.Null(world.Transform.Find("Points/Missing"));
        cams[2].Transform.SetAsFirstSibling();
        Assert.Equal(["TextCam3", "TextCam1", "TextCam2"], points.Transform.Children.Select(c => c.Name));
        Assert.Equal(0, cams[2].Transform.GetSiblingIndex());
        // The camera is a descendant of World, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => world.Transform.SetParent(cams[0].Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
}
