using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;

namespace Engine.Tests.Resources;

/// <summary>A temporary folder of content files, deleted after the test.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "quorvel-tests", Guid.NewGuid().ToString("N"));

    /// <summary>A host whose content roots are the given folders, searched in that order, and whose data folder is inside the first.</summary>
    public static HeadlessHost Host(out MemoryLogSink log, params ContentFolder[] roots)
    {
        log = new MemoryLogSink();
        return new HeadlessHost(new GameHostOptions
        {
            Log = new Log(log),
            ContentRoots = roots.Select(r => r.Root).ToArray(),
            DataDirectory = Path.Combine(roots[0].Root, ".data"),
        });
    }

    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow system is left to the temp folder's cleaning.
        }
    }
}
