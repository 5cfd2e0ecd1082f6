using System.Diagnostics;
using System.Runtime;
using Engine.Objects;
using QV.EventSystem;
using Quorvel;
using Quorvel.Commands;

namespace Game.Benchmarks;

/// <summary>
/// Lives across scene loads while the autoplayer plays level after level, and notes every frame's wall clock and the
/// time the frame before spent in the level switch's sections (teardown, script, world template, save, drawing), and whether
/// a level was loading. A switch runs from the frame the next level was asked for to the first frame with the new level
/// loaded; after <see cref="Switches"/> of them the game quits.
/// </summary>
internal sealed class SwitchProbe : Component
{
    public int Switches { get; set; } = 8;

    public bool Uncapped { get; set; }

    public List<Frame> Frames { get; } = new(1 << 16);

    /// <summary>The frame index at which each switch was asked for.</summary>
    public List<int> Starts { get; } = new();

    private bool asked;

    protected override void Awake() => Messenger.AddListener(EventKey.NextLevel, () => asked = true, permanent: true);

    protected override void Update()
    {
        if (Uncapped)
        {
            Host.Time.TargetFrameRate = 0;
        }
        GameplayScene? scene = Host.FindObjectOfType<GameplayScene>();
        Frames.Add(new Frame(Stopwatch.GetTimestamp(), DateTime.UtcNow, asked, scene?.IsLoading ?? true,
            Host.Sections[GameplayScene.TeardownSection], Host.Sections[GameplayScene.ScriptSection],
            Host.Sections[LoadWorld.TemplateSection], Host.Sections[TimedSaves.Section], Host.Sections[Engine.Frame.GameHost.RenderSection],
            JitInfo.GetCompilationTime(currentThread: true)));
        Host.Sections.Clear();
        if (asked)
        {
            Starts.Add(Frames.Count - 1);
            asked = false;
        }
        if (Starts.Count > Switches && !Frames[^1].Loading)
        {
            Host.Quit();
        }
    }

    /// <summary>
    /// One frame as seen at its start: the wall clock (as a timestamp and as the time of day), whether the next level was asked for since the last frame,
    /// whether a level is loading, the time the last frame spent in each section, and the main thread's time spent compiling so far.
    /// </summary>
    public readonly record struct Frame(long Timestamp, DateTime Clock, bool Asked, bool Loading, TimeSpan Teardown, TimeSpan Script, TimeSpan Template, TimeSpan Save, TimeSpan Render, TimeSpan Jit);
}
