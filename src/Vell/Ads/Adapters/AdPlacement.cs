namespace Vell.Ads.Adapters;

/// <summary>The place in the game that asked for an ad; its text form is <see cref="location"/>. The default value is the empty placement.</summary>
public readonly record struct AdPlacement
{
    private readonly string? name;

    public AdPlacement(string location) => name = location;

    /// <summary>The name of the place; empty, never null.</summary>
    public string location
    {
        get => name ?? "";
        init => name = value;
    }

    public bool Equals(AdPlacement other) => string.Equals(location, other.location, StringComparison.Ordinal);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(location);

    public override string ToString() => location;
}
