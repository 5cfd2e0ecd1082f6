namespace Engine.SaveFiles;

/// <summary>
/// A file system for fault drills: it can fail chosen steps (a full disk, a failing rename) and can crash at a chosen
/// step, after which the disk stays as the crash left it and every further call throws <see cref="SimulatedCrashException"/>.
/// A crash during a write leaves half of the bytes written. With <see cref="PowerCut"/> the crash also takes what was
/// written without a flush: such files are left empty, wherever they were renamed to since.
/// </summary>
public sealed class FaultySaveFileSystem : ISaveFileSystem
{
    private readonly ISaveFileSystem inner;
    private readonly List<string> journal = new();
    private readonly HashSet<string> unflushed = new(StringComparer.Ordinal);

    public FaultySaveFileSystem(ISaveFileSystem? inner = null)
    {
        this.inner = inner ?? PhysicalSaveFileSystem.Instance;
    }

    /// <summary>Decides, for each changing step and its path (a rename's source), an error to throw instead of doing it (null: do it).</summary>
    public Func<SaveFileOperation, string, Exception?>? FailWith { get; set; }

    /// <summary>The 1-based number of the changing step at which the crash comes; null: no crash.</summary>
    public int? CrashAtStep { get; set; }

    /// <summary>True: the crash is a power cut, which loses the content of files written without a flush.</summary>
    public bool PowerCut { get; set; }

    public bool Crashed { get; private set; }

    /// <summary>The changing steps done or attempted, in order ("Write Save0.tmp", ...).</summary>
    public IReadOnlyList<string> Journal => journal;

    public bool Exists(string path) => Alive(() => inner.Exists(path));

    public byte[] ReadAllBytes(string path) => Alive(() => inner.ReadAllBytes(path));

    public IReadOnlyList<string> ListFiles(string directory) => Alive(() => inner.ListFiles(directory));

    public void CreateDirectory(string path) => Alive(() =>
    {
        inner.CreateDirectory(path);
        return true;
    });

    public void WriteDurably(string path, byte[] content)
        => Step(SaveFileOperation.Write, path, Path.GetFileName(path), () =>
        {
            inner.WriteDurably(path, content);
            unflushed.Remove(path);
        }, () => inner.WriteDurably(path, content[..(content.Length / 2)]));

    public void WriteCached(string path, byte[] content)
        => Step(SaveFileOperation.Write, path, Path.GetFileName(path), () =>
        {
            inner.WriteCached(path, content);
            unflushed.Add(path);
        }, () =>
        {
            inner.WriteCached(path, content[..(content.Length / 2)]);
            unflushed.Add(path);
        });

    public void Replace(string source, string target)
        => Step(SaveFileOperation.Replace, source, Path.GetFileName(source) + " -> " + Path.GetFileName(target), () =>
        {
            inner.Replace(source, target);
            unflushed.Remove(target);
            if (unflushed.Remove(source))
            {
                unflushed.Add(target);
            }
        }, null);

    public void Delete(string path) => Step(SaveFileOperation.Delete, path, Path.GetFileName(path), () =>
    {
        inner.Delete(path);
        unflushed.Remove(path);
    }, null);

    private void LoseUnflushed()
    {
        if (!PowerCut)
        {
            return;
        }
        foreach (string path in unflushed.Where(inner.Exists))
        {
            inner.WriteDurably(path, []);
        }
    }

    private T Alive<T>(Func<T> action)
    {
        if (Crashed)
        {
            throw new SimulatedCrashException("The process has crashed.");
        }
        return action();
    }

    private void Step(SaveFileOperation operation, string path, string label, Action action, Action? cutShort)
    {
        Alive(() => true);
        journal.Add(operation + " " + label);
        if (journal.Count == CrashAtStep)
        {
            Crashed = true;
            cutShort?.Invoke();
            LoseUnflushed();
            throw new SimulatedCrashException($"Crash at step {journal.Count}: {journal[^1]}");
        }
        if (FailWith?.Invoke(operation, path) is { } error)
        {
            throw error;
        }
        action();
    }
}
