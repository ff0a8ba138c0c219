namespace Pirel.Game;

/// <summary>Base64, and a mask that hides bytes from a casual look. It is not encryption. Nothing in the game uses it.</summary>
public static class XOR
{
    public static string base64Encode(byte[] data) => Convert.ToBase64String(data);

    /// <summary>Also takes text whose plus signs a form or an address turned into spaces.</summary>
    public static byte[] base64Decode(string data)
    {
        try
        {
            return Convert.FromBase64String(data.Replace(' ', '+'));
        }
        catch (FormatException error)
        {
            throw new FormatException("Error in base64Decode" + error.Message, error);
        }
    }

    /// <summary>Combines each byte with every byte of the key, in place, and returns a copy of the result.</summary>
    public static byte[] Encrypt(byte[] textToEncrypt, byte[] key)
    {
        byte mask = key.Aggregate((byte)0, (all, next) => (byte)(all ^ next));
        for (int i = 0; i < textToEncrypt.Length; i++)
            textToEncrypt[i] ^= mask;

        return [.. textToEncrypt];
    }

    public static byte[] Decrypt(byte[] textToDecrypt, byte[] key) => Encrypt(textToDecrypt, key);
}
