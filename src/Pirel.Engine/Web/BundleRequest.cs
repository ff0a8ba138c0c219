using System.Security.Cryptography;
using System.Text;

namespace Pirel.Engine;

/// <summary>
/// Takes a bundle from the download cache in the data folder, or downloads and caches it. It is done in a later frame.
/// </summary>
public sealed class BundleRequest
{
    private const string CacheFolder = "bundles";

    /// <summary>Far beyond any bundle of pictures and sounds that the game would fetch; a longer copy is damaged.</summary>
    private const long MostBytes = 256 << 20;

    private readonly string path;
    private WebRequest? download;

    private BundleRequest(string path) => this.path = path;

    public bool IsDone { get; private set; }

    /// <summary>The bundle once it has come; null after a failure.</summary>
    public AssetBundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    public float Progress => IsDone ? 1 : download?.Progress ?? 0;

    public static bool IsCached(string name, string version) => File.Exists(CachePath(name, version));

    public static BundleRequest Start(string? address, string name, string version)
    {
        var request = new BundleRequest(CachePath(name, version));
        App.Post(() => request.Fetch(address));
        return request;
    }

    /// <summary>Names come from servers, so only their digests reach the file system.</summary>
    private static string CachePath(string name, string version)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{name}\n{version}"));
        return Path.Combine(App.DataFolder, CacheFolder, Convert.ToHexStringLower(digest) + ".zip");
    }

    private void Fetch(string? address)
    {
        Bundle = SafeFile.Read(path, AssetBundle.Read, MostBytes);
        if (Bundle is null)
            download = WebRequest.Get(address).Then(Downloaded);
        else
            IsDone = true;
    }

    private void Downloaded(WebRequest reply)
    {
        Bundle = reply.Succeeded ? AssetBundle.Read(reply.Bytes) : null;
        if (Bundle is null)
            Error = reply.Error ?? "The reply is not a bundle.";
        else
            SafeFile.TryWrite(path, reply.Bytes, keepLastGood: false);
        IsDone = true;
    }
}
