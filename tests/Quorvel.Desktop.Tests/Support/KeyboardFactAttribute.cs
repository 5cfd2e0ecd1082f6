namespace Quorvel.Desktop.Tests.Support;

/// <summary>A fact that presses keys in a real window through xdotool; skipped, with the reason, without a display or the tool.</summary>
public sealed class KeyboardFactAttribute : FactAttribute
{
    public KeyboardFactAttribute()
    {
        Skip = SkipReason();
    }

    /// <summary>Why a test that drives a real window through xdotool cannot run here, or null when it can.</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "No X display: DISPLAY is not set (run under xvfb-run, as .ci/run does).";
        }
        return HasXdotool() ? null : "xdotool is not installed, so no key can be pressed in the window.";
    }

    public static bool HasXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));
}
