namespace Engine.Resources;

/// <summary>
/// A resolved resource: the content path asked for, the file found for it and the store loading it; for a sprite
/// packed in an atlas, <see cref="Part"/> says where, and the file is the atlas's list.
/// </summary>
public sealed record ResourceFile(string ContentPath, string FullPath, ResourceStore Store, AtlasPart? Part = null)
{
    /// <summary>The resource's name: the last name of its content path.</summary>
    public string Name => Resources.ContentPath.NameOf(ContentPath);
}
