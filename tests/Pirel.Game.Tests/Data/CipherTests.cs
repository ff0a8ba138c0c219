/*
 * Holds each cipher and encoding helper to fixed outputs, so that a change which would make stored
 * tables or exchanged packets unreadable fails here.
 */
using System.Text;

namespace Pirel.Game.Tests;

/// <summary>The cipher texts here were made with another implementation of the same standards.</summary>
public sealed class CipherTests
{
    /// <summary>
    /// The 32 characters of the key make 256 bits, and the é shows that text is encoded as UTF-8.
    /// </summary>
    [Fact]
    public void Tables_are_AES_256_in_Base64()
    {
        var cipher = new TableCipher("0123456789abcdef0123456789abcdef");
        Assert.Equal("p4bF2Nc9SfOYcOOKz+uqCw==", cipher.Encrypt("[\"é\"]"));
        Assert.Equal("[\"é\"]", cipher.Decrypt("p4bF2Nc9SfOYcOOKz+uqCw=="));
    }

    [Fact]
    public void Packets_are_TripleDES_in_Base64()
    {
        using var data = new DataHost();
        data.Settings.Keys.ServerProtocol = "0123456789abcdefghijklmn";
        Assert.Equal("xkKPlErYDPQ=", ServerProtocolEncryption.EncryptString("hello"));
        Assert.Equal("hello", ServerProtocolEncryption.DecryptString("xkKPlErYDPQ="));
    }

    /// <summary>
    /// A key of three characters is accepted. Spaces around the digits are ignored, either case is
    /// read, and an odd last digit is dropped.
    /// </summary>
    [Fact]
    public void The_wrapper_pads_its_key_and_speaks_hexadecimal()
    {
        Assert.Equal("5e27050b59c889fee9f953137259bf6b", AESWrapper.AESEncrypt128("hello", "key"));
        Assert.Equal("hello", Encoding.UTF8.GetString(AESWrapper.AESDecrypt128(" 5e27050b59c889fee9f953137259bf6b ", "key")));
        Assert.Equal([0x0A, 0xFF], AESWrapper.toByteArray("0aFf1"));
    }

    [Fact]
    public void The_mask_is_the_whole_key_folded()
    {
        // The key folds to one byte, AA xor 55 = FF, which is applied to every byte: 01 becomes FE
        // and F0 becomes 0F.
        Assert.Equal([0xFE, 0x0F], XOR.Encrypt([0x01, 0xF0], [0xAA, 0x55]));
        // Spaces are read as plus signs, so this decodes as "++8=".
        Assert.Equal([0xFB, 0xEF], XOR.base64Decode("  8="));
    }
}
