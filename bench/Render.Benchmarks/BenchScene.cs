using System.Numerics;

namespace Render.Benchmarks;

/// <summary>
/// What every half draws, fixed by a seed: sprites and texts scattered over the world, seen by the screen camera and by
/// two cameras that draw the same world into render textures shown at the bottom of the screen. The sprites turn a
/// little every frame, so that each frame has to be drawn anew.
/// </summary>
internal sealed class BenchScene
{
    public const int Width = 540;
    public const int Height = 960;
    public const int SpriteCount = 500;
    public const int TextCount = 50;
    public const int TargetSize = 256;
    public const float OrthographicSize = 11f;
    public const float TextLineHeight = 0.4f;
    public const float DegreesPerFrame = 1f;

    public BenchScene(int seed = 7)
    {
        var random = new Random(seed);
        Sprites = Enumerable.Range(0, SpriteCount)
            .Select(i => new SpriteSpot(Spot(random), random.NextSingle() * 360f, 0.4f + random.NextSingle() * 0.6f, i % 3))
            .ToArray();
        Texts = Enumerable.Range(0, TextCount).Select(i => new TextSpot(Spot(random), $"Text number {i}")).ToArray();
    }

    public SpriteSpot[] Sprites { get; }

    public TextSpot[] Texts { get; }

    /// <summary>Where the two render textures are shown, as screen rectangles (x, y from the top left, side).</summary>
    public static readonly (float X, float Y, float Side)[] Panels = [(20, 700, 240), (280, 700, 240)];

    private static Vector2 Spot(Random random) => new((random.NextSingle() - 0.5f) * 11f, (random.NextSingle() - 0.5f) * 20f);

    public readonly record struct SpriteSpot(Vector2 Position, float Rotation, float Scale, int Picture)
    {
        /// <summary>The sprite's turn in degrees, counter-clockwise, in the given frame of a half.</summary>
        public float RotationAt(int frame) => (Rotation + frame * DegreesPerFrame) % 360f;
    }

    public readonly record struct TextSpot(Vector2 Position, string Text);
}
