namespace Pirel.Game;

/// <summary>The texts of one language, as the server sends them.</summary>
public sealed class PacketDataLanguage : PacketDataBase
{
    public PacketDataLanguageData[]? mobile_lang;
}
