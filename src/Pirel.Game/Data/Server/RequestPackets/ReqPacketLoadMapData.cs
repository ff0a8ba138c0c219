namespace Pirel.Game;

/// <summary>Asks for every board record.</summary>
public sealed class ReqPacketLoadMapData : ReqPacketBase
{
    public string ab_test = "a";
}
