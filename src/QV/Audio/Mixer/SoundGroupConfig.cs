using Engine.Audio;

namespace QV.Audio.Mixer;

/// <summary>A named sound group: the clips (variations) it takes turns with, its gain (0-1) and the bus it plays on.</summary>
public sealed record SoundGroupConfig
{
    public string Name { get; init; } = "";

    public string Bus { get; init; } = AudioBus.Effects;

    public float Volume { get; init; } = 1f;

    public IReadOnlyList<string> Clips { get; init; } = [];
}
