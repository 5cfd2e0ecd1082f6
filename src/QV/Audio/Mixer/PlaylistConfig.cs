namespace QV.Audio.Mixer;

/// <summary>A named music playlist: clips played one after another, starting over after the last.</summary>
public sealed record PlaylistConfig
{
    public string Name { get; init; } = "";

    public IReadOnlyList<string> Clips { get; init; } = [];
}
