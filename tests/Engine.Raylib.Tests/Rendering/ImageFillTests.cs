/*
 * Checks the triangles that cover the filled part of an image, given as a flat list of points in a
 * unit square, three to a triangle. One theory compares their summed area with the fill amount,
 * which says how much is covered but not where. The other probes single points to pin down the
 * starting edge and the turning direction of a radial fill.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.UI;

namespace Engine.Raylib.Tests.Rendering;

public sealed class ImageFillTests
{
    public static TheoryData<FillMethod, FillOrigin, bool, float> Fills()
    {
        var data = new TheoryData<FillMethod, FillOrigin, bool, float>();
        foreach (float amount in new[] { 0f, 0.1f, 0.5f, 0.7f, 0.99f, 1f })
        {
            data.Add(FillMethod.Horizontal, FillOrigin.Left, true, amount);
            data.Add(FillMethod.Horizontal, FillOrigin.Right, true, amount);
            data.Add(FillMethod.Vertical, FillOrigin.Top, true, amount);
        }
        // A radial fill sweeps an angle; only at multiples of an eighth does the covered area equal the amount.
        foreach (float amount in new[] { 0f, 0.125f, 0.25f, 0.625f, 0.875f, 1f })
        {
            // From the middle of an edge, an eighth turn ends at a corner and cuts off a triangle
            // of 0.5 * 0.5 / 2 = 0.125.
            foreach (FillOrigin origin in Enum.GetValues<FillOrigin>())
            {
                data.Add(FillMethod.Radial360, origin, true, amount);
                data.Add(FillMethod.Radial360, origin, false, amount);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_filled_area_is_the_fill_amount_of_the_rectangle(FillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        var triangles = new List<Vector2>();
        ImageFill.Triangles(method, origin, clockwise, amount, triangles);
        Assert.Equal(0, triangles.Count % 3);
        Assert.All(triangles, p => Assert.InRange(p.X, 0f, 1f));
        Assert.All(triangles, p => Assert.InRange(p.Y, 0f, 1f));
        Assert.Equal(amount, Area(triangles), 3);
    }

    [Theory]
    [InlineData(FillOrigin.Top, true, 0.75f, 0.6f)]
    [InlineData(FillOrigin.Top, false, 0.25f, 0.6f)]
    [InlineData(FillOrigin.Right, true, 0.6f, 0.25f)]
    public void A_radial_fill_starts_at_its_origin_edge_and_turns_the_asked_way(FillOrigin origin, bool clockwise, float x, float y)
    {
        var triangles = new List<Vector2>();
        ImageFill.Triangles(FillMethod.Radial360, origin, clockwise, 0.25f, triangles);
        Assert.True(Covers(triangles, new Vector2(x, y)));
        // The point mirrored through the centre lies in the opposite quarter, so a fill that
        // covers too much fails here.
        Assert.False(Covers(triangles, new Vector2(1 - x, 1 - y)));
    }

    private static float Area(List<Vector2> t)
    {
        float area = 0;
        for (int i = 0; i < t.Count; i += 3)
        {
            // The absolute value makes winding irrelevant, but overlapping triangles count twice
            // and so show up as too much area.
            area += MathF.Abs(Cross(t[i + 1] - t[i], t[i + 2] - t[i])) / 2;
        }
        return area;
    }

    private static bool Covers(List<Vector2> t, Vector2 p)
    {
        for (int i = 0; i < t.Count; i += 3)
        {
            // Each cross product tells on which side of one edge p lies; equal signs mean inside
            // for either winding, and zero, a point on the edge, counts as inside.
            float a = Cross(t[i + 1] - t[i], p - t[i]), b = Cross(t[i + 2] - t[i + 1], p - t[i + 1]), c = Cross(t[i] - t[i + 2], p - t[i + 2]);
            if ((a >= 0 && b >= 0 && c >= 0) || (a <= 0 && b <= 0 && c <= 0))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b: (1, 0) and (0, 1) give 1, swapped
    /// they give -1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
