using Vell.Diagnostics.Logging;

namespace Vell.Tests;

/// <summary>A logger that writes "Info: ...", "Error: ..." and "Fatal: ..." lines into a trace.</summary>
internal sealed class TraceLogger(Trace trace) : ILogger
{
    public IEnumerable<string> Lines => trace.Where(line => line.StartsWith("Info: ") || line.StartsWith("Error: ") || line.StartsWith("Fatal: "));

    public void Error(object message) => trace.Add("Error: " + message);

    public void Fatal(object message) => trace.Add("Fatal: " + message);

    public void Info(object message) => trace.Add("Info: " + message);
}
