namespace Engine.Diagnostics;

/// <summary>Writes information to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        TextWriter writer = level == LogLevel.Information ? Console.Out : Console.Error;
        writer.WriteLine($"[{LogLevelText.Of(level)}] {message}");
    }
}
