using Engine.Frame;

namespace Engine.Input;

/// <summary>
/// Records the input of a host from now on: every frame's length, and the fingers, wheel and back presses of every
/// frame that has any, as the sources gave them, before the game reacts.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly GameHost host;

    public InputRecorder(GameHost host, int seed)
    {
        this.host = host;
        Recording = new InputRecording { Seed = seed };
        host.Fingers.Sampled += Sample;
    }

    public InputRecording Recording { get; }

    public void Dispose() => host.Fingers.Sampled -= Sample;

    private void Sample(IReadOnlyList<FingerSample> fingers, float wheel)
    {
        long frame = host.Time.FrameCount;
        while (Recording.FrameSeconds.Count < frame - 1)
        {
            Recording.FrameSeconds.Add(0f);
        }
        Recording.FrameSeconds.Add(host.Time.UnscaledDeltaTime);
        if (fingers.Count > 0 || wheel != 0f || host.Back.Pending > 0)
        {
            Recording.Frames.Add(new InputFrame
            {
                Frame = frame,
                Fingers = fingers.Select(f => new InputFinger(f.Id, f.ScreenPosition.X, f.ScreenPosition.Y)).ToList(),
                Wheel = wheel,
                Back = host.Back.Pending,
            });
        }
    }
}
