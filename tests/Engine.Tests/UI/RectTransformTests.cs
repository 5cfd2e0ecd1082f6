/*
 * Verifies how anchors, pivot, size and offsets of a RectTransform turn into a world rectangle,
 * and that this stays true when the parent is resized or the transform is moved or turned. The
 * tests hang a Child under the fixed Parent, change one of them and read the result back. The
 * parent's lower left corner is the world origin, so coordinates inside the parent equal world
 * coordinates and the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    // The parent covers (0, 0)-(1000, 2000) in world units.
    private static RectTransform Parent(UIFixture f)
    {
        var node = new SceneObject("Parent", f.Host);
        RectTransform rt = RectTransform.Of(node);
        rt.SizeDelta = new Vector2(1000, 2000);
        rt.AnchoredPosition = new Vector2(500, 1000);
        return rt;
    }

    /// <summary>
    /// The child keeps its default anchors and pivot, which the centred row shows to be the middle:
    /// it expects the anchor point at (500, 1000).
    /// </summary>
    private static RectTransform Child(RectTransform parent)
    {
        var node = new SceneObject("Child", parent.Host);
        node.Transform.SetParent(parent.Transform, false);
        return RectTransform.Of(node);
    }

    /// <summary>
    /// The anchor point plus AnchoredPosition places the pivot. Centred: (500, 1000) + (10, 20) =
    /// (510, 1020), less half of 100 by 50, gives (460, 995). Between spread anchors SizeDelta is
    /// added to the anchored span, so -100 on a width of 1000 leaves 900.
    /// </summary>
    public static TheoryData<string, Action<RectTransform>, Rect> Layouts => new()
    {
        { "centred", c => { c.SizeDelta = new(100, 50); c.AnchoredPosition = new(10, 20); }, new Rect(460, 995, 100, 50) },
        { "stretched", c => c.Stretch(), new Rect(0, 0, 1000, 2000) },
        { "stretched with insets", c => c.Stretch(left: 10, bottom: 20, right: 30, top: 40), new Rect(10, 20, 960, 1940) },
        {
            "top right corner",
            c => { c.AnchorMin = c.AnchorMax = c.Pivot = Vector2.One; c.SizeDelta = new(100, 100); c.AnchoredPosition = new(-5, -5); },
            new Rect(895, 1895, 100, 100)
        },
        {
            "horizontal stretch",
            c => { c.AnchorMin = new(0, 0.5f); c.AnchorMax = new(1, 0.5f); c.SizeDelta = new(-100, 80); },
            new Rect(50, 960, 900, 80)
        },
        {
            "lower left pivot",
            c => { c.AnchorMin = c.AnchorMax = c.Pivot = Vector2.Zero; c.SizeDelta = new(200, 100); c.AnchoredPosition = new(30, 40); },
            new Rect(30, 40, 200, 100)
        },
        {
            "offsets set on a point anchor",
            c => { c.OffsetMin = new(-20, -10); c.OffsetMax = new(40, 30); },
            new Rect(480, 990, 60, 40)
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LaysOutInsideItsParent(string name, Action<RectTransform> arrange, Rect expected)
    {
        var f = new UIFixture();
        RectTransform child = Child(Parent(f));
        arrange(child);
        AssertRect(expected, child.WorldRect, name);
    }

    [Fact]
    public void StretchedChildFollowsItsParentsNewSize()
    {
        var f = new UIFixture();
        RectTransform parent = Parent(f);
        RectTransform child = Child(parent);
        child.Stretch(left: 10, bottom: 10, right: 10, top: 10);
        RectTransform corner = Child(parent);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);

        // The size changes after both children were laid out, so the checks below fail if a child
        // keeps a rectangle computed for the old parent.
        parent.SizeDelta = new Vector2(600, 400);

        // The parent's pivot stays at (500, 1000): it now covers (200, 800)-(800, 1200).
        AssertRect(new Rect(210, 810, 580, 380), child.WorldRect, "stretched");
        AssertRect(new Rect(750, 1150, 50, 50), corner.WorldRect, "corner");
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        var f = new UIFixture();
        RectTransform child = Child(Parent(f));
        // Anchoring at the parent's lower left, the world origin, makes AnchoredPosition equal the
        // world position, so the two can be compared directly.
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(100, 100);

        child.Transform.Position = new Vector3(300, 400, 0);

        Assert.Equal(new Vector2(300, 400), child.AnchoredPosition);
        // The opposite direction: a change of the anchored position has to show in the transform,
        // 300 + 5 = 305.
        child.AnchoredPosition += new Vector2(5, 0);
        Assert.Equal(305f, child.Transform.Position.X, 3);
    }

    [Fact]
    public void RotatedRectangleIsHitInsideItsTurnedShapeOnly()
    {
        var f = new UIFixture();
        RectTransform child = Child(Parent(f));
        child.SizeDelta = new Vector2(400, 20);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // Turned by 90 degrees about (500, 1000), the 400 by 20 bar covers x 490 to 510 and y 800
        // to 1200. This point lies in the turned shape only, and the next one, at x = 690, only in
        // the unturned shape.
        Assert.True(child.ContainsWorldPoint(new Vector2(500, 1190)));
        Assert.False(child.ContainsWorldPoint(new Vector2(690, 1000)));
    }

    /// <summary>
    /// Compares each component within 0.01, because layout arithmetic in floats need not give exact
    /// values; the label in what tells which case failed.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, string what)
    {
        const float tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"{what}: expected {expected}, got {actual}");
    }
}
