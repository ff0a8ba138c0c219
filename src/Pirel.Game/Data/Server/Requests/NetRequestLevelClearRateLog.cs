namespace Pirel.Game;

/// <summary>Tells the game server that a level was started or won.</summary>
public static class NetRequestLevelClearRateLog
{
    public static void RequestLevelStart(int gid) => Notify("game_start", gid);

    public static void RequestLevelClear(int gid) => Notify("game_end", gid);

    private static void Notify(string subUrl, int gid) =>
        WebCommand<ResPacketLanguage>.MakeForm(subUrl, new ReqPacketLevelClearRateLog { gid = gid }).Send();
}
