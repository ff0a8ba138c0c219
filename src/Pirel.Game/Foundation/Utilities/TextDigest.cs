using System.Security.Cryptography;
using System.Text;

namespace Pirel.Game;

/// <summary>
/// Stands for a text where only whether it has changed matters, so that a level's whole text need not be kept alive for it.
/// </summary>
public static class TextDigest
{
    public static string Of(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
