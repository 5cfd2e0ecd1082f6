namespace Quorvel.Audio;

/// <summary>The sound groups and playlists of the game's mixer (content/Sound/Mixer.json) that the game plays by name.</summary>
public static class SoundIds
{
    /// <summary>Any tap on a picture view.</summary>
    public const string Tap = "Tap";

    /// <summary>A place found.</summary>
    public const string Found = "Found";

    /// <summary>A wrong tap or a wrong choice.</summary>
    public const string WrongTap = "WrongTap";

    /// <summary>A button or switch pressed.</summary>
    public const string Click = "Click";

    /// <summary>The music of the home screen.</summary>
    public const string MenuMusic = "Menu";

    /// <summary>The music while a level is played.</summary>
    public const string LevelMusic = "Gameplay";

    /// <summary>How long a wrong move makes the device vibrate, in milliseconds.</summary>
    public const long WrongVibrationMs = 120;
}
