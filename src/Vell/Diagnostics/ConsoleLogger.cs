using Engine.Diagnostics;

namespace Vell.Diagnostics.Logging;

/// <summary>
/// Writes to the engine's log: errors and fatal failures at error level, information at information level.
/// A line is written only while <see cref="IsLogEnabled"/> and the switch of its own level are on.
/// </summary>
public sealed class ConsoleLogger : ILogger
{
    private readonly ILog log;

    public ConsoleLogger(ILog log) => this.log = log;

    /// <summary>The master switch; on after construction.</summary>
    public bool IsLogEnabled { get; set; } = true;

    public bool IsErrorEnabled { get; set; } = true;

    /// <summary>The engine has no exception level of its own, so fatal lines go out as errors.</summary>
    public bool IsFatalEnabled { get; set; } = true;

    public bool IsInfoEnabled { get; set; } = true;

    /// <summary>Carried for callers that set it; no operation of <see cref="ILogger"/> writes warnings.</summary>
    public bool IsWarnEnabled { get; set; } = true;

    public void Error(object message) => Write(IsErrorEnabled, LogLevel.Error, message);

    public void Fatal(object message) => Write(IsFatalEnabled, LogLevel.Error, message);

    public void Info(object message) => Write(IsInfoEnabled, LogLevel.Information, message);

    private void Write(bool levelEnabled, LogLevel level, object message)
    {
        if (IsLogEnabled && levelEnabled)
        {
            log.Write(level, message?.ToString() ?? "");
        }
    }
}
