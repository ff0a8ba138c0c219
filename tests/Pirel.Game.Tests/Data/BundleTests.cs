using System.IO.Compression;
using System.Text;
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly DataHost data = new();
    private readonly LoopbackServer server = new();

    public BundleTests() => data.Settings.Addresses.BundleServerDev = server.Address;

    public void Dispose()
    {
        data.Dispose();
        server.Dispose();
    }

    [Fact]
    public void ABundleComesAfterWhatItNeedsAndIsDownloadedOnce()
    {
        var manager = Open("""{"dependencies":{"cave":["rocks"],"rocks":["base"]}}""", "cave", "rocks", "base");
        Run(manager, manager.LoadBundle("cave"));

        Assert.Equal(["base", "rocks", "cave"], Downloads());
        Assert.Equal("cave", manager.GetAssetFromBundle("cave", "name")!.Text);

        manager.UnloadAssetBundle("cave");
        Assert.Equal((true, false), (manager.IsBundleLoaded("cave"), manager.IsBundleLoaded("base")));

        Run(manager, manager.LoadBundle("base"));
        Assert.True(manager.IsBundleLoaded("base"));
        Assert.Equal(3, Downloads().Count());
    }

    [Fact]
    public void TheDownloadDialogCountsTheFilesAndClosesItself()
    {
        var manager = Open("""{"dependencies":{"cave":["rocks"]}}""", "cave", "rocks");
        var dialog = Scene.Load(() => NoticeTemplates.DownloadDialog(new Canvas("Screen", SortingLayer.Popup)));
        dialog.SetData(episodeNo: 2, "cave", enableCloseButton: false);
        data.Host.WaitForWeb(() => manager.IsBundleLoaded("cave"));

        data.Host.Run(1.2f);
        Assert.Equal(("100 %(2/2)", true), (dialog.TextProgress.Text, dialog.isDone));
        data.Host.Run(0.5f);
        Assert.False(dialog.IsAlive());
    }

    [Fact]
    public void AFailedDownloadEndsUnloaded()
    {
        var manager = Open("{}");
        Run(manager, manager.LoadBundle("missing"));
        Assert.Equal((true, false), (manager.isReady, manager.IsBundleLoaded("missing")));
    }

    [Fact]
    public void OnlyAListedVariantReplacesABundle()
    {
        var manager = Open("""{"variants":["cave.hd"]}""");
        manager.RegisterVariant("cave", "hd");
        manager.RegisterVariant("cave", "low");
        manager.RegisterVariant("rocks", "hd");
        Assert.Equal(("cave.hd", "rocks.sd"), (manager.RemapVariantName("cave.sd"), manager.RemapVariantName("rocks.sd")));
    }

    [Fact]
    public void AManifestWithACycleIsRefused() => Assert.False(Open("""{"dependencies":{"a":["b"],"b":["a"]}}""").isReady);

    private static byte[] Bundle(string asset, string text)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(asset).Open())
            entry.Write(Encoding.UTF8.GetBytes(text));

        return bytes.ToArray();
    }

    private IEnumerable<string> Downloads() => server.Requests.Skip(1).Select(request => Path.GetFileName(request.Target));

    private BundleManager Open(string manifest, params string[] bundles)
    {
        string platform = BundleManager.PlatformName;
        server.Serve($"/{platform}/{platform}", Bundle("AssetBundleManifest.json", manifest));
        foreach (string name in bundles)
            server.Serve($"/{platform}/{name}", Bundle("name.txt", name));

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
