/*
 * Checks when a camera's drawing can be skipped because nothing shows its result.
 * ShownRenderTextures first collects what the enabled renderers, the shown UI items and the image
 * effects could read, and NeedsDrawing then answers for one camera. Show builds the scene for each
 * named row of the table. The test asks three questions of one collected state, changing only the
 * camera in between.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Cameras;

public class ShownRenderTexturesTests
{
    /// <summary>
    /// The flags are the expected answers while the camera draws into its texture and, later, while
    /// it draws to the screen. An opaque UI screen turns the second one false, unless an image
    /// effect is present.
    /// </summary>
    public static TheoryData<string, bool, bool> Showers => new()
    {
        { "nothing", false, true },
        { "a raw image that is drawn", true, true },
        { "a raw image under an opaque screen", false, false },
        { "a sprite in the world", true, true },
        { "a sprite mask", true, true },
        { "a disabled sprite", false, true },
        { "an image effect on another camera", true, true },
        { "an image effect under an opaque screen", true, true },
    };

    [Theory]
    [MemberData(nameof(Showers))]
    public void ACameraThatClearsItsTextureDrawsOnlyWhileSomethingShowsIt(string shower, bool draws, bool screenDraws)
    {
        var f = new UIFixture(540, 960);
        Camera camera = new SceneObject("Cam", f.Host).AddComponent<Camera>();
        var texture = new RenderTexture(64, 64);
        camera.TargetTexture = texture;
        Show(f, texture, shower);

        var shown = new ShownRenderTextures();
        var scene = new SceneRenderers();
        // Has to run before the next call, which reads the renderers found here through Enabled.
        scene.Collect(f.Host);
        // ShownItems sets covered while the arguments are evaluated from left to right, so it must
        // stand before the argument that passes covered on.
        shown.Collect(f.Host, scene.Enabled, f.ShownItems(out bool covered), covered);

        Assert.Equal(draws, shown.NeedsDrawing(camera));
        // Nothing is collected again after this change or the next, so NeedsDrawing has to read
        // the clear flags and the target from the camera at each call.
        camera.ClearFlags = CameraClearFlags.Nothing;
        Assert.True(shown.NeedsDrawing(camera), "a camera that keeps its earlier frames always draws");
        camera.TargetTexture = null;
        Assert.Equal(screenDraws, shown.NeedsDrawing(camera));
    }

    private static void Show(UIFixture f, RenderTexture texture, string shower)
    {
        Canvas canvas = f.Canvas();
        var sprite = new Sprite("view", texture);
        // A name without a label here, such as "nothing", leaves the canvas empty, so a new row in
        // the table needs its own case.
        switch (shower)
        {
            case "a raw image that is drawn":
                f.Node(canvas.SceneObject, "View", new Vector2(540, 960), new Vector2(400, 300)).AddComponent<RawImage>().Texture = texture;
                break;
            case "a raw image under an opaque screen":
                f.Node(canvas.SceneObject, "View", new Vector2(540, 960), new Vector2(400, 300)).AddComponent<RawImage>().Texture = texture;
                // Added after the view, at the same point and larger in both directions, so it
                // hides the raw image completely.
                f.Node(canvas.SceneObject, "Screen", new Vector2(540, 960), new Vector2(1080, 1920)).AddComponent<Image>();
                break;
            case "a sprite in the world":
                new SceneObject("Picture", f.Host).AddComponent<SpriteRenderer>().Sprite = sprite;
                break;
            case "a sprite mask":
                new SceneObject("Mask", f.Host).AddComponent<SpriteMask>().Sprite = sprite;
                break;
            case "an image effect on another camera":
                // The effect is never given the texture. Its presence on an enabled camera has to
                // be enough to keep the texture's camera drawing.
                new SceneObject("Effect", f.Host).AddComponent<Camera>().SceneObject.AddComponent<Copy>();
                break;
            case "an image effect under an opaque screen":
                new SceneObject("Effect", f.Host).AddComponent<Camera>().SceneObject.AddComponent<Copy>();
                f.Node(canvas.SceneObject, "Screen", new Vector2(540, 960), new Vector2(1080, 1920)).AddComponent<Image>();
                break;
            case "a disabled sprite":
                SpriteRenderer off = new SceneObject("Picture", f.Host).AddComponent<SpriteRenderer>();
                off.Sprite = sprite;
                // The sprite still refers to the texture, but its renderer no longer counts among
                // the enabled ones.
                off.Enabled = false;
                break;
        }
    }

    /// <summary>An effect that could read any texture, as a shader's does.</summary>
    private sealed class Copy : ImageEffect
    {
        protected internal override void OnRenderImage(RenderTexture source, RenderTexture destination, IImageBlit blit) =>
            blit.Blit(source, destination);
    }
}
