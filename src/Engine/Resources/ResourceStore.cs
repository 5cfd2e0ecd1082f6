using Engine.Frame;
using Engine.Rendering;
using Engine.Resources.Loaders;
using Engine.Templates;

namespace Engine.Resources;

/// <summary>
/// Resources of a host, loaded by content path without extension ("Sprites/Box") from its content roots,
/// searched in order (the first root holding the path wins), and kept until unloaded.
/// Text (.lua, .json, .txt), <see cref="Texture2D"/>, <see cref="Sprite"/> and <see cref="SpriteSheet"/> (.png; a sprite
/// may also be a part of an atlas picture, see <see cref="AtlasIndex"/>),
/// <see cref="Audio.AudioClip"/> (.wav, .ogg), <see cref="Font"/> (.ttf, .otf), <see cref="ObjectTemplate"/> and
/// <see cref="Skeletal.SkeletonData"/> (.json)
/// load out of the box; <see cref="AddLoader"/> adds more kinds. Nothing here throws: a missing resource is a
/// warning, a refused path or a damaged file an error (once, until the path is unloaded), and the answer is null.
/// Use it on the loop thread only.
/// </summary>
public sealed class ResourceStore
{
    private readonly ContentLocator locator;
    private readonly Dictionary<Type, IResourceLoader> loaders = new();
    private readonly Dictionary<(Type Type, string Path), object> cache = new();
    private readonly HashSet<(Type Type, string Path)> damaged = new();
    private readonly AtlasIndex atlases;

    public ResourceStore(GameHost host, IEnumerable<string> contentRoots)
    {
        Host = host;
        locator = new ContentLocator(contentRoots);
        atlases = new AtlasIndex(locator.Roots, host.Log);
        AddLoader(new TextLoader());
        AddLoader(new TextureLoader());
        AddLoader(new SpriteSheetLoader());
        AddLoader(new SpriteLoader());
        AddLoader(new AudioClipLoader());
        AddLoader(new FontLoader());
        AddLoader(new ObjectTemplateLoader());
        AddLoader(new Skeletal.SkeletonDataLoader());
    }

    public GameHost Host { get; }

    /// <summary>The content roots as full paths, in search order.</summary>
    public IReadOnlyList<string> Roots => locator.Roots;

    /// <summary>The component types that object templates may name.</summary>
    public ComponentRegistry Components { get; } = new();

    /// <summary>How many resources are held.</summary>
    public int CachedCount => cache.Count;

    /// <summary>Raised for every resource dropped by <see cref="Unload"/> or <see cref="UnloadAll"/>, so a backend can free what it keeps for it.</summary>
    public event Action<object>? Unloaded;

    /// <summary>Adds or replaces the loader of its resource type.</summary>
    public void AddLoader(IResourceLoader loader) => loaders[loader.ResourceType] = loader;

    /// <summary>Whether resources of <paramref name="type"/> can be loaded (directly or through a loader of a derived type).</summary>
    public bool CanLoad(Type type) => FindLoader(type) != null;

    /// <summary>The resource at <paramref name="path"/>, loaded once and then served from the cache; null when missing or unreadable.</summary>
    public T? Load<T>(string path) where T : class => Load(typeof(T), path) as T;

    /// <inheritdoc cref="Load{T}(string)"/>
    public object? Load(Type type, string path)
    {
        string? problem = ContentPath.Problem(path);
        if (problem != null)
        {
            Host.Log.Error($"Resource path '{path}' refused: {problem}.");
            return null;
        }
        IResourceLoader? loader = FindLoader(type);
        if (loader == null)
        {
            Host.Log.Error($"No loader for resources of type {type.FullName} (asked for '{path}').");
            return null;
        }
        var key = (loader.ResourceType, path);
        if (cache.TryGetValue(key, out object? cached))
        {
            return cached;
        }
        if (damaged.Contains(key))
        {
            return null;
        }
        object? loaded = LoadFile(loader, path, out bool failed);
        if (loaded != null)
        {
            cache[key] = loaded;
        }
        else if (failed)
        {
            damaged.Add(key);
        }
        return loaded;
    }

    /// <summary>
    /// Every file that holds <paramref name="path"/> for resources of <typeparamref name="T"/>, one per content root, in
    /// search order (the first is the one <see cref="Load{T}(string)"/> reads), and for a sprite packed in an atlas the
    /// atlas's list last; empty when none does or the path is refused.
    /// For content that layers its files instead of letting the first win.
    /// </summary>
    public IReadOnlyList<string> FindAll<T>(string path) where T : class =>
        ContentPath.Problem(path) == null && FindLoader(typeof(T)) is IResourceLoader loader ? Candidates(loader, path).Select(f => f.FullPath).ToArray() : [];

    /// <summary>
    /// Loads at the loop's next update step, on the loop thread; awaits made on the loop resume there.
    /// The task ends with null when the resource is missing, and as cancelled when <paramref name="token"/> is.
    /// </summary>
    public Task<T?> LoadAsync<T>(string path, CancellationToken token = default) where T : class
    {
        var done = new TaskCompletionSource<T?>();
        Host.Scheduler.Post(() =>
        {
            if (token.IsCancellationRequested)
            {
                done.TrySetCanceled(token);
            }
            else
            {
                done.TrySetResult(Load<T>(path));
            }
        });
        return done.Task;
    }

    /// <summary>The sub-sprites of a sprite sheet (its side file's list), or the whole picture when it lists none; empty when missing.</summary>
    public IReadOnlyList<Sprite> LoadSprites(string path) => Load<SpriteSheet>(path)?.Sprites ?? [];

    /// <summary>
    /// Drops every resource loaded from <paramref name="path"/>; the next load reads the file again. For an atlas, the
    /// sprites it packs go too and its list is read again.
    /// </summary>
    public bool Unload(string path)
    {
        bool dropped = DropPath(path);
        if (AtlasIndex.IsAtlas(path))
        {
            foreach (string sprite in atlases.SpritesOf(path))
            {
                dropped |= DropPath(sprite);
            }
            atlases.Forget();
        }
        return dropped;
    }

    /// <summary>Drops every resource, as at a scene change.</summary>
    public void UnloadAll()
    {
        damaged.Clear();
        atlases.Forget();
        foreach (var key in cache.Keys.ToList())
        {
            Drop(key);
        }
    }

    private bool DropPath(string path)
    {
        damaged.RemoveWhere(k => k.Path == path);
        var keys = cache.Keys.Where(k => k.Path == path).ToList();
        foreach (var key in keys)
        {
            Drop(key);
        }
        return keys.Count > 0;
    }

    /// <summary>
    /// Loads the first file of the path that can be loaded: a damaged file in a folder searched first (a mod's) is
    /// reported and the next folder's file is tried, so a broken overlay falls back to the shipped content. For sprites,
    /// an atlas's part comes after every file: a picture file of the path, a mod's or a level maker's, replaces it.
    /// </summary>
    /// <param name="loader">The loader of the resource's type.</param>
    /// <param name="path">The content path.</param>
    /// <param name="failed">True when files are there but none could be loaded.</param>
    private object? LoadFile(IResourceLoader loader, string path, out bool failed)
    {
        failed = false;
        ResourceFile[] files = Candidates(loader, path).ToArray();
        if (files.Length == 0)
        {
            Host.Log.Warning($"Resource not found: '{path}' ({loader.ResourceType.Name}; tried {string.Join(", ", loader.Extensions)}{(loader.LoadsAtlasParts ? " and the atlases" : "")}).");
            return null;
        }
        for (int i = 0; i < files.Length; i++)
        {
            string next = i + 1 < files.Length ? $"; {files[i + 1].FullPath} is tried instead" : "";
            try
            {
                // A loader that answers nothing has had its file's problem reported by the load it made.
                object? loaded = loader.Load(files[i]);
                if (loaded != null || next.Length == 0)
                {
                    return loaded;
                }
            }
            catch (Exception ex)
            {
                // Damaged files are expected and reported by their message; anything else is a loader fault, with its stack.
                string reason = ex is IOException or InvalidDataException or UnauthorizedAccessException or TemplateException ? ex.Message : ex.ToString();
                Host.Log.Error($"Resource '{path}' could not be loaded from {files[i].FullPath}: {reason}{next}");
            }
        }
        failed = true;
        return null;
    }

    /// <summary>The files that may hold <paramref name="path"/>, in the order they are tried.</summary>
    private IEnumerable<ResourceFile> Candidates(IResourceLoader loader, string path)
    {
        foreach (string file in locator.FindAll(path, loader.Extensions))
        {
            yield return new ResourceFile(path, file, this);
        }
        if (loader.LoadsAtlasParts && atlases.Find(path) is AtlasPart part)
        {
            yield return new ResourceFile(path, part.ListFile, this, part);
        }
    }

    private IResourceLoader? FindLoader(Type type)
    {
        if (loaders.TryGetValue(type, out IResourceLoader? exact))
        {
            return exact;
        }
        // Lets callers ask for an interface (IObjectTemplate) that one loaded type implements.
        IResourceLoader[] matches = loaders.Values.Where(l => type.IsAssignableFrom(l.ResourceType)).ToArray();
        return matches.Length == 1 ? matches[0] : null;
    }

    private void Drop((Type Type, string Path) key)
    {
        object asset = cache[key];
        cache.Remove(key);
        try
        {
            Unloaded?.Invoke(asset);
        }
        catch (Exception ex)
        {
            Host.Log.Error($"An unload listener threw for '{key.Path}': {ex}");
        }
    }
}
