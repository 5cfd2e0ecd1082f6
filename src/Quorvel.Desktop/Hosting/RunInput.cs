using Engine.Frame;
using Engine.Input;

namespace Quorvel.Desktop.Hosting;

/// <summary>
/// The input of a run as the command line asks for it: recorded into a file ("--record"), played back from one
/// ("--replay"), or neither. A replay also gives the run its seed, its length and its frames' lengths; a recording is
/// written when the run ends.
/// </summary>
internal sealed class RunInput : IDisposable
{
    private readonly string? recordPath;
    private InputReplay? replay;
    private InputRecorder? recorder;

    private RunInput(string? recordPath, InputRecording? replayed)
    {
        this.recordPath = recordPath;
        Replayed = replayed;
        Seed = replayed?.Seed ?? Environment.TickCount;
    }

    /// <summary>The seed of the game's random numbers for this run.</summary>
    public int Seed { get; }

    public InputRecording? Replayed { get; }

    /// <summary>How many frames the run has when the command line gives no count: the replay's, else none.</summary>
    public long? Frames => Replayed?.FrameSeconds.Count;

    /// <exception cref="InvalidDataException">The replay file cannot be read.</exception>
    public static RunInput For(string? recordPath, string? replayPath)
    {
        InputRecording? replayed = null;
        if (replayPath != null)
        {
            try
            {
                replayed = InputRecording.Load(replayPath);
            }
            catch (IOException ex)
            {
                throw new InvalidDataException($"{replayPath} could not be read: {ex.Message}", ex);
            }
        }
        return new RunInput(recordPath, replayed);
    }

    /// <summary>Starts recording the host's input, or feeds it the replay's.</summary>
    public void Attach(GameHost host)
    {
        if (recordPath != null)
        {
            recorder = new InputRecorder(host, Seed);
        }
        if (Replayed != null)
        {
            replay = new InputReplay(host, Replayed);
            host.Fingers.AddSource(replay);
        }
    }

    /// <summary>The length to give <paramref name="frame"/>: the replay's recorded one, else <paramref name="fallback"/>.</summary>
    public float FrameSeconds(long frame, float fallback) => replay?.FrameSeconds(frame, fallback) ?? fallback;

    /// <summary>Writes the recording, if there is one.</summary>
    public void Dispose()
    {
        if (recorder != null && recordPath != null)
        {
            recorder.Dispose();
            recorder.Recording.Save(recordPath);
        }
    }
}
