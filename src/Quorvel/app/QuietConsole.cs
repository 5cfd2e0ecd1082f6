using Engine.Diagnostics;

namespace Quorvel.App;

/// <summary>
/// Quiets the engine's log on the console: information lines stop there, while warnings and errors still reach it,
/// and every other sink (the log file) keeps every line, so that no failure goes unseen.
/// </summary>
public static class QuietConsole
{
    /// <summary>Puts each console sink of <paramref name="log"/> behind a filter that passes warnings and errors only.</summary>
    public static void Apply(ILog log)
    {
        if (log is not Log sinks)
        {
            return;
        }
        foreach (ConsoleLogSink console in sinks.Sinks.OfType<ConsoleLogSink>().ToList())
        {
            sinks.RemoveSink(console);
            sinks.AddSink(new WarningsOnly(console));
        }
    }

    private sealed class WarningsOnly(ILogSink inner) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
            {
                inner.Write(level, message);
            }
        }
    }
}
