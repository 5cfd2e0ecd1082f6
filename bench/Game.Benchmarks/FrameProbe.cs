using System.Diagnostics;
using System.Numerics;
using Engine.Input.Autoplay;
using Engine.Objects;
using Engine.Raylib.Rendering;

namespace Game.Benchmarks;

/// <summary>
/// Lives across scene loads and notes, at the start of every frame, the wall clock, the process's CPU time (every
/// thread, the software renderer's included), the bytes the main thread has allocated and the last frame's texture
/// changes, cameras drawn and whether the game area was drawn again; after the warm-up frames it keeps <see cref="Frames"/> of them and quits the game.
/// </summary>
internal sealed class FrameProbe : Component
{
    public int WarmUpFrames { get; set; } = 240;

    public int Frames { get; set; } = 300;

    /// <summary>Uncapped: the frame rate the game asks for is set aside, so a frame takes what its work takes.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Told to count from the first measured frame on; none by default.</summary>
    public AllocationSampler? Sampler { get; set; }

    /// <summary>A finger drags to and fro over the upper picture view all the time, as a player pans it.</summary>
    public bool Touching { get; set; }

    /// <summary>Every frame is drawn whole (<see cref="RaylibRenderer.RedrawEveryFrame"/>).</summary>
    public bool Redrawing { get; set; }

    // Room for the longest runs made, so that noting a frame allocates nothing.
    public List<Sample> Samples { get; } = new(8192);

    private readonly GesturePlayer finger = new();
    private readonly Gesture[] drags =
        [Gesture.Drag(new Vector2(200f, 730f), new Vector2(340f, 700f), step: 12f), Gesture.Drag(new Vector2(340f, 700f), new Vector2(200f, 730f), step: 12f)];

    private int seen;

    protected override void OnEnable() => Host.Fingers.AddSource(finger);

    protected override void OnDisable() => Host.Fingers.RemoveSource(finger);

    protected override void Update()
    {
        if (Touching && finger.IsIdle)
        {
            finger.Play(drags[finger.Played % drags.Length]);
        }
        if (Uncapped)
        {
            Host.Time.TargetFrameRate = 0;
        }
        if (Redrawing && Host.Renderer is RaylibRenderer drawing)
        {
            drawing.RedrawEveryFrame = true;
        }
        seen++;
        if (seen <= WarmUpFrames)
        {
            return;
        }
        Sampler?.Counting = true;
        var renderer = Host.Renderer as RaylibRenderer;
        Samples.Add(new Sample(Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime.Ticks, GC.GetAllocatedBytesForCurrentThread(),
            renderer?.TextureChangesLastFrame ?? 0, renderer?.CamerasDrawnLastFrame ?? 0, renderer?.AreaDrawnLastFrame ?? false));
        if (Samples.Count > Frames)
        {
            Host.Quit();
        }
    }

    public readonly record struct Sample(long Timestamp, long CpuTicks, long AllocatedBytes, int TextureChanges, int Cameras, bool AreaDrawn);
}
