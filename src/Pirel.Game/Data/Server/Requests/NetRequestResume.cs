namespace Pirel.Game;

/// <summary>Tells the game server that the player is back from a pause.</summary>
public static class NetRequestResume
{
    public const string subUrl = "resume";

    public static void Request() => WebCommand<ResPacketBase>.MakeForm(subUrl, new ReqPacketBase()).Send();
}
