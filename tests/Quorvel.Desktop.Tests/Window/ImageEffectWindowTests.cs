/*
 * Attaches image effects to cameras, runs a few frames and checks single pixels of the last
 * screenshot. One test blends a camera's picture with another camera's texture through a custom
 * shader, one gives the effect a shader that cannot compile, and one moves a square under an
 * effect that leaves earlier frames standing. The first two share a small effect component that
 * hands its material to the blit; the third uses a component that moves the square once, at a
 * fixed frame.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Quorvel.Desktop.Tests.Support;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>Image effects drawn by the desktop renderer in a real 540 x 960 window, read back from its screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class ImageEffectWindowTests : IDisposable
{
    /// <summary>
    /// Swaps red and blue of the drawn picture, then mixes in the second texture by _Mix. The names
    /// texture0 and fragTexCoord are the ones raylib binds by itself; _Other and _Mix must match
    /// the names the test sets on the material.
    /// </summary>
    private const string BlendShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D _Other;
        uniform float _Mix;
        out vec4 finalColor;
        void main()
        {
            vec4 drawn = texture(texture0, fragTexCoord);
            finalColor = mix(vec4(drawn.b, drawn.g, drawn.r, 1.0), texture(_Other, fragTexCoord), _Mix);
        }
        """;

    private readonly ScreenshotRun run = new();

    public void Dispose() => run.Dispose();

    [DisplayFact]
    public void An_effect_draws_through_its_shader_with_its_uniforms_and_a_second_texture()
    {
        RaylibHost host = run.NewHost();
        var other = new RenderTexture(64, 64, "Other");
        // The lower depth draws this camera first, so its texture is already green when the main
        // camera's effect samples it.
        Camera offscreen = ScreenshotRun.NewCamera(host, "Offscreen", Color.Green, depth: -1);
        offscreen.TargetTexture = other;
        Camera main = ScreenshotRun.NewCamera(host, "Main", Color.Red, depth: 0);
        var effect = main.SceneObject.AddComponent<ShaderEffect>();
        effect.Material = new ImageMaterial(new FragmentShader("Test/Blend", BlendShader));
        effect.Material.SetTexture("_Other", other);
        effect.Material.SetFloat("_Mix", 0.5f);

        PngImage image = run.Shot(host, frames: 3);

        // Red swapped to blue, half and half with the other camera's green.
        var (r, g, b) = image[270, 480];
        // Half of 255 is 127.5, so green and blue may each lie from 121 to 135 and red from 0 to
        // 7, which leaves room for rounding on the GPU.
        Assert.True(r < 8 && Math.Abs(g - 128) < 8 && Math.Abs(b - 128) < 8, $"({r}, {g}, {b})");
        Assert.Empty(run.Log.Errors);
    }

    [DisplayFact]
    public void A_shader_that_does_not_compile_is_reported_once_and_the_picture_is_copied_unchanged()
    {
        RaylibHost host = run.NewHost();
        Camera main = ScreenshotRun.NewCamera(host, "Main", Color.Red, depth: 0);
        main.SceneObject.AddComponent<ShaderEffect>().Material = new ImageMaterial(new FragmentShader("Test/Broken", "#version 330\nnot glsl"));

        // Several frames are run so that an error logged on each one would show up as more than
        // one match below.
        PngImage image = run.Shot(host, frames: 4);

        Assert.Equal((255, 0, 0), image[270, 480]);
        Assert.Single(run.Log.Errors, e => e.Contains("'Test/Broken' did not compile", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void The_clear_flags_effect_keeps_what_moved_away_as_a_trail()
    {
        RaylibHost host = run.NewHost();
        Camera main = ScreenshotRun.NewCamera(host, "Main", Color.Black, depth: 0);
        // With only the depth cleared, the camera does not paint over the old colours itself; a
        // colour clear here would wipe the square's first place.
        main.ClearFlags = CameraClearFlags.Depth;
        main.SceneObject.AddComponent<ClearFlagsImageEffect>();
        var square = new SceneObject("Square", host);
        square.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        square.Transform.Position = new Vector3(-3f, 0f, 0f);
        square.AddComponent<SpriteRenderer>().Sprite = host.Resources.Load<Sprite>("Sprites/RenderCheck/White");
        square.AddComponent<MoveRightAfterFirstFrames>();

        PngImage image = run.Shot(host, frames: 6);

        const int perUnit = ScreenshotRun.PixelsPerUnit;
        // The square's new place (x = 270 + 3 * 43 = 399) and its old one (x = 141) must both be
        // white, while the centre it jumped over stays black, which rules out a picture that is
        // simply white all over.
        Assert.Equal((255, 255, 255), image[270 + 3 * perUnit, 480]);
        Assert.Equal((255, 255, 255), image[270 - 3 * perUnit, 480]);
        Assert.Equal((0, 0, 0), image[270, 480]);
        Assert.Empty(run.Log.Errors);
    }

    /// <summary>Draws the picture through its material.</summary>
    public sealed class ShaderEffect : ImageEffect
    {
        public ImageMaterial? Material { get; set; }

        protected override void OnRenderImage(RenderTexture source, RenderTexture destination, IImageBlit blit) =>
            blit.Blit(source, destination, Material);
    }

    /// <summary>Stands at its place for two frames, then jumps 6 units to the right.</summary>
    public sealed class MoveRightAfterFirstFrames : Component
    {
        protected override void Update()
        {
            // Equality makes the jump happen once, from -3 to 3; a test for 3 or later would carry
            // the square on to 9 in the next frame.
            if (Host.Time.FrameCount == 3)
            {
                Transform.Position += new Vector3(6f, 0f, 0f);
            }
        }
    }
}
