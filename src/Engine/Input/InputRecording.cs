using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Input;

/// <summary>
/// The input of a run, frame by frame: for every frame its length in seconds, and for the frames with input the fingers
/// on screen (as the sources gave them), the wheel and the back presses; with the random seed the run used. Played
/// back through <see cref="InputReplay"/>, it gives the run again. Saved as JSON.
/// </summary>
public sealed class InputRecording
{
    /// <summary>The seed of the game's random numbers in the recorded run.</summary>
    public int Seed { get; set; }

    /// <summary>The length of frame i + 1 in seconds (the first frame is frame 1).</summary>
    public List<float> FrameSeconds { get; set; } = [];

    /// <summary>The frames with input, in frame order.</summary>
    public List<InputFrame> Frames { get; set; } = [];

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    /// <exception cref="InvalidDataException">The file is no input recording.</exception>
    public static InputRecording Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<InputRecording>(File.ReadAllText(path), Json)
                ?? throw new InvalidDataException($"{path} holds no input recording");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{path} is no input recording: {ex.Message}", ex);
        }
    }
}

/// <summary>The input of one frame: the fingers on screen, the wheel and the back presses.</summary>
public sealed class InputFrame
{
    public long Frame { get; set; }

    public List<InputFinger> Fingers { get; set; } = [];

    public float Wheel { get; set; }

    public int Back { get; set; }
}

/// <summary>One finger on screen in one frame, in screen pixels from the bottom left.</summary>
public sealed record InputFinger(int Id, float X, float Y);
