namespace Pirel.Game;

/// <summary>
/// A request whose reply is a <typeparamref name="T"/>. The handler gets null when there was no readable reply.
/// </summary>
public sealed class WebCommand<T> : WebCommandBase where T : ResPacketBase
{
    private readonly Action<T?>? onComplete;

    private WebCommand(string baseAddress, string subUrl, string query, ReqPacketBase req, Action<T?>? onComplete)
        : base(baseAddress, subUrl, query, req) => this.onComplete = onComplete;

    /// <summary>A command for the game server.</summary>
    public static WebCommand<T> MakeForm(string subUrl, ReqPacketBase req, Action<T?>? callback = null, bool tryRetry = false) =>
        new(NetworkManager.Instance.URL, subUrl, "", req, callback) { IsRetry = tryRetry };

    /// <summary>A command for the level server.</summary>
    public static WebCommand<T> MakeFormForMapTool(
        string subUrl, ReqPacketBase req, Action<T?>? callback, bool tryRetry = false) =>
        new(NetworkManager.Instance.MapToolURL, subUrl, "?is_mobile=m", req, callback) { IsRetry = tryRetry };

    public void Send() => NetworkManager.Instance.StartNetwork(this);

    public override void Complete(string? reply)
    {
        if (onComplete == null || onComplete.Target is Component owner && !owner.IsAlive())
            return;

        if (DataJson.TryRead<T>(reply, $"The reply to {SubUrl}", out var res))
            res.originalJson = reply!;

        // A reply that reports an error is dropped, unless it says that the cipher failed.
        bool dropped = res is { crypt_fail: <= 0 } and IPacketBaseError failable && failable.IsError();
        if (!dropped)
            onComplete(res);
    }
}
