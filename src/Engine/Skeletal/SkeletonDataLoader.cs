using Engine.Rendering;
using Engine.Resources;

namespace Engine.Skeletal;

/// <summary>
/// Skeleton data from a JSON file of the content (see <see cref="SkeletonJson"/>); attachment paths are sprites in the
/// skeleton's own folder ("Spine/Kip/Kip" with the path "head" shows "Spine/Kip/head").
/// </summary>
public sealed class SkeletonDataLoader : IResourceLoader
{
    public Type ResourceType => typeof(SkeletonData);

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(ResourceFile file)
    {
        int slash = file.ContentPath.LastIndexOf('/');
        string folder = slash < 0 ? "" : file.ContentPath[..(slash + 1)];
        return SkeletonJson.Read(File.ReadAllText(file.FullPath), file.Name, path => file.Store.Load<Sprite>(folder + path));
    }
}
