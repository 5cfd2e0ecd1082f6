namespace Quorvel.Desktop.Tests.Support;

/// <summary>A fact that needs a display to open a window; reported as skipped, with the reason, where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "No display: DISPLAY is not set (run under xvfb-run, as .ci/run does).";

    public DisplayFactAttribute()
    {
        if (!HasDisplay())
        {
            Skip = NoDisplay;
        }
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
