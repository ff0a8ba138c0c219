namespace Pirel.Game;

/// <summary>Asks the game server for the texts of a language. Nothing in the game uses it.</summary>
public static class NetRequestLanguage
{
    public const string subUrl = "m_json_lang.php";

    public static void Request(string langCode, Action<ResPacketLanguage?> handler) =>
        WebCommand<ResPacketLanguage>.MakeForm(subUrl, new ReqPacketLanguage { lang = langCode }, handler).Send();
}
