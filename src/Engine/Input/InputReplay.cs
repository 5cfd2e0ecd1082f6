using System.Numerics;
using Engine.Frame;

namespace Engine.Input;

/// <summary>
/// Plays an <see cref="InputRecording"/> back through the real finger path: a finger source that, in each frame, puts
/// on screen the fingers recorded for that frame and presses back as often as recorded. A host stepped with
/// <see cref="FrameSeconds"/> also gets the recorded frame lengths, and so the recorded run.
/// </summary>
public sealed class InputReplay : IFingerSource
{
    private readonly GameHost host;
    private readonly Dictionary<long, InputFrame> frames;

    public InputReplay(GameHost host, InputRecording recording)
    {
        this.host = host;
        Recording = recording;
        frames = recording.Frames.GroupBy(f => f.Frame).ToDictionary(g => g.Key, g => g.Last());
    }

    public InputRecording Recording { get; }

    /// <summary>How many frames the recording holds.</summary>
    public long Length => Recording.FrameSeconds.Count;

    /// <summary>The recorded length of <paramref name="frame"/> (from 1); <paramref name="fallback"/> past the recording's end.</summary>
    public float FrameSeconds(long frame, float fallback) =>
        frame >= 1 && frame <= Recording.FrameSeconds.Count && Recording.FrameSeconds[(int)frame - 1] > 0f ? Recording.FrameSeconds[(int)frame - 1] : fallback;

    public void Read(List<FingerSample> onScreen)
    {
        if (!frames.TryGetValue(host.Time.FrameCount, out InputFrame? frame))
        {
            return;
        }
        onScreen.AddRange(frame.Fingers.Select(f => new FingerSample(f.Id, new Vector2(f.X, f.Y))));
        for (int i = 0; i < frame.Back; i++)
        {
            host.Back.Press();
        }
    }

    public float ReadWheel() => frames.TryGetValue(host.Time.FrameCount, out InputFrame? frame) ? frame.Wheel : 0f;
}
