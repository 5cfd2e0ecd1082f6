namespace Engine.Raylib.Audio;

/// <summary>
/// Whether it is worth opening a sound device. On Linux a machine with no sound card and no sound server (a container,
/// CI) would only make the ALSA library print a page of errors before failing, so such a machine is not asked.
/// </summary>
internal static class SoundSystem
{
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
