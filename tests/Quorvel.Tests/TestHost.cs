using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;

namespace Quorvel.Tests;

/// <summary>A headless host at 60 frames per second that records its log, for tests.</summary>
internal static class TestHost
{
    public static HeadlessHost Create(out MemoryLogSink log)
    {
        log = new MemoryLogSink();
        return new HeadlessHost(new GameHostOptions { Log = new Log(log) });
    }

    public static HeadlessHost Create() => Create(out _);
}
