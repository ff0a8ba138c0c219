using System.Security.Cryptography;
using System.Text;

namespace Pirel.Game;

/// <summary>
/// AES-128 in ECB mode, as hexadecimal text. The key text is cut or padded with zeros to 16 bytes. Nothing in the game uses it.
/// </summary>
public static class AESWrapper
{
    private const int KeyBytes = 16;

    public static string AESEncrypt128(byte[] input, string key) => Convert.ToHexStringLower(Encrypt(input, key));

    public static string AESEncrypt128(string input, string key) => AESEncrypt128(Encoding.UTF8.GetBytes(input), key);

    public static byte[] AESEncryptByte128(string input, string key) => Encrypt(Encoding.UTF8.GetBytes(input), key);

    public static byte[] AESDecrypt128(string input, string key)
    {
        using var aes = Create(key);
        return aes.DecryptEcb(toByteArray(input.Trim()), PaddingMode.PKCS7);
    }

    public static byte[] AESDecryptByte128(string input, string key) => AESDecrypt128(input, key);

    /// <summary>Reads pairs of digits without checking them. An odd last character is ignored.</summary>
    public static byte[] toByteArray(string hex) =>
        [.. hex.ToUpperInvariant().Chunk(2).Take(hex.Length / 2)
            .Select(pair => (byte)(16 * GetHexVal(pair[0]) + GetHexVal(pair[1])))];

    public static int GetHexVal(char digit) => digit <= '9' ? digit - '0' : digit - 'A' + 10;

    private static byte[] Encrypt(byte[] input, string key)
    {
        using var aes = Create(key);
        return aes.EncryptEcb(input, PaddingMode.PKCS7);
    }

    private static Aes Create(string key)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(key);
        Array.Resize(ref bytes, KeyBytes);
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
