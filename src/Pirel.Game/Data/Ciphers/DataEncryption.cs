namespace Pirel.Game;

/// <summary>The table cipher under the key that this build's application identifier selects.</summary>
public static class DataEncryption
{
    /// <summary>False when the identifier selects no key, or the key is not 32 bytes: no table can be read or written.</summary>
    public static bool HasKey => Cipher.HasKey;

    private static TableCipher Cipher => new(GetKeyEncryption());

    public static string GetKeyEncryption() => GameSettings.Current.Application.Identifier switch
    {
        "com.brenvik.pirelglintroute" or "com.bk.pirelharbours" => GameSettings.Current.Keys.TableM3,
        "com.bk.pirel.bastion.fable" or "com.bk.meadow.rumba" => GameSettings.Current.Keys.TableM2,
        _ => "",
    };

    public static string EncryptString(string toEncrypt) => HasKey ? Cipher.Encrypt(toEncrypt) : "";

    /// <inheritdoc cref="TableCipher.Decrypt(string)"/>
    public static string? DecryptString(string? toDecrypt) => string.IsNullOrEmpty(toDecrypt) ? "" : Cipher.Decrypt(toDecrypt);

    public static byte[] EncryptBytes(byte[] bytes) => Cipher.Encrypt(bytes);

    public static byte[]? DecryptBytes(byte[] bytes) => Cipher.Decrypt(bytes);
}
