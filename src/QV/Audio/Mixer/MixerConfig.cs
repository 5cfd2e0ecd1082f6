namespace QV.Audio.Mixer;

/// <summary>
/// What a mixer knows, as read from its JSON content file: the buses with their starting gains, the sound groups and
/// the music playlists. Clip entries are content paths without extension ("Sound/Groups/Tap").
/// </summary>
/// <example>
/// <code>
/// { "buses": [ { "name": "SFX", "volume": 1 } ],
///   "groups": [ { "name": "Tap", "bus": "SFX", "volume": 0.8, "clips": [ "Sound/Groups/Tap" ] } ],
///   "playlists": [ { "name": "Gameplay", "clips": [ "Sound/Music/Gameplay" ] } ] }
/// </code>
/// </example>
public sealed record MixerConfig
{
    public IReadOnlyList<BusConfig> Buses { get; init; } = [];

    public IReadOnlyList<SoundGroupConfig> Groups { get; init; } = [];

    public IReadOnlyList<PlaylistConfig> Playlists { get; init; } = [];
}
