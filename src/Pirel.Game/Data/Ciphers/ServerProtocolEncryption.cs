using System.Security.Cryptography;
using System.Text;

namespace Pirel.Game;

/// <summary>The game server's packet cipher: three-key TripleDES in ECB mode, as Base64. Nothing in the game uses it.</summary>
public static class ServerProtocolEncryption
{
    public static string EncryptString(string value)
    {
        using var cipher = Create();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), PaddingMode.PKCS7));
    }

    public static string DecryptString(string value)
    {
        using var cipher = Create();
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), PaddingMode.PKCS7));
    }

    private static TripleDES Create()
    {
        var cipher = TripleDES.Create();
        cipher.Key = Encoding.UTF8.GetBytes(GameSettings.Current.Keys.ServerProtocol);
        return cipher;
    }
}
