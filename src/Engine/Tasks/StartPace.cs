namespace Engine.Tasks;

/// <summary>What <see cref="FrameSynchronizationContext.PaceStart"/> tells work about to start.</summary>
public enum StartPace
{
    /// <summary>Start now.</summary>
    Go,

    /// <summary>Start in the next frame: this one has had its starts.</summary>
    NextFrame,

    /// <summary>Do not start: frame after frame has had its starts.</summary>
    Stop,
}
