using System.Net.Http.Headers;
using System.Text;

namespace Pirel.Engine;

/// <summary>
/// One HTTP request. It is done in a later frame, on the main thread, and never throws: every failure, an empty address
/// included, ends as <see cref="Error"/>. Nothing is sent for an address that is not http or https.
/// </summary>
public sealed class WebRequest
{
    private const int ChunkSize = 16 << 10;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private Reply reply = Reply.Failed(null);
    private Action<WebRequest>? done;
    private volatile float progress;

    private WebRequest() { }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the request failed; null while it runs and after a success. It never holds the address's query.</summary>
    public string? Error => reply.Error;

    /// <summary>The length that the reply's header announced, if any.</summary>
    public long? ContentLength => reply.ContentLength;

    /// <summary>The body of a successful reply; otherwise empty.</summary>
    public byte[] Bytes => Error is null ? reply.Body : [];

    /// <summary>The body of whatever reply came, a refusal's page included; empty where none came.</summary>
    public string AnyText => Encoding.UTF8.GetString(reply.Body).TrimStart('\uFEFF');

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>How much of the reply has come, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : progress;

    public static WebRequest Get(string? address) => Send(HttpMethod.Get, address);

    public static WebRequest Head(string? address) => Send(HttpMethod.Head, address);

    public static WebRequest Post(
        string? address, string body, string contentType = "application/json",
        IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        Post(address, Encoding.UTF8.GetBytes(body), contentType, headers, timeout);

    public static WebRequest Post(
        string? address, byte[] body, string contentType = "application/json",
        IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null)
    {
        var content = new ByteArrayContent(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } };
        return Send(HttpMethod.Post, address, content, headers, timeout);
    }

    /// <summary>Calls back once when the request is done, never inside this call.</summary>
    public WebRequest Then(Action<WebRequest> callback)
    {
        if (IsDone)
            App.Post(() => callback(this));
        else
            done += callback;
        return this;
    }

    private static WebRequest Send(
        HttpMethod method, string? address, HttpContent? content = null, IReadOnlyDictionary<string, string>? headers = null,
        TimeSpan? timeout = null)
    {
        var request = new WebRequest();
        if (!WebAddress.TryParse(address, out var uri))
        {
            var error = string.IsNullOrWhiteSpace(address)
                ? "No address is set."
                : "The address is not an http or https address.";
            App.Post(() => request.Finish(Reply.Failed(error)));
            return request;
        }

        var message = new HttpRequestMessage(method, uri) { Content = content };
        foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
            message.Headers.TryAddWithoutValidation(name, value);

        var options = WebOptions.Current with { Timeout = timeout ?? WebOptions.Current.Timeout };
        var host = Host.Current;
        _ = Task.Run(async () =>
        {
            var reply = await request.Exchange(message, options);
            host.Post(() => request.Finish(reply));
        });
        return request;
    }

    private async Task<Reply> Exchange(HttpRequestMessage message, WebOptions options)
    {
        using var deadline = new CancellationTokenSource(options.Timeout);
        try
        {
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var length = response.Content.Headers.ContentLength;
            await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token);
            var body = await ReadBody(stream, length, options.MaxReplyBytes, deadline.Token);
            return new Reply(length, body, response.IsSuccessStatusCode ? null : $"The server answered {(int)response.StatusCode}.");
        }
        catch (Exception error)
        {
            // Whatever went wrong on this worker, the caller is waiting for an answer.
            return Reply.Failed(deadline.IsCancellationRequested ? "The request timed out." : error.Message);
        }
        finally
        {
            message.Dispose();
        }
    }

    private async Task<byte[]> ReadBody(Stream stream, long? length, int limit, CancellationToken deadline)
    {
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, deadline) is var count and > 0)
        {
            if (body.Length + count > limit)
                throw new InvalidDataException("The reply is too long.");

            body.Write(chunk, 0, count);
            if (length > 0)
                progress = (float)body.Length / length.Value;
        }

        return body.ToArray();
    }

    private void Finish(Reply answer)
    {
        reply = answer;
        IsDone = true;
        done?.Invoke(this);
        done = null;
    }

    private sealed record Reply(long? ContentLength, byte[] Body, string? Error)
    {
        public static Reply Failed(string? error) => new(null, [], error);
    }
}
