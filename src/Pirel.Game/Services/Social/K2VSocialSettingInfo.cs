/*
 * Holds settable values with defaults, and answers questions about the game's store entry from
 * them. The contact address and the developer's page come from the Google Play entry in
 * StoreGameInfos, whereas the game's own page comes from GameSettings.
 */
namespace Pirel.Game;

/// <summary>The social configuration: the game's links, and what is asked of the social network.</summary>
public sealed class K2VSocialSettingInfo
{
    public VEKStoreGameInfo?[]? StoreGameInfos { get; set; }

    public string linkWebsite { get; set; } = "";
    public string googlePageLink { get; set; } = "";
    public string linkTwitter { get; set; } = "";
    public string LinkPolicy { get; set; } = "";
    public string LinkTerms { get; set; } = "";
    public string linkImageShareFB { get; set; } = "";
    public string linkFacebookPage { get; set; } = "";
    public string linkInstagram { get; set; } = "";

    /// <summary>
    /// Null is allowed here and in the query fields below, so a reader must handle it as well as an
    /// empty array.
    /// </summary>
    public string[]? facebookPermisions { get; set; } = ["public_profile"];
    public string[]? facebookQueryFields { get; set; } =
        ["id", "email", "name", "first_name", "last_name", "picture.width(120).height(120)"];
    public int widthAvatarFacebook { get; set; } = 64;
    public int heightAvatarFacebook { get; set; } = 64;

    public bool isGetUserInfoFacebook { get; set; } = true;
    public bool hasInviteFriend { get; set; }
    public string versionGooglePlayServices { get; set; } = "";
    public bool IsStartGameServicesWhenStart { get; set; }
    public bool EnableLeaderBoard { get; set; } = true;
    public bool EnableAchievement { get; set; } = true;

    /// <summary>
    /// Takes the first Google Play entry. A missing list, a null entry or no match gives null,
    /// which the two getters that build on this turn into an empty string.
    /// </summary>
    public VEKStoreGameInfo? GetStoreInfo() =>
        StoreGameInfos?.FirstOrDefault(store => store?.StorePublishType == EStorePublishType.GooglePlayStore);

    public string GetUrlGameOnStore() => GameSettings.Current.StorePage();

    public string GetUrlDeveloperOnStore() => GetStoreInfo()?.UrlDeveloperOnStore ?? "";

    public string GetEmailContact() => GetStoreInfo()?.MailTo ?? "";
}
