using Engine.Diagnostics;
using Engine.Tasks;

namespace QV.Assets;

/// <summary>
/// Loads the assets a scene asks for before the scene is entered, one after the other, and keeps them by type and id
/// until the next scene change clears them. An id can be requested (or added) once until then.
/// </summary>
public sealed class AssetPreloader
{
    private readonly Dictionary<Type, Dictionary<string, object>> _resourceLookup = new();
    private readonly List<LoadingRequest> _requests = new();
    private readonly HashSet<string> _requestLookup = new(StringComparer.Ordinal);
    private readonly List<string> loadedAddresses = new();
    private readonly IAssetLoader loader;
    private readonly FrameScheduler scheduler;
    private readonly ILog log;

    public AssetPreloader(IAssetLoader loader, FrameScheduler scheduler, ILog log)
    {
        this.loader = loader;
        this.scheduler = scheduler;
        this.log = log;
    }

    /// <summary>The share of the current run's requests that has been loaded, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>True once the last loading run has finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True while requests wait to be loaded.</summary>
    public bool HasAnyRequest => _requests.Count > 0;

    /// <summary>Queues the asset at <paramref name="path"/> under <paramref name="id"/>; an id already requested or added is refused with a warning.</summary>
    public void Request<T>(string id, string path) where T : class
    {
        if (_requestLookup.Contains(id))
        {
            log.Warning("Duplicate resource request id " + id + " with path " + path);
            return;
        }
        MapOf(typeof(T));
        _requestLookup.Add(id);
        _requests.Add(new LoadingRequest(id, path, typeof(T)));
    }

    /// <summary>Keeps an asset made elsewhere under <paramref name="id"/>; the first asset of an id stays, and the id can no longer be requested.</summary>
    public void AddAsset<T>(string id, T asset) where T : class
    {
        MapOf(typeof(T)).TryAdd(id, asset);
        _requestLookup.Add(id);
    }

    /// <summary>The loaded or added asset, or null with an error when there is none of that type and id.</summary>
    public T? GetAsset<T>(string id) where T : class
    {
        if (!_resourceLookup.TryGetValue(typeof(T), out Dictionary<string, object>? map))
        {
            log.Error("There is no preloaded asset of type " + typeof(T).FullName);
            return null;
        }
        if (!map.TryGetValue(id, out object? asset))
        {
            log.Error("There is no preloaded asset with id " + id);
            return null;
        }
        return (T)asset;
    }

    /// <summary>Whether an asset of type <typeparamref name="T"/> is loaded or added under <paramref name="id"/>; a pending request does not count.</summary>
    public bool HasRequest<T>(string id) where T : class =>
        !string.IsNullOrEmpty(id) && _resourceLookup.TryGetValue(typeof(T), out Dictionary<string, object>? map) && map.ContainsKey(id);

    /// <summary>
    /// Loads every pending request in order, waiting a frame after each one, then forgets the requests (their ids stay
    /// taken). A request that loads nothing is logged with its text form and counts as handled.
    /// </summary>
    public async Task StartLoadingProcess(CancellationToken token = default)
    {
        IsDone = false;
        Progress = 0f;
        int loaded = 0;
        // Requests made while the run waits join it; the count is taken afresh for each step.
        for (int i = 0; i < _requests.Count; i++)
        {
            LoadingRequest request = _requests[i];
            object? asset = await Load(request, token);
            if (asset != null)
            {
                MapOf(request.AssetType).TryAdd(request.Id, asset);
                loadedAddresses.Add(request.Path);
            }
            else
            {
                log.Error("Asset preloading failed. Please ensure resource path is correct " + request);
            }
            loaded++;
            Progress = (float)loaded / _requests.Count;
            await scheduler.NextFrame(token);
        }
        _requests.Clear();
        IsDone = true;
    }

    /// <summary>The same run as <see cref="StartLoadingProcess"/>; the assets are still loaded one at a time.</summary>
    public Task StartLoadingProcessParallel(CancellationToken token = default) => StartLoadingProcess(token);

    /// <summary>Gives every loaded asset back to the loader and forgets all requests, ids and assets.</summary>
    public void Clear()
    {
        foreach (string address in loadedAddresses)
        {
            loader.Release(address);
        }
        loadedAddresses.Clear();
        _requests.Clear();
        _requestLookup.Clear();
        _resourceLookup.Clear();
    }

    private async Task<object?> Load(LoadingRequest request, CancellationToken token)
    {
        Task<object?> loading = loader.LoadAsync(request.AssetType, request.Path);
        while (!loading.IsCompleted)
        {
            await scheduler.NextFrame(token);
        }
        // A loader that fails outright is a failed request like a missing asset; the error text names the request.
        return loading.IsCompletedSuccessfully && request.AssetType.IsInstanceOfType(loading.Result) ? loading.Result : null;
    }

    private Dictionary<string, object> MapOf(Type type)
    {
        if (!_resourceLookup.TryGetValue(type, out Dictionary<string, object>? map))
        {
            _resourceLookup[type] = map = new Dictionary<string, object>(StringComparer.Ordinal);
        }
        return map;
    }
}
