namespace Engine.Diagnostics;

/// <summary>A log that forwards every line to its sinks, in the order they were added.</summary>
public sealed class Log : ILog
{
    private readonly List<ILogSink> sinks = new();

    public Log(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    public bool Enabled { get; set; } = true;

    public IReadOnlyList<ILogSink> Sinks => sinks;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        if (!Enabled)
        {
            return;
        }
        foreach (ILogSink sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}
