namespace Pirel.Game;

/// <summary>One request on its way to one address.</summary>
public abstract class WebCommandBase(string baseAddress, string subUrl, string query, ReqPacketBase req)
{
    private const float DefaultTimeout = 10;

    public string SubUrl => subUrl;

    /// <summary>The full address; empty when the server's is not set.</summary>
    public string URL { get; } = WebAddress.Join(baseAddress, subUrl + query);

    /// <summary>The command's serial number in this run; -1 until it is started.</summary>
    public int CommandKey { get; internal set; } = -1;

    /// <summary>In seconds.</summary>
    public float TimeOut { get; set; } = DefaultTimeout;

    public bool IsRetry { get; init; }

    /// <summary>The request as JSON, once packed. It may hold the access token, so it is never logged.</summary>
    public string RequestString { get; private set; } = "";

    /// <summary>Plain HTTP to another machine can be read on the way.</summary>
    private bool IsExposed => WebAddress.TryParse(URL, out var uri) && uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback;

    public void Pack()
    {
        if (IsExposed)
            req.access_token = "";

        RequestString = DataJson.Write(req);
    }

    /// <summary>Hands the reply to the caller; null stands for a failed request.</summary>
    public abstract void Complete(string? reply);
}
