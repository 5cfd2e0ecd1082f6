namespace Quorvel.Desktop.Tests.Support;

/// <summary>A fact that presses keys in a real window through xdotool; skipped, with the reason, without a display or the tool.</summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    public KeyboardFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display: DISPLAY is not set (run under xvfb-run, as .ci/run does).";
        }
        else if (!HasXdotool())
        {
            Skip = "xdotool is not installed, so no key can be pressed in the window.";
        }
    }

    public static bool HasXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));
}
