namespace Pirel.Game;

/// <summary>The web page that finds the levels in which an item is used.</summary>
internal static class LevelSearch
{
    private const string Page = "Publish/MossTrail/MapToolSearcher/blockTypeSearch.php";

    /// <summary>Does nothing while the page has no address.</summary>
    public static void Open(string searchType, string key) => App.OpenLink(WebAddress.Join(
        GameSettings.Current.Addresses.LevelSearchHost,
        $"{Page}?searchType={searchType}&blockType={key.Split('.')[0]}&isMobile=1"));
}
