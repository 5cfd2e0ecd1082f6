using Engine.Frame;

namespace QV.Assets;

/// <summary>The host's resources seen as an address-based loader: an address is a content path; loads end at the next update step.</summary>
public sealed class ResourceAssetLoader(GameHost host) : IAssetLoader
{
    public Task<object?> LoadAsync(Type type, string address)
    {
        var done = new TaskCompletionSource<object?>();
        host.Scheduler.Post(() => done.TrySetResult(host.Resources.Load(type, address)));
        return done.Task;
    }

    public void Release(string address) => host.Resources.Unload(address);
}
