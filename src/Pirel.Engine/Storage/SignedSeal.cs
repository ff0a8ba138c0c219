/*
 * Puts an HMAC-SHA256 line before the content on Seal; Open recomputes it over the rest and
 * answers null on a mismatch, which PreferenceStore raises as a format error.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pirel.Engine;

/// <summary>Leaves the content readable and puts its signature in front, so that an edit is noticed.</summary>
internal sealed class SignedSeal(string key) : IPreferenceSeal
{
    /// <summary>
    /// Two hex digits for each of the 32 hash bytes plus the line feed make 65, the length
    /// Signature must return.
    /// </summary>
    private const int SignatureLength = 2 * HMACSHA256.HashSizeInBytes + 1;

    private readonly byte[] key = Encoding.UTF8.GetBytes(key);

    public byte[] Seal(byte[] content) => [.. Signature(content), .. content];

    public byte[]? Open(byte[] file)
    {
        // A shorter file would make the slice below throw.
        if (file.Length < SignatureLength)
            return null;

        var content = file[SignatureLength..];
        return CryptographicOperations.FixedTimeEquals(file.AsSpan(0, SignatureLength), Signature(content)) ? content : null;
    }

    private byte[] Signature(byte[] content) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(HMACSHA256.HashData(key, content)) + '\n');
}
