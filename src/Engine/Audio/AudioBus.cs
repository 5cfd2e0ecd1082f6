namespace Engine.Audio;

/// <summary>The names of the mixer buses every device knows; any other name makes a new bus at full volume.</summary>
public static class AudioBus
{
    /// <summary>Sound effects.</summary>
    public const string Effects = "SFX";

    public const string Music = "Music";
}
