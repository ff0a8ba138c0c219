using static Pirel.Game.LocalDataManager;

namespace Pirel.Game;

/// <summary>The game's tables in memory: shops, options and texts, and through <see cref="MapData"/> the levels.</summary>
public sealed partial class ServerDataTable : ManagerSingleton<ServerDataTable>
{
    private static readonly (ServerItemIndex Item, BoosterType Booster)[] boostersOnSale =
    [
        (ServerItemIndex.BoosterHammer, BoosterType.Hammer),
        (ServerItemIndex.BoosterCandyPack, BoosterType.CandyPack),
        (ServerItemIndex.BoosterHBomb, BoosterType.HBomb),
        (ServerItemIndex.BoosterVBomb, BoosterType.VBomb),
    ];

    public readonly Dictionary<int, PacketDataSpecCoin> m_dicTableCoin = [];
    public readonly Dictionary<int, PacketDataSpecItemData> m_dicTableItemShop = [];

    /// <summary>The files of the tables that a reply has just filled, which need not be read again.</summary>
    private readonly HashSet<string> received = [];

    /// <summary>The booster's item id; 0 for one that the shop does not sell.</summary>
    public static int GetBoosterItemIndex(BoosterType boosterType) =>
        (int)Array.Find(boostersOnSale, pair => pair.Booster == boosterType).Item;

    public static BoosterType GetBoosterTypeFromServerItemIndex(ServerItemIndex itemIndex) =>
        boostersOnSale.FirstOrDefault(pair => pair.Item == itemIndex, (Item: itemIndex, Booster: BoosterType.NONE)).Booster;

    public void InitTable() => received.Clear();

    /// <summary>Takes the tables of a reply and stores them. Returns the files that were written.</summary>
    public List<string> SetTable(ResPacketLoadGameTable? res)
    {
        List<string> stored = [];
        Receive(FILE_NAME_TABLE_SPEC_COIN, res?.m_SPEC_COIN, LoadTableSpecCoin);
        Receive(FILE_NAME_TABLE_SPEC_ITEM, WithRows(res?.m_SPEC_ITEM), LoadTableSpecItem);
        Receive(FILE_NAME_TABLE_OPTION, res?.m_SPEC_OPTION, LoadTableSpecOption);
        Receive(FILE_NAME_TABLE_LEVEL_DATA, res?.m_SPEC_GAME, MapData.ReceiveServerGameData);
        Receive(FILE_NAME_TABLE_MAP_DATA, res?.m_SPEC_MAP, MapData.ReceiveServerMapData);
        return stored;

        void Receive<T>(string fileName, T? table, Action<T> load) where T : class
        {
            if (table == null)
                return;

            load(table);
            received.Add(fileName);
            if (SaveFile(fileName, DataJson.Write(table)))
                stored.Add(fileName);
        }
    }

    /// <summary>Reads every table that a reply has not just filled. One without a readable file stays as it is.</summary>
    public void LoadTableFromLocalFile(bool withLevels = true)
    {
        if (!received.Contains(FILE_NAME_TABLE_SPEC_COIN))
            LoadTableSpecCoin(Load<PacketDataSpecCoin[]>(FILE_NAME_TABLE_SPEC_COIN));
        if (!received.Contains(FILE_NAME_TABLE_OPTION))
            LoadTableSpecOption(Load<PacketDataOption[]>(FILE_NAME_TABLE_OPTION));
        if (!received.Contains(FILE_NAME_TABLE_SPEC_ITEM))
            LoadTableSpecItem(
                Load(FILE_NAME_TABLE_SPEC_ITEM, json => WithRows(Parse<PacketDataSpecItem>(json, FILE_NAME_TABLE_SPEC_ITEM))));
        if (withLevels && !received.Contains(FILE_NAME_TABLE_LEVEL_DATA))
            LoadGameLevelDataFromLocalFile();
        if (withLevels && !received.Contains(FILE_NAME_TABLE_MAP_DATA))
            LoadGameMapDataFromLocalFile();

        InitTable();
    }

    public bool LoadGameLevelDataFromLocalFile() =>
        LoadRecords(FILE_NAME_TABLE_LEVEL_DATA, (ResPacketLoadGameData reply) => reply.game, MapData.ReceiveServerGameData);

    public bool LoadGameMapDataFromLocalFile() =>
        LoadRecords(FILE_NAME_TABLE_MAP_DATA, (ResPacketLoadMapData reply) => reply.map, MapData.ReceiveServerMapData);

    public void LoadTableSpecCoin(PacketDataSpecCoin[]? rows)
    {
        if (rows == null)
            return;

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

        var offers = PlayerDataManager.Instance.dicBoosterItemList;
        foreach (var (item, _) in boostersOnSale)
            offers[(int)item] = [.. rows.Where(row => row.iid_seq == (int)item).Select(row => row.iid).Distinct()];
    }

    private static PacketDataSpecItem? WithRows(PacketDataSpecItem? table) => table?.shop_ingame == null ? null : table;

    /// <summary>A file of level or board records holds them as a bare array, or as the level server's whole reply.</summary>
    private static bool LoadRecords<TReply, T>(string fileName, Func<TReply, T[]?> recordsOf, Action<T[]> receive)
        where TReply : class
    {
        var records = Load(fileName, json =>
            !json.StartsWith('{') ? Parse<T[]>(json, fileName)
            : Parse<TReply>(json, fileName) is { } reply ? recordsOf(reply)
            : null);
        if (records != null)
            receive(records);

        return records != null;
    }
}
