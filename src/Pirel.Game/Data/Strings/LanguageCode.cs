namespace Pirel.Game;

/// <summary>A display language. Its name is its column in the string table and the suffix of its image sheet.</summary>
public enum LanguageCode
{
    en,
    kr,
    jp,
    ch,
    de,
    fr,
    ru,
}
