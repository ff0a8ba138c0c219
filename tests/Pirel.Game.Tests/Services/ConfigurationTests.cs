/*
 * Checks how the services get their configuration: from built-in texts, from a server or from the
 * copy kept in the preferences. A test points the game's addresses at a loopback server, starts
 * the game and reads the settings that came into force. Addresses and replies must be set before
 * the start, or at least before the host's time runs on.
 */
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class ConfigurationTests : IDisposable
{
    private readonly ServiceHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Nothing may be announced at 0.9 seconds, and exactly one success by 3.9. The built-in texts
    /// count as the normal case, so they must not log a warning.
    /// </summary>
    [Fact]
    public void As_shipped_the_built_in_texts_apply_after_a_second_and_no_link_leads_anywhere()
    {
        game.Boot();
        List<bool> announced = [];
        K2VCoreManager.OnDownloadK2VConfigCompleted += (_, success) => announced.Add(success);
        game.Host.Run(0.9f);
        Assert.Empty(announced);

        game.Host.Run(3);
        Assert.Equal([true], announced);
        Assert.Equal(50, App.TargetFrameRate);
        Assert.True(AdNetworkManager.Instance.IsEnableFullAVIBanner());
        Assert.False(SocialManager.Instance.HasStorePage || SocialManager.Instance.HasHelpPage);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Covers a server that refuses, one that never answers, and replies that are not JSON, have
    /// the wrong type at the root, hold broken characters, repeat a key or put null or an object
    /// where a value belongs. The built-in frame rate of 50 and an unset country show that nothing
    /// of them was taken.
    /// </summary>
    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"country":"\ud800","urlSocial":"\ud800","IsEnableAds":"\ud800"}""")]
    [InlineData("""{"IsDebug":true,"IsDebug":true,"IsEnableAds":true,"IsEnableAds":true}""")]
    [InlineData("""{"urlSocial":null,"rewardAdOrder":null,"linkWebsite":null,"TimeWaitConnect":{}}""")]
    public void A_bad_server_leaves_every_service_on_its_built_in_text(string reply)
    {
        string address = reply switch
        {
            "down" => LoopbackServer.DeadAddress + "/json",
            "slow" => game.Server.Stall("/json"),
            _ => game.Server.Serve("/json", reply),
        };
        game.Addresses.CoreConfig =
            game.Addresses.AdsConfig = game.Addresses.SocialConfig = game.Addresses.BundleConfig = address;
        // This setting is the host alone, and the service adds "/json" itself, so the ending is
        // cut off again.
        game.Addresses.GeoIpHost = address[..^"/json".Length];
        // Shortens the wait for the server that never answers, so that the request fails within
        // the time the start allows.
        if (reply == "slow")
            game.Replace = services => services.Add(new WebOptions { Timeout = TimeSpan.FromSeconds(0.1) });
        game.Start();

        Assert.Equal((50, "None"), (App.TargetFrameRate, K2VCoreManager.Instance!.ipComponent.country));
        Assert.True(AdNetworkManager.Instance.IsEnableFullAVIBanner());
    }

    /// <summary>
    /// Values from 10 to 240 pass here; 1, 100000 and -60 leave the host at its own 60. The refusal
    /// has to be logged, which also tells a refused -60 from one that merely lost its sign.
    /// </summary>
    [Theory]
    [InlineData(240, 240)]
    [InlineData(10, 10)]
    [InlineData(100_000, 60)]
    [InlineData(1, 60)]
    [InlineData(-60, 60)]
    public void Only_a_frame_rate_that_a_display_can_show_is_taken_and_the_host_keeps_its_own(int configured, int taken)
    {
        game.Addresses.CoreConfig = game.Server.Serve("/core", $$"""{"TargetFrameRate":{{configured}}}""");
        game.Start();

        Assert.Equal(taken, App.TargetFrameRate);
        Assert.Equal(configured != taken, game.Host.Logged.Any(entry => entry.Message.Contains($"frame rate of {configured}")));
    }

    [Fact]
    public void A_configuration_is_fetched_again_only_for_a_new_version_or_a_damaged_copy()
    {
        // The reply mixes forms on purpose: a key in capitals, one enum value by name and one by
        // number. All must be read, from the server and from the kept copy alike.
        string ads = game.Server.Serve(
            "/ads", """{"ADMOBCONFIG":{},"timeIntervalInterstitial":33,"AdBannerSize":"Banner","AdPosition":0}""");
        void Announce(int version) =>
            game.Addresses.CoreConfig = game.Server.Serve("/core", $$"""{"urlConfigAds":"{{ads}}","versionAds":{{version}}}""");
        // The server's list of requests goes on across starts, so the result is a running total
        // and not the fetches of one start.
        int FetchesAfterAStart()
        {
            game.Start();
            var config = AdsManager.Instance.adConfigData;
            Assert.Equal(33, config.timeIntervalInterstitial);
            Assert.Equal((EAdBannerSize.Banner, EAdPosition.Top), (config.AdBannerSize, config.AdPosition));
            return game.Server.Requests.Count(request => request.Target == "/ads");
        }

        Announce(version: 1);
        // The tuple's two calls are two starts in a row. The second finds the copy of version 1
        // and fetches nothing.
        Assert.Equal((1, 1), (FetchesAfterAStart(), FetchesAfterAStart()));
        Announce(version: 2);
        Assert.Equal(2, FetchesAfterAStart());
        // The version stays at 2, so only the unreadable copy can cause the third fetch.
        Prefs.Encrypted.SetString("AdsInfo.txt", "{ damaged");
        Assert.Equal(3, FetchesAfterAStart());
    }

    /// <summary>
    /// "City" fills the field city although the case differs, and the number 60.39 is kept as text.
    /// The device identifier is not in the reply and has to come from the device itself.
    /// </summary>
    [Fact]
    public void The_geo_IP_reply_fills_the_record()
    {
        game.Server.Serve("/json", """{"country":"Norway","City":"Bergen","lat":60.39}""");
        game.Addresses.GeoIpHost = game.Server.Address;
        game.Boot();
        var core = K2VCoreManager.Instance!;
        game.Host.WaitForWeb(() => core.ipComponent.country == "Norway");

        var place = core.ipComponent;
        Assert.Equal(("Bergen", "60.39", Device.UniqueId), (place.city, place.lat, place.deviceUniqueIdentifier));
    }

    [Fact]
    public void The_world_clock_is_tried_four_times_then_every_two_minutes_until_it_makes_sense()
    {
        const string Path = "/api/json/est/now";
        game.Server.Serve(Path, """{"currentDateTime":"teatime"}""");
        game.Addresses.WorldClockHost = game.Server.Address;
        game.Boot();
        List<bool> failures = [];
        DailyRewardsManager.onInitialize += (failed, _) => failures.Add(failed);
        var clock = new Node("Clock").Add<DailyRewardsManager>().WorldTime;
        game.Host.WaitForWeb(() => failures.Count == 1);
        // One second short of the two minutes, so the count must still be the first four tries.
        game.Host.Run(119);
        Assert.Equal(4, game.Server.Requests.Count);

        // 05:06 at nine hours ahead of UTC is 20:06 on the day before, and the clock then has to
        // run on by itself for the 30 seconds. The tolerance of 1.1 seconds leaves room for the
        // time that passes around the reply.
        game.Server.Serve(Path, """{"currentDateTime":"2021-03-04T05:06+09:00"}""");
        game.Host.WaitForWeb(() => failures.Count == 2);
        game.Host.Run(30);
        Assert.Equal([true, false], failures);
        Assert.Equal(new DateTime(2021, 3, 3, 20, 6, 30), clock.now, TimeSpan.FromSeconds(1.1));
    }
}
