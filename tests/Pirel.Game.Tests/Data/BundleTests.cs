/*
 * Loads bundles through a real BundleManager from a loopback server and checks order, variants,
 * failures and the download dialog. Open serves a manifest and the named bundles, then loads the
 * manifest, which has to come before any bundle is asked for. Run starts a loading routine on the
 * manager and steps the host until it ends. The server's list of requests shows what was really
 * downloaded.
 */
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly DataHost data = new();
    private readonly LoopbackServer server = new();

    /// <summary>
    /// The address has to be set before Open creates a manager and loads its manifest.
    /// </summary>
    public BundleTests() => data.Settings.Addresses.BundleServerDev = server.Address;

    public void Dispose()
    {
        data.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The chain is followed to its end: cave needs rocks and rocks needs base, so base is fetched
    /// first.
    /// </summary>
    [Fact]
    public void A_bundle_comes_after_what_it_needs_and_is_downloaded_once()
    {
        var manager = Open("""{"dependencies":{"cave":["rocks"],"rocks":["base"]}}""", "cave", "rocks", "base");
        Run(manager, manager.LoadBundle("cave"));

        Assert.Equal(["base", "rocks", "cave"], Downloads());
        Assert.Equal("cave", manager.GetAssetFromBundle("cave", "name")!.Text);

        manager.UnloadAssetBundle("cave");
        // Unloading lets go of base, which cave needed only by way of rocks, while cave itself
        // still reports as loaded.
        Assert.Equal((true, false), (manager.IsBundleLoaded("cave"), manager.IsBundleLoaded("base")));

        Run(manager, manager.LoadBundle("base"));
        Assert.True(manager.IsBundleLoaded("base"));
        // Still three requests: base was loaded again without a second download.
        Assert.Equal(3, Downloads().Count());
    }

    /// <summary>
    /// The total is the bundle plus all that it needs, directly or not: cave, rocks and base make
    /// 3. A single file shows no count at all, as the variant case has it.
    /// </summary>
    [Theory]
    [InlineData("""{"dependencies":{"cave":["rocks"]}}""", "cave rocks", "", "(1/2) (2/2)", "100 %(2/2)")]
    [InlineData("""{"dependencies":{"cave":["rocks"],"rocks":["base"]}}""", "cave rocks base", "", "(1/3) (2/3) (3/3)", "100 %(3/3)")]
    [InlineData("""{"variants":["cave.hd"]}""", "cave.hd", "hd", "", "100 %")]
    public void The_download_dialog_counts_each_file_once_and_closes_itself(
        string manifestText, string served, string variant, string counts, string last)
    {
        var manager = Open(manifestText, served.Split(' '));
        if (variant.Length > 0)
            manager.RegisterVariant("cave", variant);
        var dialog = Scene.Load(() => NoticeTemplates.DownloadDialog(new Canvas("Screen", SortingLayer.Popup)));
        List<string> shown = [];
        // Keeps what follows the percent sign, so "100 %(2/2)" gives "(2/2)". The text needs that
        // sign at every step, or the index would be out of range.
        data.Host.Stepped += () => shown.Add(dialog.TextProgress.Text.Split('%')[1]);
        dialog.SetData(episodeNo: 2, "cave", enableCloseButton: false);
        data.Host.WaitForWeb(() => manager.IsBundleLoaded("cave"));

        // The finished dialog is still up after 1.2 seconds and gone half a second later.
        data.Host.Run(1.2f);
        Assert.Equal(counts, string.Join(' ', shown.Distinct().Where(count => count != "")));
        Assert.Equal((last, true), (dialog.TextProgress.Text, dialog.isDone));
        data.Host.Run(0.5f);
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void A_second_try_pressed_twice_never_counts_past_the_total()
    {
        // cave is left unserved, so the first try fails and brings up the retry button.
        var manager = Open("""{"dependencies":{"cave":["rocks"],"rocks":["base"]}}""", "rocks", "base");
        var dialog = Scene.Load(() => NoticeTemplates.DownloadDialog(new Canvas("Screen", SortingLayer.Popup)));
        List<string> shown = [];
        data.Host.Stepped += () => shown.Add(dialog.TextProgress.Text.Split('%')[1]);
        dialog.SetData(episodeNo: 2, "cave", enableCloseButton: false);
        data.Host.WaitForWeb(() => dialog.ObjRetryButton.IsActive);

        server.Serve($"/{BundleManager.PlatformName}/cave", Samples.Bundle("name.txt", "cave"));
        dialog.OnPressButtonRetry();
        // One step between the presses lets the first retry get under way before the second
        // arrives.
        data.Host.Step();
        dialog.OnPressButtonRetry();
        data.Host.WaitForWeb(() => manager.IsBundleLoaded("cave"));
        data.Host.Run(0.1f);
        // Sorting makes this a check of which counts were shown and not of their order; a file
        // counted twice would add "(4/3)".
        Assert.Equal(["(1/3)", "(2/3)", "(3/3)"], shown.Distinct().Order());
    }

    /// <summary>
    /// The routine has to end by itself even though the server has no such bundle, and the manager
    /// stays ready for others.
    /// </summary>
    [Fact]
    public void A_failed_download_ends_unloaded()
    {
        var manager = Open("{}");
        Run(manager, manager.LoadBundle("missing"));
        Assert.Equal((true, false), (manager.isReady, manager.IsBundleLoaded("missing")));
    }

    /// <summary>
    /// The manifest lists cave.hd alone. Registering "low" afterwards does not displace "hd", and
    /// rocks keeps the name it came with.
    /// </summary>
    [Fact]
    public void Only_a_listed_variant_replaces_a_bundle()
    {
        var manager = Open("""{"variants":["cave.hd"]}""");
        manager.RegisterVariant("cave", "hd");
        manager.RegisterVariant("cave", "low");
        manager.RegisterVariant("rocks", "hd");
        Assert.Equal(("cave.hd", "rocks.sd"), (manager.RemapVariantName("cave.sd"), manager.RemapVariantName("rocks.sd")));
    }

    /// <summary>
    /// Neither a nor b could be loaded first.
    /// </summary>
    [Fact]
    public void A_manifest_with_a_cycle_is_refused() => Assert.False(Open("""{"dependencies":{"a":["b"],"b":["a"]}}""").isReady);

    /// <summary>
    /// Skips the manifest, which Open requests before anything else, and takes the last part of
    /// each path as the bundle's name.
    /// </summary>
    private IEnumerable<string> Downloads() => server.Requests.Skip(1).Select(request => Path.GetFileName(request.Target));

    private BundleManager Open(string manifest, params string[] bundles)
    {
        string platform = BundleManager.PlatformName;
        server.Serve($"/{platform}/{platform}", Samples.Bundle("AssetBundleManifest.json", manifest));
        // Each bundle holds its own name as text, so a test can tell which one an asset came from.
        foreach (string name in bundles)
            server.Serve($"/{platform}/{name}", Samples.Bundle("name.txt", name));

        var manager = new Node("Bundles").Add(new BundleManager());
        Run(manager, manager.LoadManifest());
        return manager;
    }

    private void Run(BundleManager manager, IEnumerator<Wait> steps)
    {
        var routine = manager.StartRoutine(steps);
        data.Host.WaitForWeb(() => !routine.IsRunning);
    }
}
