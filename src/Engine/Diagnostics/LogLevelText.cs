/*
 * Maps a log level to its lowercase tag, with "info" as fallback.
 */
namespace Engine.Diagnostics;

internal static class LogLevelText
{
    public static string Of(LogLevel level) => level switch
    {
        LogLevel.Error => "error",
        LogLevel.Warning => "warning",
        _ => "info",
    };
}
