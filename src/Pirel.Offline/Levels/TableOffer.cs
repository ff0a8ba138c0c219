using System.Security.Cryptography;
using System.Text;

namespace Pirel.Offline;

/// <summary>
/// Answers the start-up check with the edited levels, laid over the built-in ones, as the level and board tables.
/// </summary>
internal sealed class TableOffer(LevelFolder edits)
{
    private const string LevelTable = "game";
    private const string BoardTable = "map";

    /// <summary>The edition is a number and a digest; a longer file is damaged.</summary>
    internal const long MostEditionBytes = 64 << 10;

    internal const string EditionName = "level-edition.json";

    private static string EditionPath => Path.Combine(App.DataFolder, EditionName);

    /// <summary>
    /// No version until a level has been edited. From then on it rises whenever the levels differ from those last offered, so
    /// that a removed edit or a new build's levels reach the game too.
    /// </summary>
    public ResPacketCheckTableVersion Versions()
    {
        var last = SafeFile.Read(EditionPath, bytes => DataJson.Read<Edition>(Encoding.UTF8.GetString(bytes)), MostEditionBytes);
        if (last is null && !edits.HasFiles)
            return new() { m_DATA_VERSION = [] };

        string digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(DataJson.Write(edits.ReadAll()))));
        var edition = last?.Digest == digest ? last : new Edition(NextVersion(last), digest);
        if (edition != last)
            SafeFile.Write(EditionPath, Encoding.UTF8.GetBytes(DataJson.Write(edition)), keepLastGood: false);

        return new()
        {
            m_DATA_VERSION =
            [
                new() { seq = 1, table_name = LevelTable, table_version = edition.Version },
                new() { seq = 2, table_name = BoardTable, table_version = edition.Version },
            ],
        };
    }

    public ResPacketLoadGameTable Tables(string[] names)
    {
        var levels = edits.ReadAll();
        return new()
        {
            m_SPEC_GAME = names.Contains(LevelTable) ? [.. levels.Select(level => level.game)] : null,
            m_SPEC_MAP = names.Contains(BoardTable) ? [.. levels.SelectMany(level => level.map)] : null,
        };
    }

    /// <summary>Also above what the game holds, in case the last edition was lost or a real server came before.</summary>
    private static int NextVersion(Edition? last) =>
        (LocalDataManager.GetTableVersion()?.m_DATA_VERSION ?? [])
            .Select(row => row.table_version).Append(last?.Version ?? 0).Max() + 1;

    private sealed record Edition(int Version, string Digest);
}
