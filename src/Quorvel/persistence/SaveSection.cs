using System.Security.Cryptography;

namespace Quorvel.Persistence;

/// <summary>
/// The "save" section of the game's settings file. The pass phrase is made at random the first time the section is
/// written, so every installation seals its saves with its own key. It is never logged or shown.
/// </summary>
public sealed class SaveSection
{
    public const string Name = "save";

    private const int PassPhraseLength = 32;

    public string PassPhrase { get; set; } = NewPassPhrase();

    /// <summary>True when the pass phrase is 32 hexadecimal characters.</summary>
    public bool HasValidPassPhrase => PassPhrase is { Length: PassPhraseLength } && PassPhrase.All(Uri.IsHexDigit);

    /// <summary>32 random hexadecimal characters.</summary>
    public static string NewPassPhrase() => Convert.ToHexString(RandomNumberGenerator.GetBytes(PassPhraseLength / 2));

    public override string ToString() => nameof(SaveSection);
}
