using Engine.Audio;

namespace Engine.Resources.Loaders;

/// <summary>Sounds: WAV and Ogg files, with their length read from the headers; the backend decodes them.</summary>
internal sealed class AudioClipLoader : IResourceLoader
{
    public Type ResourceType => typeof(AudioClip);

    public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    public object? Load(ResourceFile file)
    {
        float length = file.FullPath.EndsWith(".wav", StringComparison.Ordinal)
            ? WavHeader.ReadLength(file.FullPath)
            : OggHeader.ReadLength(file.FullPath);
        return new AudioClip(file.Name, file.FullPath, length);
    }
}
