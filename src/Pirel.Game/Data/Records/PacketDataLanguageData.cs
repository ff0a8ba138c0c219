namespace Pirel.Game;

/// <summary>A row of a language table.</summary>
public sealed class PacketDataLanguageData
{
    public string? lang_key;
    public string? lang_value;
}
