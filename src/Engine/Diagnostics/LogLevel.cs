/*
 * Grades each log line's severity; Log passes it to sinks without filtering on it.
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
