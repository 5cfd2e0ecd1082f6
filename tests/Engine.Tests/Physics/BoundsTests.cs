/*
 * Checks that Bounds counts its faces as part of the box, both for points and for other boxes.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BoundsTests
{
    /// <summary>
    /// The arguments are centre and size, so the box spans x from 0 to 2, y from 0 to 4 and has no
    /// depth.
    /// </summary>
    private static readonly Bounds Box = new(new Vector3(1, 2, 0), new Vector3(2, 4, 0));

    public static TheoryData<Vector3, bool> Points => new()
    {
        { new Vector3(1, 2, 0), true },
        { new Vector3(0, 0, 0), true },
        { new Vector3(2, 4, 0), true },
        { new Vector3(2.001f, 2, 0), false },
        { new Vector3(1, -0.001f, 0), false },
        { new Vector3(1, 2, 0.001f), false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ContainsIncludesTheFaces(Vector3 point, bool inside) => Assert.Equal(inside, Box.Contains(point));

    [Fact]
    public void BoxesTouchingAtAFaceIntersect()
    {
        // The other box starts at x = 2, right on the face; in the next line it starts at 2.01.
        Assert.True(Box.Intersects(new Bounds(new Vector3(3, 2, 0), new Vector3(2, 1, 0))));
        Assert.False(Box.Intersects(new Bounds(new Vector3(3.01f, 2, 0), new Vector3(2, 1, 0))));
    }
}
