namespace Pirel.Game;

/// <summary>Asks the level server for the level records of all levels, or of one.</summary>
public static class NetRequestLoadGameData
{
    public const string subUrl = "load_game";

    public static void Request(Action<ResPacketLoadGameData?> handler) =>
        WebCommand<ResPacketLoadGameData>.MakeFormForMapTool(subUrl, new ReqPacketLoadGameData(), handler, tryRetry: true).Send();

    public static void Request(int gid, Action<ResPacketLoadGameData?> handler) =>
        WebCommand<ResPacketLoadGameData>.MakeFormForMapTool(subUrl, new ReqPacketReloadGameData { gid = gid }, handler).Send();
}
