/*
 * Checks the box and edge collider shapes and the point queries of Physics2D. MakeBox supplies an
 * off-centre box, so a wrong turn, mirror or offset changes which points are hit. The tests set a
 * pose on the transform and query straight away, without stepping a frame. A new box takes its
 * shape from an ISizeSource on the same object, a part played here by FixedSize. TestHost.Create
 * must run before objects are made, as most of them name no host.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class BoxCollider2DTests
{
    /// <summary>A 2 x 1 box whose centre is half a unit right of its object: local x in [-0.5, 1.5], y in [-0.5, 0.5].</summary>
    private static BoxCollider2D MakeBox(SceneObject node)
    {
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 1);
        box.Offset = new Vector2(0.5f, 0);
        return box;
    }

    /// <summary>
    /// The columns are name, position, Euler angles, scale, the tested x and y, and the expected
    /// hit. In the scaled rows the box reaches from -0.5 * 2 = -1 to 1.5 * 2 = 3, so 2.9 hits and
    /// 3.1 misses. Points on the border count as hits, and a box scaled to zero width is hit
    /// nowhere, even at its own position.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float, float, bool> PoseCases => new()
    {
        { "plain", Vector3.Zero, Vector3.Zero, Vector3.One, 1.4f, 0.4f, true },
        { "plain", Vector3.Zero, Vector3.Zero, Vector3.One, 1.5f, 0.5f, true },
        { "plain", Vector3.Zero, Vector3.Zero, Vector3.One, 1.6f, 0f, false },
        { "plain", Vector3.Zero, Vector3.Zero, Vector3.One, -0.6f, 0f, false },
        { "moved", new Vector3(10, 5, 3), Vector3.Zero, Vector3.One, 11.4f, 5.4f, true },
        { "moved", new Vector3(10, 5, 3), Vector3.Zero, Vector3.One, 1.4f, 0.4f, false },
        // A quarter turn about z maps local (x, y) to world (-y, x).
        { "rotated", Vector3.Zero, new Vector3(0, 0, 90), Vector3.One, 0f, 1.4f, true },
        { "rotated", Vector3.Zero, new Vector3(0, 0, 90), Vector3.One, 1.4f, 0f, false },
        { "scaled", Vector3.Zero, Vector3.Zero, new Vector3(2, 3, 1), 2.9f, 1.4f, true },
        { "scaled", Vector3.Zero, Vector3.Zero, new Vector3(2, 3, 1), 3.1f, 0f, false },
        // A half turn about y mirrors x: the box now reaches to the left.
        { "turned", Vector3.Zero, new Vector3(0, 180, 0), Vector3.One, -1.4f, 0f, true },
        { "turned", Vector3.Zero, new Vector3(0, 180, 0), Vector3.One, 1.4f, 0f, false },
        { "flat", Vector3.Zero, Vector3.Zero, new Vector3(0, 1, 1), 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(PoseCases))]
    public void PointTestFollowsTheWorldPose(string pose, Vector3 position, Vector3 euler, Vector3 scale, float x, float y, bool hit)
    {
        TestHost.Create();
        var node = new SceneObject(pose);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = euler;
        node.Transform.LocalScale = scale;
        BoxCollider2D box = MakeBox(node);

        Assert.Equal(hit, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ChildOfATurnedParentIsMirroredAroundTheParent()
    {
        TestHost.Create();
        var parent = new SceneObject("actor");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var child = new SceneObject("graphic");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        BoxCollider2D box = MakeBox(child);

        // The child stands at x = 4 and its box spans world x from 2.5 to 4.5.
        Assert.True(box.OverlapPoint(new Vector2(2.6f, 0)));
        Assert.False(box.OverlapPoint(new Vector2(4.6f, 0)));
        Vector2[] corners = box.GetWorldCorners();
        // Corners keep their local order when the box is mirrored: the first is on the local left
        // side, x = -0.5, which lands at 4 + 0.5 = 4.5, and the second on the local right, which
        // lands at 4 - 1.5 = 2.5. Code must not assume that the first corner has the lowest world
        // x.
        Assert.Equal(4.5f, corners[0].X, 4);
        Assert.Equal(2.5f, corners[1].X, 4);
    }

    [Fact]
    public void QueryListsTopmostFirstAndSkipsDisabledColliders()
    {
        var host = TestHost.Create();
        BoxCollider2D Place(string name, float z)
        {
            var node = new SceneObject(name);
            node.Transform.Position = new Vector3(0, 0, z);
            return MakeBox(node);
        }
        BoxCollider2D back = Place("back", 0);
        BoxCollider2D front = Place("front", -1);
        // Same depth as "back" but created later, which puts it ahead of "back" in the result.
        BoxCollider2D later = Place("later", 0);
        BoxCollider2D off = Place("off", -2);
        // At z = -2 this box would lead the list if disabled colliders were counted.
        off.Enabled = false;
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(50, 0, -3);
        MakeBox(far);
        // Its object also stands at the origin, but an edge contains no points, so the query must
        // leave it out.
        new SceneObject("edge").AddComponent<EdgeCollider2D>();

        Assert.Equal([front, later, back], Physics2D.OverlapPointAll(host, Vector2.Zero));
        Assert.Same(front, Physics2D.OverlapPoint(host, Vector2.Zero));

        // Switching off the object hides its collider just as disabling the collider does, so the
        // next box in the order becomes the topmost.
        front.SceneObject.SetActive(false);
        Assert.Same(later, Physics2D.OverlapPoint(host, Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(host, new Vector2(20, 0)));
    }

    [Fact]
    public void NewColliderFitsTheSizeSourceUnlessItsShapeWasSet()
    {
        TestHost.Create();
        var plain = new SceneObject("plain").AddComponent<BoxCollider2D>();
        Assert.Equal(Vector2.One, plain.Size);
        Assert.Equal(Vector2.Zero, plain.Offset);

        var sprite = new SceneObject("sprite");
        // The size source is added before the box, so it is there to be asked when the box takes
        // its shape.
        sprite.AddComponent<FixedSize>();
        var fitted = sprite.AddComponent<BoxCollider2D>();
        Assert.Equal(new Vector2(4, 2), fitted.Size);
        // The offset is the centre of the source's rectangle: -1 + 4 / 2 = 1 and -0.25 + 2 / 2 =
        // 0.75.
        Assert.Equal(new Vector2(1, 0.75f), fitted.Offset);

        // A template sets fields before the object wakes; those must survive.
        var templated = new SceneObject("templated");
        templated.SetActive(false);
        templated.AddComponent<FixedSize>();
        var preset = templated.AddComponent<BoxCollider2D>();
        preset.Offset = new Vector2(0, 3);
        templated.SetActive(true);
        // Only the offset was set, yet the size is not fitted either: it stays at one instead of
        // becoming 4 x 2. Setting one of them is enough to keep the whole shape.
        Assert.Equal(Vector2.One, preset.Size);
        Assert.Equal(new Vector2(0, 3), preset.Offset);
    }

    [Fact]
    public void EdgeNeedsTwoPointsAndContainsNothing()
    {
        TestHost.Create();
        var edge = new SceneObject("ground").AddComponent<EdgeCollider2D>();
        Assert.Throws<ArgumentException>(() => edge.Points = [Vector2.Zero]);
        var points = new List<Vector2> { new(-3, 0), new(0, 0), new(3, 1) };
        edge.Points = points;
        // Emptying the caller's list must not change the edge, so the edge has to hold its own
        // copy of the points.
        points.Clear();
        Assert.Equal(3, edge.PointCount);
        // The tested point is one of the edge's own points, and even that is no hit.
        Assert.False(edge.OverlapPoint(new Vector2(0, 0)));
    }

    private sealed class FixedSize : Component, ISizeSource
    {
        public bool TryGetLocalBounds(out Rect bounds)
        {
            bounds = new Rect(-1, -0.25f, 4, 2);
            return true;
        }
    }
}
