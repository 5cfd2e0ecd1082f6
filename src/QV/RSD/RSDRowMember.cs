namespace RSD;

/// <summary>One writable public property or field of a row class.</summary>
public sealed class RSDRowMember
{
    private readonly Action<object, object?> setter;

    internal RSDRowMember(string name, Type type, int metadataToken, Action<object, object?> setter)
    {
        Name = name;
        Type = type;
        MetadataToken = metadataToken;
        this.setter = setter;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>True for the member that keys the rows: the one named "id" in any letter case.</summary>
    public bool IsId => string.Equals(Name, "id", StringComparison.OrdinalIgnoreCase);

    internal int MetadataToken { get; }

    public void SetValue(object row, object? value) => setter(row, value);
}
