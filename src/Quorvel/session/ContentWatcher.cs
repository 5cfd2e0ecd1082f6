using System.Collections.Concurrent;
using Engine.Objects;
using Engine.Frame;
using QV.EventSystem;
using Quorvel.App;

namespace Quorvel;

/// <summary>
/// Hot reload for level makers: watches the content folders and, once files have stopped changing for a moment,
/// drops what was loaded from them (scripts, world templates, prefabs, pictures), reads the sheets again when one of
/// them changed, and restarts the level being played in place, so that it runs with what is now on disk. The file
/// events arrive on other threads and are only queued there; everything else happens in the frame.
/// </summary>
public sealed class ContentWatcher : Component
{
    /// <summary>How long the files must have been quiet before the reload: an editor saves in several writes.</summary>
    public const float QuietSeconds = 0.3f;

    private const string SheetsFolder = "Data/";

    private readonly ConcurrentQueue<string> changed = new();
    private readonly List<FileSystemWatcher> watchers = [];
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private float quietFor;

    /// <summary>How many reloads have run; for whoever waits for one.</summary>
    public int Reloads { get; private set; }

    /// <summary>Adds a watcher of the host's content folders that survives scene loads.</summary>
    public static ContentWatcher Enable(GameHost host)
    {
        var node = new SceneObject("ContentWatcher", host);
        node.DontDestroyOnLoad();
        return node.AddComponent<ContentWatcher>();
    }

    /// <summary>Queues a change of the file at <paramref name="fullPath"/>, as a file event would.</summary>
    public void Changed(string fullPath) => changed.Enqueue(fullPath);

    protected override void OnEnable()
    {
        foreach (string root in Host.Resources.Roots.Where(Directory.Exists))
        {
            var watcher = new FileSystemWatcher(root) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size };
            watcher.Changed += (_, e) => Changed(e.FullPath);
            watcher.Created += (_, e) => Changed(e.FullPath);
            watcher.Renamed += (_, e) => Changed(e.FullPath);
            watcher.EnableRaisingEvents = true;
            watchers.Add(watcher);
        }
    }

    protected override void OnDisable()
    {
        foreach (FileSystemWatcher watcher in watchers)
        {
            watcher.Dispose();
        }
        watchers.Clear();
    }

    protected override void Update()
    {
        bool fresh = false;
        while (changed.TryDequeue(out string? path))
        {
            fresh |= ResourcePath(path) is string resource && pending.Add(resource);
        }
        quietFor = fresh ? 0f : quietFor + Host.Time.UnscaledDeltaTime;
        if (pending.Count > 0 && quietFor >= QuietSeconds)
        {
            Reload();
        }
    }

    private void Reload()
    {
        foreach (string resource in pending)
        {
            Host.Resources.Unload(resource);
        }
        bool sheets = pending.Any(p => p.StartsWith(SheetsFolder, StringComparison.Ordinal));
        Host.Log.Info("Content changed, restarting the level: " + string.Join(", ", pending.Order(StringComparer.Ordinal)));
        pending.Clear();
        if (sheets)
        {
            Host.FindObjectOfType<GameContext>()?.ReloadSheets();
        }
        Reloads++;
        if (Host.FindObjectOfType<GameplayScene>() is { CurrentLevel: not null })
        {
            Messenger.Broadcast(EventKey.Restart);
        }
    }

    /// <summary>The resource path of a file under one of the content folders (no extension, '/'); null for others.</summary>
    private string? ResourcePath(string fullPath)
    {
        foreach (string root in Host.Resources.Roots)
        {
            string relative = Path.GetRelativePath(root, fullPath);
            if (!relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative) && Path.HasExtension(relative))
            {
                return Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
            }
        }
        return null;
    }
}
