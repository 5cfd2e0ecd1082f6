namespace Engine.Audio;

/// <summary>A sound file of the content folder (WAV or OGG).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string sourcePath, float lengthSeconds = 0f)
    {
        Name = name;
        SourcePath = sourcePath;
        Length = lengthSeconds;
    }

    public string Name { get; }

    public string SourcePath { get; }

    /// <summary>Duration in seconds, when known.</summary>
    public float Length { get; }

    public object? BackendData { get; set; }
}
