using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Emits textured quads and triangles into raylib's batch, in whatever coordinates the current projection uses.
/// Faces are not culled (the renderer turns culling off), so corner order does not matter.
/// </summary>
internal static class Geometry
{
    private static uint lastTexture;

    /// <summary>How often the texture changed since <see cref="StartCounting"/>: raylib starts a new draw call at each change.</summary>
    public static int TextureChanges { get; private set; }

    public static void StartCounting()
    {
        TextureChanges = 0;
        lastTexture = 0;
    }

    private static void UseTexture(uint texture)
    {
        if (texture != lastTexture)
        {
            TextureChanges++;
            lastTexture = texture;
        }
        Rlgl.SetTexture(texture);
    }

    /// <summary>A quad given by its corners (lower left, upper left, upper right, lower right) showing <paramref name="uv"/>.</summary>
    public static void Quad(uint texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, UvRect uv, RlColor color)
    {
        UseTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(tl, uv.Left, uv.Top);
        Vertex(bl, uv.Left, uv.Bottom);
        Vertex(br, uv.Right, uv.Bottom);
        Vertex(tr, uv.Right, uv.Top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Triangles of a parallelogram's parameter space: each point (s, t) lies at origin + s * across + t * up and samples
    /// <paramref name="uv"/> at (s, t). Three points per triangle.
    /// </summary>
    public static void Triangles(uint texture, IReadOnlyList<Vector2> st, Vector2 origin, Vector2 across, Vector2 up, UvRect uv, RlColor color)
    {
        // Sent as quads whose last corner repeats the third: rlgl forgets the texture whenever the primitive kind changes.
        UseTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 2 < st.Count; i += 3)
        {
            Corner(st[i], origin, across, up, uv);
            Corner(st[i + 1], origin, across, up, uv);
            Corner(st[i + 2], origin, across, up, uv);
            Corner(st[i + 2], origin, across, up, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 st, Vector2 origin, Vector2 across, Vector2 up, UvRect uv)
    {
        Vector2 tex = uv.At(st.X, st.Y);
        Vertex(origin + across * st.X + up * st.Y, tex.X, tex.Y);
    }

    /// <summary>A quad with a colour per corner and no picture (lines).</summary>
    public static void ColoredQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor ca, RlColor cb, RlColor cc, RlColor cd)
    {
        UseTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        ColoredVertex(a, ca);
        ColoredVertex(b, cb);
        ColoredVertex(c, cc);
        ColoredVertex(d, cd);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A filled disc of one colour, as a fan of <paramref name="segments"/> slices (lines' round joins).</summary>
    public static void Disc(Vector2 centre, float radius, int segments, RlColor color)
    {
        UseTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            ColoredVertex(centre, color);
            ColoredVertex(centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), color);
            ColoredVertex(centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void ColoredVertex(Vector2 p, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
