/*
 * Seals content into one file and opens it again, with both ways sharing a key hashed from the
 * given string and a fixed header layout.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pirel.Engine;

/// <summary>Enciphers and authenticates the content with AES-GCM. The file is the nonce, the tag, then the cipher text.</summary>
internal sealed class EncryptedSeal(string key) : IPreferenceSeal
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    /// <summary>
    /// Hashing gives the 32 bytes of an AES-256 key from a string of any length.
    /// </summary>
    private readonly byte[] key = SHA256.HashData(Encoding.UTF8.GetBytes(key));

    public byte[] Seal(byte[] content)
    {
        var file = new byte[HeaderSize + content.Length];
        // GCM must not repeat a nonce under one key, so each call draws a new one.
        RandomNumberGenerator.Fill(file.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(file.AsSpan(0, NonceSize), content, file.AsSpan(HeaderSize), file.AsSpan(NonceSize, TagSize));
        return file;
    }

    public byte[]? Open(byte[] file)
    {
        // A 28-byte file passes as empty content; a shorter one would make the array length below
        // negative.
        if (file.Length < HeaderSize)
            return null;

        var content = new byte[file.Length - HeaderSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(file.AsSpan(0, NonceSize), file.AsSpan(HeaderSize), file.AsSpan(NonceSize, TagSize), content);
            return content;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }
}
