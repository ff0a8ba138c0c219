namespace Pirel.Game;

/// <summary>Stores a level record on the level server. The handler gets null when that failed.</summary>
public static class NetRequestSaveGameData
{
    public const string subUrl = "save_game";

    public static void Request(ReqPacketSaveGameData request, Action<ResPacketSaveGameData?> handler) =>
        WebCommand<ResPacketSaveGameData>.MakeFormForMapTool(subUrl, request, handler).Send();
}
