using System.Diagnostics.Tracing;

namespace Game.Benchmarks;

/// <summary>
/// Notes the methods the runtime compiles on the thread that made the log (the game's main thread), with the time
/// each took, from the runtime's method events, so that a slow frame shows what it compiled.
/// </summary>
internal sealed class JitLog : EventListener
{
    private const long JitKeyword = 0x10;

    private readonly long mainThread = CurrentOsThread();
    private readonly List<Compiled> compiled = new();
    private DateTime started;

    /// <summary>One method compiled on the main thread: when its compiling ended, how long it took and its name.</summary>
    public readonly record struct Compiled(DateTime At, TimeSpan Took, string Method);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.OSThreadId != mainThread || e.Payload == null)
        {
            return;
        }
        if (e.EventName == "MethodJittingStarted_V1")
        {
            started = e.TimeStamp;
        }
        else if (e.EventName == "MethodLoadVerbose_V2" || e.EventName == "MethodLoadVerbose_V1")
        {
            string name = $"{Field(e, "MethodNamespace")}::{Field(e, "MethodName")}";
            lock (compiled)
            {
                compiled.Add(new Compiled(e.TimeStamp, started == default ? TimeSpan.Zero : e.TimeStamp - started, name));
            }
            started = default;
        }
    }

    /// <summary>The methods whose compiling ended between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public List<Compiled> Between(DateTime from, DateTime to)
    {
        lock (compiled)
        {
            return compiled.Where(c => c.At >= from && c.At < to).ToList();
        }
    }

    private static string Field(EventWrittenEventArgs e, string name)
    {
        int at = e.PayloadNames!.IndexOf(name);
        return at >= 0 ? e.Payload![at]?.ToString() ?? "" : "";
    }

    // The kernel's id of the calling thread, which the runtime's events carry (Linux: /proc/thread-self links to it).
    private static long CurrentOsThread() =>
        long.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(false)?.FullName ?? "0"));
}
