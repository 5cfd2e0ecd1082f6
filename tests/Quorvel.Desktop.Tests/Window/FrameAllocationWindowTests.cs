/*
 * Builds a scene of sprites, two-line labels, a canvas and two cameras, runs it in a real window
 * for 301 frames and checks that the loop thread allocated no bytes between frame 150 and frame
 * 300. The test sets everything up before the run: the scene, a played finger gesture and a
 * counter component that takes its two readings from inside the loop. Once the run has returned,
 * it reads the counter and the last slider value.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Input.Autoplay;
using Engine.Objects;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Desktop.Hosting;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>What a steady windowed frame allocates, counted on the loop thread (bytes, not times).</summary>
[Collection(WindowCollection.Name)]
public sealed class FrameAllocationWindowTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_steady_frame_of_sprites_texts_a_camera_texture_and_a_finger_dragging_a_slider_allocates_nothing()
    {
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [ContentFolder.Locate(AppContext.BaseDirectory)!] },
            new RaylibWindowOptions());
        Slider slider = Build(host);
        float seen = 0f;
        slider.OnValueChanged.AddListener(value => seen = value);
        // One long drag across the slider: pressed during the warm-up, moving through every counted frame.
        var finger = new GesturePlayer();
        host.Fingers.AddSource(finger);
        // The track spans 0.1 to 0.9 of the 540 width (54 to 486) and 0.45 to 0.55 of the 960
        // height (432 to 528), so both ends of the drag lie on it. The path is 400 long in steps
        // of 1, more than the 301 frames run; a shorter path or a larger step could end the drag
        // while bytes are still being counted.
        finger.Play(Gesture.Drag(new Vector2(70f, 480f), new Vector2(470f, 480f), step: 1f));
        var counter = new SceneObject("Counter", host).AddComponent<AllocationCounter>();

        Assert.True(host.Run(maxFrames: AllocationCounter.Until + 1), string.Join("; ", log.Errors));

        // A gesture that missed the slider would leave this at 0, and the byte count would then
        // say nothing about dragging.
        Assert.True(seen > 0f, "the finger did not drag the slider");
        Assert.Equal(0, counter.Allocated);
        Assert.Empty(log.Errors);
    }

    private static Slider Build(GameHost host)
    {
        Sprite checker = host.Resources.Load<Sprite>("Sprites/RenderCheck/Checker")!;
        Camera(host, null, depth: 0);
        var target = new RenderTexture(256, 256, "View");
        // Depth -1 is below the main camera's 0, so the texture is drawn before the canvas image
        // that shows it.
        Camera(host, target, depth: -1);
        // Five columns by four rows through integer division: i = 7 puts the sprite at (0, -1) and
        // its label at (0, 4). The label strings are joined here, ahead of the counted frames.
        for (int i = 0; i < 20; i++)
        {
            var sprite = new SceneObject("Sprite", host);
            sprite.Transform.Position = new Vector3(i % 5 - 2f, i / 5 - 2f, 0f);
            sprite.AddComponent<SpriteRenderer>().Sprite = checker;
            var label = new SceneObject("Label", host);
            label.Transform.Position = new Vector3(i % 5 - 2f, i / 5 + 3f, 0f);
            label.AddComponent<TextMesh>().Text = "label " + i + "\nline two";
        }
        var canvas = new SceneObject("Canvas", host);
        canvas.AddComponent<Canvas>();
        CanvasItems.Add<RawImage>(canvas, new Vector2(0.1f, 0.7f), new Vector2(0.5f, 0.9f)).Texture = target;
        CanvasItems.Add<Text>(canvas, new Vector2(0.5f, 0.7f), new Vector2(0.9f, 0.9f)).Value = "A text of the canvas, wrapped in its box";
        CanvasItems.Add<Image>(canvas, new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.2f)).Color = new Color(1f, 1f, 1f, 0.5f);
        Image track = CanvasItems.Add<Image>(canvas, new Vector2(0.1f, 0.45f), new Vector2(0.9f, 0.55f));
        return track.SceneObject.AddComponent<Slider>();
    }

    private static void Camera(GameHost host, RenderTexture? target, float depth)
    {
        var node = new SceneObject("Camera", host);
        node.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = node.AddComponent<Camera>();
        camera.OrthographicSize = 11f;
        camera.TargetTexture = target;
        camera.Depth = depth;
    }

    /// <summary>The bytes the loop thread allocated from frame <see cref="From"/> to frame <see cref="Until"/>, whole frames.</summary>
    public sealed class AllocationCounter : Component
    {
        public const int From = 150, Until = 300;

        private long atStart;

        /// <summary>
        /// Stays -1 until frame 300 is reached, so a run that ends early cannot pass the comparison
        /// with 0.
        /// </summary>
        public long Allocated { get; private set; } = -1;

        protected override void Update()
        {
            if (Host.Time.FrameCount == From)
            {
                atStart = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (Host.Time.FrameCount == Until)
            {
                Allocated = GC.GetAllocatedBytesForCurrentThread() - atStart;
            }
        }
    }
}
