using Engine.Tasks;
using QV.Assets;

namespace QV.Tests.Assets;

/// <summary>An address-based loader over a table of assets that takes a set number of frames per load and records releases.</summary>
internal sealed class FakeAssetLoader(FrameScheduler scheduler) : IAssetLoader
{
    public Dictionary<string, object> Assets { get; } = new();

    /// <summary>Addresses whose load throws.</summary>
    public HashSet<string> Broken { get; } = new();

    public int FramesPerLoad { get; set; } = 1;

    public List<string> Released { get; } = new();

    public async Task<object?> LoadAsync(Type type, string address)
    {
        await scheduler.Frames(FramesPerLoad);
        if (Broken.Contains(address))
        {
            throw new IOException("disk on fire");
        }
        return Assets.GetValueOrDefault(address);
    }

    public void Release(string address) => Released.Add(address);
}
