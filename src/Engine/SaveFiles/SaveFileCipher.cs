using System.Security.Cryptography;

namespace Engine.SaveFiles;

/// <summary>
/// Seals a file's bytes with AES-256-GCM under a key derived by PBKDF2-SHA256 from the pass phrase and a random salt
/// (see <see cref="SaveFileKeyring"/>), with a random nonce that is new for every write. Layout: magic, format byte,
/// salt, nonce, tag, cipher text. The header is authenticated too, so any change to any byte, or a cut anywhere,
/// makes the file unreadable rather than wrong.
/// </summary>
internal static class SaveFileCipher
{
    public const int SaltSize = 16;
    public const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const byte FormatVersion = 1;
    private static readonly byte[] Magic = "QVSF"u8.ToArray();
    private static readonly int HeaderSize = Magic.Length + 1 + SaltSize + NonceSize;

    public static byte[] Seal(byte[] plain, SaveFileSettings settings, SaveFileKeyring keys)
    {
        (byte[] salt, byte[] key) = keys.ForWriting(settings);
        var sealedBytes = new byte[HeaderSize + TagSize + plain.Length];
        Span<byte> header = sealedBytes.AsSpan(0, HeaderSize);
        Magic.CopyTo(header);
        header[Magic.Length] = FormatVersion;
        salt.CopyTo(header.Slice(Magic.Length + 1, SaltSize));
        RandomNumberGenerator.Fill(header.Slice(Magic.Length + 1 + SaltSize, NonceSize));
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(
            header.Slice(Magic.Length + 1 + SaltSize, NonceSize),
            plain,
            sealedBytes.AsSpan(HeaderSize + TagSize),
            sealedBytes.AsSpan(HeaderSize, TagSize),
            header);
        return sealedBytes;
    }

    public static byte[] Open(byte[] sealedBytes, SaveFileSettings settings, SaveFileKeyring keys)
    {
        if (sealedBytes.Length < HeaderSize + TagSize
            || !sealedBytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)
            || sealedBytes[Magic.Length] != FormatVersion)
        {
            throw new SaveFileCorruptException("The file is not an encrypted save file.");
        }
        ReadOnlySpan<byte> header = sealedBytes.AsSpan(0, HeaderSize);
        byte[] key = keys.ForReading(settings, header.Slice(Magic.Length + 1, SaltSize));
        var plain = new byte[sealedBytes.Length - HeaderSize - TagSize];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(
                header.Slice(Magic.Length + 1 + SaltSize, NonceSize),
                sealedBytes.AsSpan(HeaderSize + TagSize),
                sealedBytes.AsSpan(HeaderSize, TagSize),
                plain,
                header);
        }
        catch (AuthenticationTagMismatchException ex)
        {
            throw new SaveFileCorruptException("The save file was changed or sealed with another pass phrase.", ex);
        }
        return plain;
    }
}
