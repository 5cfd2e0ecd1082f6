using System.Numerics;
using Engine.Rendering;

namespace Quorvel.Desktop.RenderCheck;

/// <summary>
/// Where the render-check scene puts things and in which colours, so that a screenshot can be checked pixel by pixel.
/// World positions are seen by a camera of orthographic size <see cref="OrthographicSize"/> centred on the origin;
/// UI positions are units of the 1080 x 1920 reference canvas from its lower-left corner.
/// </summary>
public static class RenderCheckLayout
{
    public const float OrthographicSize = 11f;

    /// <summary>The layer only the render-texture camera sees.</summary>
    public const int OffscreenLayer = 8;

    public static readonly Color Background = Color.FromBytes(29, 36, 51);

    /// <summary>A point of the world where nothing is drawn.</summary>
    public static readonly Vector2 EmptyPoint = new(5.2f, 9.3f);

    public const string Title = "Quorvel render check";

    public static readonly Vector2 TitleCenter = new(0f, 10f);

    /// <summary>The world height of the title's line.</summary>
    public const float TitleLineHeight = 0.8f;

    public static readonly Color SpriteColor = Color.FromBytes(244, 162, 97);

    public static readonly Vector2 SpriteCenter = new(-4f, 7.5f);

    /// <summary>The side of the orange square, in world units.</summary>
    public const float SpriteSide = 2.2f;

    /// <summary>The checker drawn only inside a round mask, and that mask.</summary>
    public static readonly Vector2 MaskedCenter = new(-3f, 3.6f);

    /// <summary>Half the side of the masked checker square.</summary>
    public const float MaskedHalfSide = 1.7f;

    /// <summary>The radius of the round mask over the checker.</summary>
    public const float MaskRadius = 1.5f;

    public static readonly Color CheckerTeal = Color.FromBytes(42, 157, 143);

    public static readonly Color CheckerYellow = Color.FromBytes(233, 196, 106);

    /// <summary>The checker drawn only outside a smaller round mask, which cuts a hole in its middle.</summary>
    public static readonly Vector2 HoledCenter = new(3f, 3.6f);

    public const float HoleRadius = 1f;

    /// <summary>Where the render-texture camera looks; far from everything else.</summary>
    public static readonly Vector2 OffscreenCenter = new(100f, 0f);

    public const int OffscreenTextureSize = 256;

    public static readonly Color OffscreenBackground = Color.FromBytes(94, 60, 153);

    public static readonly Color OffscreenDisc = Color.FromBytes(87, 204, 153);

    /// <summary>The raw image that shows the render texture: centre and side in canvas units.</summary>
    public static readonly Vector2 RawImageCenter = new(230f, 560f);

    public const float RawImageSide = 340f;
}
