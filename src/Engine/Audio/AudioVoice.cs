namespace Engine.Audio;

/// <summary>One playing instance of a sound, returned by <see cref="IAudioDevice.Play"/>; <see cref="None"/> when nothing plays.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}
