/*
 * Runs bundle downloads, app promotions and profile pictures against a loopback server, and judges
 * them by the events raised, the rows shown, the requests received and the files kept. Tests set
 * up their replies before Boot, which builds the services and steps one frame. Settings that the
 * services need at the start must therefore be written first. WaitForWeb then steps the host until
 * the awaited result shows, and the asserts follow.
 */
using Pirel.Offline;
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class DownloadTests : IDisposable
{
    private static readonly byte[] Picture = [0x89, .. "PNG"u8];

    private readonly ServiceHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each case sits beside a good ui/icons bundle, so the expected line opens with "done
    /// ui/icons". Naming that bundle twice gives one "done", and an entry without a name fails
    /// under an empty one, hence "failed , all failed".
    /// </summary>
    [Theory]
    [InlineData("""{"asset_bundle_name":"ui/icons"}""", "all done")]
    [InlineData("""{"asset_bundle_name":"missing"}""", "failed missing, all failed")]
    [InlineData("""{"asset_bundle_name":"local","url_download":"file:///etc/passwd"}""", "failed local, all failed")]
    [InlineData("{}", "failed , all failed")]
    public void A_download_of_bundles_is_complete_only_if_every_bundle_came(string secondBundle, string ending)
    {
        game.Server.Serve("/Windows/ui/icons", Samples.Bundle("star.json"));
        // The lower-case platform comes first and lists no assets, so a match that ignored case
        // would find nothing to download.
        game.Addresses.BundleConfig = game.Server.Serve("/bundles", $$"""
            {"ListPlatformBundleInfo":[{"platform":"windows"},{"platform":"Windows","url_server":"{{game.Server.Address}}",
             "IsDownloadAssetWhenStart":true,"assets":[{"asset_bundle_name":"ui/icons"},{{secondBundle}}]}]}
            """);
        // Boot invokes Replace, so it has to be set before. The platform also names the folder in
        // the bundle's address.
        game.Replace = services => services.Add<IDevice>(new LocalDevice { Platform = DevicePlatform.Windows });
        game.Boot();

        List<string> heard = [];
        K2VAssetBundleManager.OnDownloadAssetCompleted += name => heard.Add($"done {name}");
        K2VAssetBundleManager.OnDownloadAssetFailed += name => heard.Add($"failed {name}");
        K2VAssetBundleManager.OnDownloadAllAssetCompleted += () => heard.Add("all done");
        K2VAssetBundleManager.OnDownloadAllAssetFailed += () => heard.Add("all failed");
        game.Host.WaitForWeb(() => heard.Any(line => line.StartsWith("all")));

        Assert.Equal($"done ui/icons, {ending}", string.Join(", ", heard));
        // The good bundle must stay usable even where its neighbour failed.
        Assert.NotNull(K2VAssetBundleManager.Instance!.GetAssetBundleRequest("ui/icons", "star"));
        Assert.Equal(32, Prefs.Encrypted.GetString("ui/icons_hash").Length);
    }

    [Fact]
    public void The_promotion_escapes_its_query_and_shows_only_apps_whose_icon_came()
    {
        var server = game.Server;
        string icon = server.Serve("/icon", Picture);
        // The link to id42 carries "?l=en", so the lookup matches only if that query is dropped.
        // The reply for id7 is not JSON, which leaves Lost without an icon.
        server.Serve("/lookup", request =>
            request.Target.EndsWith("?id=42") ? $$"""{"results":[{"artworkUrl60":"{{icon}}"}]}""" : "nonsense");
        string list = server.Serve("/list", $$"""
            [{"offname":"Own","image":"{{icon}}","link":"https://example.org/own"},
             {"offname":"Local","image":"file:///etc/passwd"},
             {"offname":"Lost","link_preview":"https://store.test/id7"},
             {"offname":"Store","link_preview":"https://store.test/id42?l=en"}]
            """);
        game.Addresses.PromotionConfig =
            server.Serve("/config", $$"""{"linkRequestAndroid":"{{list}}/","username":"a&b=c","active_ads":true}""");
        (game.Addresses.PromotionStore, game.Addresses.PromotionLookupHost) = ("store.test", server.Address);
        game.Boot();
        var ads = AdsManager.Instance;
        ads.LoadWebViewScroll();
        game.Host.WaitForWeb(ads.IsBannerWebViewReady);

        // The configured address ends in a slash that the request no longer has. Unescaped,
        // "a&b=c" would read as two parameters.
        Assert.Contains(server.Requests, request => request.Target.StartsWith("/list?random=10&username=a%26b%3Dc&idfa="));
        Assert.True(ads.ShowInterstitialWebView());
        var rows = Scene.FindAll<UIRowAppController>();
        Assert.Equal(["Own", "Store"], rows.Select(row => row.textNameApp.Text));
        game.Host.Click(rows[0].btnDownload.Box);
        Assert.Equal(["https://example.org/own"], game.OpenedLinks);

        HashSet<string> promoted = [];
        ads.ShowBannerWebView();
        var banner = Assert.Single(Scene.FindAll<UIRowAppController>());
        // The name is read before each press. The set drops repeats and the sort removes the
        // order, so both apps need only turn up within 20 presses.
        for (int press = 0; press < 20; press++)
        {
            promoted.Add(banner.textNameApp.Text);
            game.Host.Click(banner.btnDownload.Box);
        }

        Assert.Equal(["Own", "Store"], promoted.Order());
    }

    [Fact]
    public void A_profile_picture_is_cached_inside_the_data_folder_whatever_its_user_is_called()
    {
        string address = game.Server.Serve("/picture", Picture);
        game.Boot();
        for (int load = 0; load < 2; load++)
        {
            // A new widget starts without a sprite, so the second wait is a real one, though the
            // server may see just one request.
            var widget = new RectNode("Avatar").Add(new Image());
            FacebookManager.Instance.ReserveDownloadProfileImage("../42", address, widget);
            game.Host.WaitForWeb(() => widget.Sprite is not null);
        }

        Assert.Single(game.Server.Requests);
        // GetFiles looks only at the top level, so a file that followed "../" out of the folder
        // would not be counted.
        Assert.Single(Directory.GetFiles(App.DataFolder, "*.jpg"));
    }
}
