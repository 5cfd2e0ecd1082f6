using System.Text;

namespace QV.Assets;

/// <summary>One asset a scene asked to have loaded before it is entered. Requests are the same when their ids are.</summary>
public readonly struct LoadingRequest : IEquatable<LoadingRequest>
{
    private const string HeaderFormat = "<b>--- Asset preloading request ---</b>\n";
    private const string IdFormat = "<b>Asset Id:</b> {0}\n";
    private const string TypeFormat = "<b>Asset Type:</b> {0}\n";
    private const string PathFormat = "<b>Asset Path:</b> {0}\n";

    public LoadingRequest(string id, string path, Type assetType)
    {
        Id = id;
        Path = path;
        AssetType = assetType;
    }

    public string Id { get; }

    /// <summary>The address of the asset.</summary>
    public string Path { get; }

    public Type AssetType { get; }

    public bool Equals(LoadingRequest other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is LoadingRequest other && Equals(other);

    public override int GetHashCode() => Id?.GetHashCode(StringComparison.Ordinal) ?? 0;

    /// <summary>The request in the words of the log: a header line, then the id, the type's name and the path.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(HeaderFormat);
        text.AppendFormat(IdFormat, Id);
        text.AppendFormat(TypeFormat, AssetType?.Name);
        text.AppendFormat(PathFormat, Path);
        return text.ToString();
    }

    public static bool operator ==(LoadingRequest left, LoadingRequest right) => left.Equals(right);

    public static bool operator !=(LoadingRequest left, LoadingRequest right) => !left.Equals(right);
}
