namespace Quorvel.Models.Sheet;

/// <summary>An actor template: which builder makes actors of this kind, from which resource, with which tags.</summary>
public sealed class ActorData : IRowData
{
    public ActorData()
    {
    }

    public ActorData(string id, string builderType, string resourcePath, string[]? tags)
    {
        Id = id;
        BuilderType = builderType;
        ResourcePath = resourcePath;
        Tags = tags;
    }

    public string? Id { get; set; }

    /// <summary>Given to every actor built from the row; one comma-separated cell in the sheet.</summary>
    public string[]? Tags { get; set; }

    public string? BuilderType { get; set; }

    public string? ResourcePath { get; set; }
}
