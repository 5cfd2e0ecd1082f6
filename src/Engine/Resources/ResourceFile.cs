namespace Engine.Resources;

/// <summary>A resolved resource: the content path asked for, the file found for it and the store loading it.</summary>
public sealed record ResourceFile(string ContentPath, string FullPath, ResourceStore Store)
{
    /// <summary>The resource's name: the last name of its content path.</summary>
    public string Name => Resources.ContentPath.NameOf(ContentPath);
}
