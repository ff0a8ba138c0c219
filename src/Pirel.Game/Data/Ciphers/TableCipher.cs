using System.Security.Cryptography;
using System.Text;

namespace Pirel.Game;

/// <summary>The cipher of table files: AES-256 in ECB mode, as Base64. The table builder compiles this file too.</summary>
public sealed class TableCipher(string keyText)
{
    private const int KeyBytes = 32;

    private readonly byte[] key = Encoding.UTF8.GetBytes(keyText);

    public bool HasKey => key.Length == KeyBytes;

    public string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    /// <summary>The text, or null when it was not enciphered under this key.</summary>
    /// <exception cref="FormatException">It has the length of Base64 but other characters.</exception>
    public string? Decrypt(string text) =>
        text.Length % 4 == 0 && Decrypt(Convert.FromBase64String(text)) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public byte[] Encrypt(byte[] bytes)
    {
        using var aes = Create();
        return aes.EncryptEcb(bytes, PaddingMode.PKCS7);
    }

    /// <summary>The bytes, or null when they were not enciphered under this key.</summary>
    public byte[]? Decrypt(byte[] bytes)
    {
        using var aes = Create();
        try
        {
            return aes.DecryptEcb(bytes, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
