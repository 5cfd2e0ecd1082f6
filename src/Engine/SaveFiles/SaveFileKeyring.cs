using System.Security.Cryptography;

namespace Engine.SaveFiles;

/// <summary>
/// The keys one serializer seals and opens files with. PBKDF2 is slow on purpose, so each pass phrase is derived once
/// per salt: writes share one random salt per pass phrase for the keyring's life (a game run), and the salts of files
/// written earlier are derived once when first read. Every write still draws a fresh nonce.
/// </summary>
internal sealed class SaveFileKeyring
{
    /// <summary>Salts of older files seen in one run are few; past this many the oldest keys are simply derived again.</summary>
    private const int MaxKeys = 16;

    private readonly object gate = new();
    private readonly Dictionary<KeyId, byte[]> keys = new();
    private readonly Dictionary<(string PassPhrase, int Iterations), byte[]> writeSalts = new();

    /// <summary>The salt and key for a new file sealed with <paramref name="settings"/>.</summary>
    public (byte[] Salt, byte[] Key) ForWriting(SaveFileSettings settings)
    {
        lock (gate)
        {
            var owner = (settings.PassPhrase, settings.Iterations);
            if (!writeSalts.TryGetValue(owner, out byte[]? salt))
            {
                salt = RandomNumberGenerator.GetBytes(SaveFileCipher.SaltSize);
                writeSalts[owner] = salt;
            }
            return (salt, KeyFor(settings, salt));
        }
    }

    /// <summary>The key of a file whose header holds <paramref name="salt"/>.</summary>
    public byte[] ForReading(SaveFileSettings settings, ReadOnlySpan<byte> salt)
    {
        lock (gate)
        {
            return KeyFor(settings, salt.ToArray());
        }
    }

    private byte[] KeyFor(SaveFileSettings settings, byte[] salt)
    {
        if (string.IsNullOrEmpty(settings.PassPhrase))
        {
            throw new InvalidOperationException("Encrypted save files need a pass phrase.");
        }
        var id = new KeyId(settings.PassPhrase, settings.Iterations, Convert.ToHexString(salt));
        if (keys.TryGetValue(id, out byte[]? key))
        {
            return key;
        }
        if (keys.Count >= MaxKeys)
        {
            keys.Clear();
        }
        key = Rfc2898DeriveBytes.Pbkdf2(settings.PassPhrase, salt, settings.Iterations, HashAlgorithmName.SHA256, SaveFileCipher.KeySize);
        keys[id] = key;
        return key;
    }

    private readonly record struct KeyId(string PassPhrase, int Iterations, string Salt);
}
