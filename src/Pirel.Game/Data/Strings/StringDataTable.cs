using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;

namespace Pirel.Game;

/// <summary>One language's column of an XML string table.</summary>
public sealed class StringDataTable
{
    private readonly Dictionary<string, StringData> m_Table = [];

    /// <summary>The longest table read: none ships, and the game's own texts, in every language, are a few kilobytes.</summary>
    public const long MostBytes = 1 << 20;

    public bool Load(string resourcePath, LanguageCode language) =>
        LoadXML(Utils.GetResourcesStringFile(resourcePath, MostBytes), language);

    /// <summary>
    /// Adds the rows, or answers false for an empty text. A row without a key is skipped, and the first of a key wins.
    /// </summary>
    public bool LoadXML(string? xml, LanguageCode language)
    {
        if (string.IsNullOrEmpty(xml))
            return false;

        foreach (var row in XElement.Parse(xml).Elements("StrIndex"))
        {
            if (row.Element("Index")?.Value is { } key)
                m_Table.TryAdd(key, new StringData(key, row.Element(language.ToString())?.Value));
        }

        return true;
    }

    public bool LookupData(string key, [NotNullWhen(true)] out StringData? data) => m_Table.TryGetValue(key, out data);
}
