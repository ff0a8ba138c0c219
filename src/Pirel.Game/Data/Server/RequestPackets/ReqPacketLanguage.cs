namespace Pirel.Game;

/// <summary>Asks for the texts of one language.</summary>
public sealed class ReqPacketLanguage : ReqPacketBase
{
    public string lang = "EN";
}
