using Engine.Audio;

namespace QV.Audio.Mixer;

/// <summary>A mixer bus and its starting gain (0-1).</summary>
public sealed record BusConfig
{
    public string Name { get; init; } = AudioBus.Effects;

    public float Volume { get; init; } = 1f;
}
