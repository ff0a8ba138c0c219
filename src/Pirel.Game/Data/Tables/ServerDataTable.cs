/*
 * Fills the shop, option and level tables from a server reply or from the local files. SetTable
 * passes each table of a reply through Receive, which loads it, marks its file as loaded and
 * stores it. LoadTableFromLocalFile then reads only the unmarked files and clears the marks, so it
 * must run after SetTable for the reply's tables to win. A table that is missing or refused by its
 * range check arrives as null and changes nothing. The texts are loaded apart from both paths.
 */
using static Pirel.Game.LocalDataManager;

namespace Pirel.Game;

/// <summary>The game's tables in memory: shops, options and texts, and through <see cref="MapData"/> the levels.</summary>
public sealed partial class ServerDataTable : ManagerSingleton<ServerDataTable>
{
    /// <summary>
    /// Read in both directions by the two lookups below, and by LoadTableSpecItem to know whose
    /// offers to list.
    /// </summary>
    private static readonly (ServerItemIndex Item, BoosterType Booster)[] BoostersOnSale =
    [
        (ServerItemIndex.BoosterHammer, BoosterType.Hammer),
        (ServerItemIndex.BoosterCandyPack, BoosterType.CandyPack),
        (ServerItemIndex.BoosterHBomb, BoosterType.HBomb),
        (ServerItemIndex.BoosterVBomb, BoosterType.VBomb),
    ];

    public readonly Dictionary<int, PacketDataSpecCoin> m_dicTableCoin = [];
    public readonly Dictionary<int, PacketDataSpecItemData> m_dicTableItemShop = [];

    /// <summary>The files of the tables that a reply has just filled, which need not be read again.</summary>
    private readonly HashSet<string> listLoadedTable = [];

    /// <summary>Those of the last reply that also reached the disk.</summary>
    private readonly List<string> storedFiles = [];

    /// <summary>The booster's item id; 0 for one that the shop does not sell.</summary>
    public static int GetBoosterItemIndex(BoosterType boosterType) =>
        (int)Array.Find(BoostersOnSale, pair => pair.Booster == boosterType).Item;

    /// <summary>
    /// The fallback is spelled out because a default pair would give the enum's zero value instead
    /// of NONE.
    /// </summary>
    public static BoosterType GetBoosterTypeFromServerItemIndex(ServerItemIndex itemIndex) =>
        BoostersOnSale.FirstOrDefault(pair => pair.Item == itemIndex, (Item: itemIndex, Booster: BoosterType.NONE)).Booster;

    public void InitTable() => listLoadedTable.Clear();

    /// <summary>Takes the tables of a reply and stores them. Returns the files that were written.</summary>
    public List<string> SetTable(ResPacketLoadGameTable? res)
    {
        // Emptied for each reply; the caller gets a copy, which the next reply leaves alone.
        storedFiles.Clear();
        Receive(FILE_NAME_TABLE_SPEC_COIN, TableRanges.Checked(res?.m_SPEC_COIN, FILE_NAME_TABLE_SPEC_COIN, TableRanges.ProblemOf),
            LoadTableSpecCoin);
        Receive(FILE_NAME_TABLE_SPEC_ITEM,
            TableRanges.Checked(WithRows(res?.m_SPEC_ITEM), FILE_NAME_TABLE_SPEC_ITEM, TableRanges.ProblemOf), LoadTableSpecItem);
        Receive(FILE_NAME_TABLE_OPTION, TableRanges.Checked(res?.m_SPEC_OPTION, FILE_NAME_TABLE_OPTION, TableRanges.ProblemOf),
            LoadTableSpecOption);
        // The level and board records also go through Receive, so their files count among those
        // returned.
        LoadTableSpecGameLevelData(res?.m_SPEC_GAME);
        LoadTableSpecGameMapData(res?.m_SPEC_MAP);
        return [.. storedFiles];
    }

    /// <summary>Reads every table that a reply has not just filled. One without a readable file stays as it is.</summary>
    public void LoadTableFromLocalFile(bool withLevels = true)
    {
        if (!listLoadedTable.Contains(FILE_NAME_TABLE_SPEC_COIN))
            LoadTableSpecCoin(Load(FILE_NAME_TABLE_SPEC_COIN, ParseCoins));
        if (!listLoadedTable.Contains(FILE_NAME_TABLE_OPTION))
            LoadTableSpecOption();
        if (!listLoadedTable.Contains(FILE_NAME_TABLE_SPEC_ITEM))
            LoadTableSpecItem(Load(FILE_NAME_TABLE_SPEC_ITEM, ParseItems));
        if (withLevels && !listLoadedTable.Contains(FILE_NAME_TABLE_LEVEL_DATA))
            LoadGameLevelDataFromLocalFile();
        if (withLevels && !listLoadedTable.Contains(FILE_NAME_TABLE_MAP_DATA))
            LoadGameMapDataFromLocalFile();

        // The marks serve one load only: the next call reads every file again, unless another
        // reply comes in between. This also holds for level marks when withLevels is false.
        InitTable();
    }

    public void LoadTableSpecCoin(PacketDataSpecCoin[]? rows)
    {
        if (rows is null)
            return;

        // Reached only with rows in hand, so a failed read keeps the old shop. The first row of a
        // repeated lid counts.
        m_dicTableCoin.Clear();
        foreach (var row in rows)
            m_dicTableCoin.TryAdd(row.lid, row);
    }

    public void LoadTableSpecItem(PacketDataSpecItem? table)
    {
        if (table?.shop_ingame is not { } rows)
            return;

        m_dicTableItemShop.Clear();
        foreach (var row in rows)
            m_dicTableItemShop.TryAdd(row.iid, row);

        // The player's data keeps, for each booster on sale, the ids of its offers in table order.
        // Rows with iid 11, 12 and 11 for one booster give 11 and 12; a booster without rows gets
        // an empty list, which replaces its old one.
        var offers = PlayerDataManager.Instance.dicBoosterItemList;
        foreach (var (item, _) in BoostersOnSale)
            offers[(int)item] = [.. rows.Where(row => row.iid_seq == (int)item).Select(row => row.iid).Distinct()];
    }

    /// <summary>
    /// A table without its rows becomes null, so that Receive neither marks it as loaded nor writes
    /// it over the stored file.
    /// </summary>
    private static PacketDataSpecItem? WithRows(PacketDataSpecItem? table) => table?.shop_ingame is null ? null : table;

    private static PacketDataSpecCoin[]? ParseCoins(string json) => TableRanges.Checked(
        Parse<PacketDataSpecCoin[]>(json, FILE_NAME_TABLE_SPEC_COIN), FILE_NAME_TABLE_SPEC_COIN, TableRanges.ProblemOf);

    private static PacketDataSpecItem? ParseItems(string json) => TableRanges.Checked(
        WithRows(Parse<PacketDataSpecItem>(json, FILE_NAME_TABLE_SPEC_ITEM)), FILE_NAME_TABLE_SPEC_ITEM, TableRanges.ProblemOf);

    private void Receive<T>(string fileName, T? table, Action<T> load) where T : class
    {
        if (table is null)
            return;

        // Loading comes first, so a table whose loading throws is neither marked nor stored. The
        // mark does not depend on the save: the table is in memory even when the write fails.
        load(table);
        listLoadedTable.Add(fileName);
        if (SaveFile(fileName, DataJson.Write(table)))
            storedFiles.Add(fileName);
    }
}
