/*
 * Fills the world with two cameras and the things they look at, and returns the texture that the
 * UI half shows. Layers keep the two views apart: the main camera leaves out the offscreen layer,
 * and the offscreen camera draws that layer alone. Build sets up both cameras before the title,
 * sprites, masks and line. The objects go through small helpers that place them at z 0, in front
 * of cameras standing at z -10.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;
using static Quorvel.Desktop.RenderCheck.RenderCheckLayout;

namespace Quorvel.Desktop.RenderCheck;

/// <summary>The world half of the render check: two cameras, sprites, masks, a line and texts.</summary>
internal sealed class RenderCheckWorld
{
    private static readonly Color Label = new(0.85f, 0.88f, 0.93f);

    private readonly GameHost host;
    private readonly RenderCheckArt art;

    public RenderCheckWorld(GameHost host, RenderCheckArt art)
    {
        this.host = host;
        this.art = art;
    }

    /// <summary>Builds the world and returns the texture the offscreen camera draws into.</summary>
    public RenderTexture Build()
    {
        Camera main = AddCamera("Main Camera", Vector2.Zero, OrthographicSize, Background, depth: 0);
        main.SceneObject.Tag = Camera.MainCameraTag;
        // Without this exclusion the main camera would also draw the offscreen disc wherever it
        // came into view.
        main.CullingMask = Layers.Everything & ~Layers.Mask(OffscreenLayer);
        RenderTexture target = BuildOffscreen();

        Text("Title", Title, TitleCenter, TitleLineHeight, Color.White);
        Sprites();
        Masks();
        Line();
        return target;
    }

    private void Sprites()
    {
        // Dividing the wanted side by the picture's own width makes the result SpriteSide wide
        // whatever the picture's size: a side of 3 with a picture 0.5 wide gives a scale of 6. The
        // null-forgiving mark relies on the scene building this only when the art is complete.
        Sprite("Square", art.White, SpriteCenter, SpriteSide / art.White!.Size.X, SpriteColor);
        // One unit wide and shifted by (1.1, -0.6), it starts 0.6 right of the square's centre.
        // Sorting order 1 puts it over the square, whose colour then shows through the 0.55 alpha.
        SpriteRenderer glass = Sprite("Glass", art.White, SpriteCenter + new Vector2(1.1f, -0.6f), 1f / art.White.Size.X, new Color(1, 1, 1, 0.55f));
        glass.SortingOrder = 1;
        SpriteRenderer rotated = Sprite("Rotated", art.Arrow, new Vector2(0f, 7.5f), 1.6f, Color.FromBytes(142, 202, 230));
        rotated.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // Half a turn about y shows the arrow from behind, mirrored left to right, so it also
        // checks that a sprite's back is drawn. The next arrow is mirrored top to bottom by FlipY
        // instead, without any rotation.
        SpriteRenderer turned = Sprite("Turned", art.Arrow, new Vector2(3.6f, 7.5f), 1.6f, Color.FromBytes(255, 175, 204));
        turned.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        SpriteRenderer flipped = Sprite("Flipped", art.Arrow, new Vector2(5.4f, 7.5f), 0.8f, Color.FromBytes(255, 175, 204));
        flipped.FlipY = true;
        Text("Sprite label", "colour, order, alpha", new Vector2(-4f, 5.9f), 0.36f, Label);
        Text("Rotated label", "rotated 30\u00b0", new Vector2(0f, 5.9f), 0.36f, Label);
        Text("Turned label", "turned about y, flipped", new Vector2(4f, 5.9f), 0.36f, Label);
    }

    private void Masks()
    {
        // The two calls differ in which side of the disc keeps the checker: the first leaves a
        // round piece, the second a square with a round hole.
        Masked("Inside", MaskedCenter, MaskRadius, Engine.Rendering.SpriteMaskInteraction.VisibleInsideMask);
        Masked("Outside", HoledCenter, HoleRadius, Engine.Rendering.SpriteMaskInteraction.VisibleOutsideMask);
        Text("Inside label", "inside mask", MaskedCenter - new Vector2(0, 2.2f), 0.36f, Label);
        Text("Outside label", "outside mask", HoledCenter - new Vector2(0, 2.2f), 0.36f, Label);
    }

    /// <summary>
    /// Pairs a checker 2 * MaskedHalfSide wide with a disc mask on the same centre. The mask is an
    /// object of its own, so its scale does not depend on the checker's.
    /// </summary>
    private void Masked(string name, Vector2 center, float maskRadius, Engine.Rendering.SpriteMaskInteraction interaction)
    {
        SpriteRenderer checker = Sprite(name, art.Checker, center, 2 * MaskedHalfSide / art.Checker!.Size.X, Color.White);
        checker.MaskInteraction = interaction;
        var node = new SceneObject(name + " mask", host);
        node.Transform.Position = new Vector3(center, 0);
        // The disc picture's edge is 63 of its 128 pixels from the centre.
        float scale = maskRadius / (art.Disc!.Size.X * 63f / 128f);
        // The scale is measured to the disc's visible edge, not to the picture's border. A picture
        // 1.28 wide has that edge at 1.28 * 63 / 128 = 0.63, so a mask radius of 1.26 needs a
        // scale of 2.
        node.Transform.LocalScale = new Vector3(scale, scale, 1);
        node.AddComponent<SpriteMask>().Sprite = art.Disc;
    }

    private void Line()
    {
        var node = new SceneObject("Line", host);
        LineRenderer line = node.AddComponent<LineRenderer>();
        // Five points 2.7 apart in x rise and fall between 0.2 and 1.0, which gives three inner
        // corners to check. The ends differ in width and colour to make the change along the line
        // visible.
        line.SetPositions([new(-5.4f, 0.2f, 0), new(-2.7f, 1.0f, 0), new(0f, 0.2f, 0), new(2.7f, 1.0f, 0), new(5.4f, 0.2f, 0)]);
        line.StartWidth = 0.08f;
        line.EndWidth = 0.4f;
        line.StartColor = Color.FromBytes(230, 57, 70);
        line.EndColor = Color.FromBytes(255, 209, 102);
    }

    private RenderTexture BuildOffscreen()
    {
        var target = new RenderTexture(OffscreenTextureSize, OffscreenTextureSize, "Offscreen");
        // Depth -1 places this camera before the main one at 0. It draws into the texture instead
        // of the screen.
        Camera camera = AddCamera("Offscreen Camera", OffscreenCenter, 2f, OffscreenBackground, depth: -1);
        camera.CullingMask = Layers.Mask(OffscreenLayer);
        camera.TargetTexture = target;
        SpriteRenderer disc = Sprite("Offscreen disc", art.Disc, OffscreenCenter, 2f, OffscreenDisc);
        // The layer has to match the camera's mask above; on another layer the disc would be
        // missing from the texture and become visible to the main camera.
        disc.SceneObject.Layer = OffscreenLayer;
        return target;
    }

    private Camera AddCamera(string name, Vector2 at, float size, Color background, float depth)
    {
        var node = new SceneObject(name, host);
        // The camera stands 10 units back from the z 0 plane on which the sprites and texts are
        // placed.
        node.Transform.Position = new Vector3(at, -10f);
        Camera camera = node.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = background;
        camera.Depth = depth;
        return camera;
    }

    private SpriteRenderer Sprite(string name, Sprite? sprite, Vector2 at, float scale, Color color)
    {
        var node = new SceneObject(name, host);
        node.Transform.Position = new Vector3(at, 0);
        node.Transform.LocalScale = new Vector3(scale, scale, 1);
        SpriteRenderer renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        return renderer;
    }

    private void Text(string name, string value, Vector2 at, float lineHeight, Color color)
    {
        var node = new SceneObject(name, host);
        node.Transform.Position = new Vector3(at, 0);
        TextMesh text = node.AddComponent<TextMesh>();
        text.Text = value;
        text.Font = art.Font;
        text.FontSize = 64;
        // Character size is worked out from the line height, so callers think in world units and
        // the font size can change without resizing the text. A line height of 0.36 at font size
        // 64 gives 0.36 * 100 / 64 = 0.5625.
        text.CharacterSize = lineHeight * 100f / text.FontSize;
        text.Color = color;
    }
}
