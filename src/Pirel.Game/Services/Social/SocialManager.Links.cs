using System.Net;

namespace Pirel.Game;

// The game's links. One that is empty opens nothing.
public sealed partial class SocialManager
{
    private const string MailScheme = "mailto:";

    /// <summary>Whether a button that opens the game's store page has anywhere to go.</summary>
    public bool HasStorePage => GetLinkGame().Length > 0;

    /// <summary>Whether a button that opens the game's page on the social network has anywhere to go.</summary>
    public bool HasHelpPage => socialSettingInfo.linkFacebookPage.Length > 0;

    private static ApplicationSettings Application => GameSettings.Current.Application;

    public static string EscapeURL(string text) => Uri.EscapeDataString(text);

    public string GetLinkGame() => socialSettingInfo.GetUrlGameOnStore();

    public string GetLinkImageShareFB() => socialSettingInfo.linkImageShareFB;

    public void OpenRateGame() => VEKMobileUtils.OpenURL(GetLinkGame());

    public void OpenLinkDeveloper() => VEKMobileUtils.OpenURL(socialSettingInfo.GetUrlDeveloperOnStore());

    public void OpenLinkPolicy() => VEKMobileUtils.OpenURL(socialSettingInfo.LinkPolicy);

    public void OpenLinkTerms() => VEKMobileUtils.OpenURL(socialSettingInfo.LinkTerms);

    public void OpenLinkFacebookPage() => VEKMobileUtils.OpenURL(socialSettingInfo.linkFacebookPage);

    public void OpenLinkInstagram() => VEKMobileUtils.OpenURL(socialSettingInfo.linkInstagram);

    public void OpenTwitterPage() => VEKMobileUtils.OpenURL(socialSettingInfo.linkTwitter);

    public void OpenWebsite() => VEKMobileUtils.OpenURL(socialSettingInfo.linkWebsite);

    public void OpenGooglePage() => VEKMobileUtils.OpenURL(socialSettingInfo.googlePageLink);

    /// <summary>Opens a prepared short message about the game, which it describes with one word such as "Puzzle".</summary>
    public void ShareTwitter(string style)
    {
        string game = Application.ProductName;
        string post = $"What an awesome trending {style} game! \nVery funny, exciting, and challenge!\nCheck it Out! 👉{game}👈 \n"
            + $"#{game.Replace(" ", "")} #Playing #Free #{style} #Game #Awesome #Fun #Trending #Trend #{Application.CompanyName}";
        string path = $"/intent/tweet?url={GetLinkGame()}&text={WebUtility.UrlEncode(post)}";
        VEKMobileUtils.OpenURL(WebAddress.Join(GameSettings.Current.Addresses.ShortMessageHost, path));
    }

    /// <summary>Opens a mail to the game's support. The texts go in as they are: see <see cref="EscapeURL"/>.</summary>
    public void SendMail(string body = "", string subject = "", string cc = "", string bcc = "")
    {
        string address = socialSettingInfo.GetEmailContact().Split('?')[0];
        if (address.StartsWith(MailScheme, StringComparison.OrdinalIgnoreCase))
            address = address[MailScheme.Length..];

        (string Key, string Value)[] fields =
        [
            ("subject", subject.Length > 0 ? subject : EscapeURL($"{Application.ProductName} [{Application.Version}] Support")),
            ("body", body.Length > 0 ? body : EscapeURL("Feedback:")),
            ("cc", cc),
            ("bcc", bcc),
        ];
        var query = fields.Where(field => field.Value.Length > 0).Select(field => $"{field.Key}={field.Value}");
        VEKMobileUtils.OpenURL($"{MailScheme}{address}?{string.Join('&', query)}");
    }
}
