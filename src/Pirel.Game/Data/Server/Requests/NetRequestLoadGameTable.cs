namespace Pirel.Game;

/// <summary>Asks the game server for its table versions, or for tables.</summary>
public static class NetRequestLoadGameTable
{
    public const string subUrl = "game_data";

    public static void RequestCheckTableVersion(Action<ResPacketCheckTableVersion?> handler) =>
        WebCommand<ResPacketCheckTableVersion>.MakeForm(subUrl, new ReqPacketLoadGameTable(patch: 1, ""), handler).Send();

    /// <param name="tableList">The tables' names, joined by commas and enclosed in double quotes.</param>
    public static void Request(Action<ResPacketLoadGameTable?> handler, string tableList) =>
        WebCommand<ResPacketLoadGameTable>.MakeForm(subUrl, new ReqPacketLoadGameTable(patch: 0, tableList), handler).Send();
}
