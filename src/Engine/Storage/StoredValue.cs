using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>One setting as written to the file: exactly one of the three is present, so a float 2 stays a float.</summary>
internal sealed record StoredValue
{
    [JsonPropertyName("int")]
    public int? Int { get; init; }

    [JsonPropertyName("float")]
    public float? Float { get; init; }

    [JsonPropertyName("string")]
    public string? String { get; init; }
}
