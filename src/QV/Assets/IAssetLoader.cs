namespace QV.Assets;

/// <summary>
/// Loads assets by their address and takes them back. The preloader and the caches go through it, so that a scene
/// change can give back everything they loaded.
/// </summary>
public interface IAssetLoader
{
    /// <summary>Starts loading the asset of <paramref name="type"/> at <paramref name="address"/>; the task ends with null when there is none.</summary>
    Task<object?> LoadAsync(Type type, string address);

    /// <summary>Gives back what was loaded from <paramref name="address"/>.</summary>
    void Release(string address);
}
