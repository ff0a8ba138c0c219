using System.Runtime.InteropServices;
using System.Text;

namespace Pirel.Game;

/// <summary>
/// A request whose reply is a <typeparamref name="T"/>. The handler gets null when there was no readable reply.
/// </summary>
public sealed class WebCommand<T> : WebCommandBase where T : ResPacketBase
{
    private readonly ReqPacketBase req;
    private readonly Action<T?>? onComplete;
    private T? res;

    private WebCommand(string subUrl, ReqPacketBase req, Action<T?>? onComplete) : base(subUrl) =>
        (this.req, this.onComplete) = (req, onComplete);

    private static NetworkManager Network => NetworkManager.Instance;

    /// <summary>Plain HTTP to another machine can be read on the way.</summary>
    private bool IsExposed => WebAddress.TryParse(URL, out var uri) && uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback;

    /// <summary>A command for the game server, or with <paramref name="testMapTool"/> the same for the level server.</summary>
    public static WebCommand<T> MakeForm(
        string subUrl, ReqPacketBase req, Action<T?>? callback = null, bool testMapTool = false, bool tryRetry = false) =>
        new WebCommand<T>(subUrl, req, callback) { IsRetry = tryRetry }.For(testMapTool ? Network.MapToolURL : Network.URL);

    /// <summary>A command of the editor, for the level server.</summary>
    public static WebCommand<T> MakeFormForMapTool(
        string subUrl, ReqPacketBase req, Action<T?>? callback, bool tryRetry = false) =>
        new WebCommand<T>(subUrl, req, callback) { IsRetry = tryRetry }.For(Network.MapToolURL, query: "?is_mobile=m");

    /// <summary>A command for the game server that may not go as a form.</summary>
    public static WebCommand<T> MakeCommand(
        string subUrl, ReqPacketBase req, Action<T?>? callback = null, bool tryRetry = false) =>
        new WebCommand<T>(subUrl, req, callback) { IsRetry = tryRetry, requestBodyJson = true }.For(Network.URL);

    /// <summary>The text's UTF-16 code units, as they lie in memory.</summary>
    public static byte[] GetBytes(string text) => MemoryMarshal.AsBytes(text.AsSpan()).ToArray();

    /// <summary>Gives it its address, the default time-out and the next number.</summary>
    public WebCommand<T> MakeParam(string url)
    {
        (TimeOut, URL) = (DefaultTimeout, url);
        MakeKey();
        return this;
    }

    public WebCommand<T> AES128(string key)
    {
        AES128Key = key;
        return this;
    }

    public void Send() => Network.StartNetwork(this);

    public override void Pack()
    {
        if (IsExposed)
            req.access_token = "";

        RequestString = DataJson.Write(req);
    }

    public override void Complete()
    {
        if (onComplete is null || onComplete.Target is Component owner && !owner.IsAlive())
            return;

        // A reply that reports an error is dropped, unless it says that the cipher failed.
        bool dropped = res is { crypt_fail: <= 0 } and IPacketBaseError failable && failable.IsError();
        if (!dropped)
            onComplete(res);
    }

    protected override void UnPack()
    {
        string? reply = ResponseByteData is { } bytes ? Encoding.UTF8.GetString(bytes) : ResponseStringData;
        if (DataJson.TryRead(reply, $"The reply to {SubUrl}", out res))
            res.originalJson = reply;
    }

    private WebCommand<T> For(string baseAddress, string query = "") =>
        MakeParam(WebAddress.Append(baseAddress, SubUrl + query)).AES128(Network.GetPacketKey());
}
