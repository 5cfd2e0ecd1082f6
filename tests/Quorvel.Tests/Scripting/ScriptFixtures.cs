using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Quorvel.Tests.Data;

namespace Quorvel.Tests.Scripting;

/// <summary>A host whose content is the test fixtures (scripts under "Levels/"), with its log recorded.</summary>
internal static class ScriptFixtures
{
    public static string Root { get; } = Path.Combine(ContentPaths.Root, "tests", "Quorvel.Tests", "Fixtures");

    public static HeadlessHost Host(out MemoryLogSink log, params string[] moreRoots)
    {
        log = new MemoryLogSink();
        return new HeadlessHost(new GameHostOptions { Log = new Log(log), ContentRoots = [Root, .. moreRoots] });
    }
}
