namespace Pirel.Game;

/// <summary>Stores a board on the level server, or removes all of a level's. The handler gets null when that failed.</summary>
public static class NetRequestSaveMapData
{
    public const string subUrl = "save_map";

    public static void Request(ReqPacketSaveMapData request, Action<ResPacketSaveMapData?> handler) => Send(request, handler);

    public static void RequestClearAllMap(ReqPacketClearAllMapData request, Action<ResPacketSaveMapData?> handler) =>
        Send(request, handler);

    private static void Send(ReqPacketBase request, Action<ResPacketSaveMapData?> handler) =>
        WebCommand<ResPacketSaveMapData>.MakeFormForMapTool(subUrl, request, handler).Send();
}
