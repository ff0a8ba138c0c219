namespace Pirel.Game;

/// <summary>Asks the level server for the board records of all levels, or of one.</summary>
public static class NetRequestLoadMapData
{
    public const string subUrl = "load_map";

    public static void Request(Action<ResPacketLoadMapData?> handler) =>
        WebCommand<ResPacketLoadMapData>.MakeFormForMapTool(subUrl, new ReqPacketLoadMapData(), handler, tryRetry: true).Send();

    public static void Request(int gid, Action<ResPacketLoadMapData?> handler) =>
        WebCommand<ResPacketLoadMapData>.MakeFormForMapTool(subUrl, new ReqPacketReloadMapData { gid = gid }, handler).Send();
}
