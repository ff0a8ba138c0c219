namespace Pirel.Game;

/// <summary>Asks for every level record.</summary>
public sealed class ReqPacketLoadGameData : ReqPacketBase
{
    public string ab_test = "a";
}
