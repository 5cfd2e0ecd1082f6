namespace Engine.Diagnostics;

/// <summary>A destination of log lines: the console, a file, a list in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
