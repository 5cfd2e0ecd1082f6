using Engine.Frame;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>The engine without a window: every frame lasts <see cref="FrameDelta"/> seconds. Tests step it by hand.</summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(GameHostOptions? options = null, float frameDelta = 1f / 60f)
        : base(options)
    {
        FrameDelta = frameDelta;
        Fingers.AddSource(Touches);
    }

    /// <summary>The fingers that tests press, move and lift.</summary>
    public ScriptedFingerSource Touches { get; } = new();

    public float FrameDelta { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame(FrameDelta);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame(FrameDelta);
        }
        return condition();
    }

    /// <summary>Runs frames covering at least <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));
}
