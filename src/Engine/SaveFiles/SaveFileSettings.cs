using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.SaveFiles;

/// <summary>How one save file is written and read: the JSON form, whether it is encrypted, and with what.</summary>
public sealed record SaveFileSettings
{
    /// <summary>The PBKDF2-SHA256 iteration count used unless a file's settings say otherwise.</summary>
    public const int DefaultIterations = 100_000;

    /// <summary>Public fields and properties by their own names, enumerations by name, compact.</summary>
    public static readonly JsonSerializerOptions DefaultJson = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Plain JSON, no encryption. Declared after <see cref="DefaultJson"/>, which it takes.</summary>
    public static readonly SaveFileSettings Default = new();

    public bool Encrypt { get; init; }

    /// <summary>The pass phrase the key is derived from; required when <see cref="Encrypt"/> is true.</summary>
    public string PassPhrase { get; init; } = "";

    public int Iterations { get; init; } = DefaultIterations;

    public Encoding Encoding { get; init; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public JsonSerializerOptions Json { get; init; } = DefaultJson;

    /// <summary>Settings that encrypt with <paramref name="passPhrase"/>.</summary>
    public static SaveFileSettings Encrypted(string passPhrase) => new() { Encrypt = true, PassPhrase = passPhrase };

    /// <summary>A record never shows the pass phrase.</summary>
    public override string ToString() => $"SaveFileSettings {{ Encrypt = {Encrypt}, Iterations = {Iterations} }}";
}
