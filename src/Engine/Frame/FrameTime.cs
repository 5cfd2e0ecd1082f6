namespace Engine.Frame;

/// <summary>The clock of one host, advanced only by the host at the start of each frame.</summary>
public sealed class FrameTime
{
    /// <summary>The longest frame the game simulates; longer pauses (a debugger, a dragged window) are cut to this.</summary>
    public const float MaximumDelta = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The game clock's speed factor (0 pauses scaled time).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    /// <summary>The frame rate the game asks its backend for; 0 leaves the backend's own choice. A headless host ignores it.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Seconds per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Number of the current frame; 0 before the first.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the host started (the sum of unscaled frame times, uncut).</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled seconds simulated by fixed steps.</summary>
    public double FixedTime { get; internal set; }

    internal void Advance(float realDelta)
    {
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
