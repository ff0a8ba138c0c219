namespace Pirel.Game;

/// <summary>One request on its way to one address, as a transport sees it.</summary>
public abstract class WebCommandBase(string subUrl)
{
    protected const float DefaultTimeout = 10;

    private static readonly HostLocal<int> GenKey = new();

    public string SubUrl => subUrl;

    /// <summary>The full address; empty when the server's is not set.</summary>
    public string URL { get; protected set; } = "";

    /// <summary>The command's serial number in this run; -1 until it is numbered.</summary>
    public int CommandKey { get; private set; } = -1;

    /// <summary>In seconds.</summary>
    public float TimeOut { get; set; }

    public bool IsRetry { get; init; }

    /// <summary>Whether it must go as a JSON body even through a transport that prefers forms.</summary>
    public bool requestBodyJson { get; init; }

    /// <summary>The key for a transport that enciphers its packets; empty while that is switched off.</summary>
    public string AES128Key { get; protected set; } = "";

    /// <summary>The request as JSON, once packed. It may hold the access token, so it is never logged.</summary>
    public string RequestString { get; protected set; } = "";

    protected string? ResponseStringData { get; private set; }
    protected byte[]? ResponseByteData { get; private set; }

    public void MakeKey() => CommandKey = ++GenKey.Value;

    /// <summary>Takes the reply; null stands for a failed request.</summary>
    public void SetResponseStringData(string? reply)
    {
        ResponseStringData = reply;
        UnPack();
    }

    public void SetResponseByteData(byte[] reply)
    {
        ResponseByteData = reply;
        UnPack();
    }

    public abstract void Pack();

    /// <summary>Hands the unpacked reply to the caller.</summary>
    public abstract void Complete();

    protected abstract void UnPack();
}
