using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pirel.Testing;

/// <summary>A tiny HTTP server on this machine, which can also stall or talk nonsense. An unknown path answers 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly ConcurrentDictionary<string, Func<Request, byte[]?>> routes = new();
    private readonly CancellationTokenSource closing = new();

    public LoopbackServer()
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>An address at which nothing listens.</summary>
    public static string DeadAddress => "http://127.0.0.1:1";

    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Answers the path, whatever its query, and returns its full address.</summary>
    public string Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    public string Serve(string path, byte[] body, int status = 200) => Route(path, request => Reply(request, status, body));

    public string Serve(string path, Func<Request, string> answer) =>
        Route(path, request => Reply(request, 200, Encoding.UTF8.GetBytes(answer(request))));

    /// <summary>Sends the text as it stands, in place of an HTTP reply.</summary>
    public string ServeRaw(string path, string text) => Route(path, _ => Encoding.UTF8.GetBytes(text));

    /// <summary>Takes the request and never answers.</summary>
    public string Stall(string path) => Route(path, _ => null);

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private static byte[] Reply(Request request, int status, byte[] body) =>
    [
        .. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"),
        .. request.Method == "HEAD" ? [] : body,
    ];

    private static async Task<Request> Read(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the body's length can be counted in either.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Request(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private string Route(string path, Func<Request, byte[]?> answer)
    {
        routes[path] = answer;
        return Address + path;
    }

    private async Task Accept()
    {
        while (!closing.IsCancellationRequested)
            _ = Answer(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        var request = await Read(client.GetStream());
        Requests.Enqueue(request);
        var reply = routes.TryGetValue(request.Target.Split('?')[0], out var answer) ? answer(request) : Reply(request, 404, []);
        if (reply is null)
            await Task.Delay(Timeout.Infinite, closing.Token);
        await client.GetStream().WriteAsync(reply);
    }

    /// <summary>A request as it arrived; the target is its path and query.</summary>
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);
}
