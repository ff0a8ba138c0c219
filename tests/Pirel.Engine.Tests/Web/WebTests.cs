/*
 * Runs web requests and bundle downloads of a headless game against a real HTTP server on this
 * machine. Each test registers replies with the server, starts a request and steps the host,
 * mostly through WaitForWeb, until the request is done. Text, error and bundle are read only after
 * that, because a request completes during a step of the host.
 */
using System.IO.Compression;
using Pirel.Testing;

namespace Pirel.Engine.Tests;

public sealed class WebTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_post_arrives_whole_and_is_answered_in_a_later_frame_on_the_games_thread()
    {
        var address = server.Serve("/echo", request => request.Headers["X-Key"] + request.Body);
        (int Thread, int Frame)? answered = null;
        // The callback notes where it runs. That has to be the thread that steps the host, here
        // the test's own, in a frame numbered above 0.
        var request = WebRequest.Post(address, "żółw", headers: new Dictionary<string, string> { ["X-Key"] = "k:" })
            .Then(_ => answered = (Environment.CurrentManagedThreadId, Time.Frame));
        host.WaitForWeb(() => request.IsDone);

        Assert.Equal("k:żółw", request.Text);
        Assert.Equal(Environment.CurrentManagedThreadId, answered?.Thread);
        Assert.True(answered?.Frame > 0);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void An_address_that_is_not_http_fails_in_the_next_frame(string address)
    {
        var request = WebRequest.Get(address);
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void A_bad_server_ends_as_an_error()
    {
        // One second bounds the stalled request, well within the 30 seconds that WaitForWeb
        // allows.
        host.Options.Services.Add(new WebOptions { Timeout = TimeSpan.FromSeconds(1), MaxReplyBytes = 100 });
        // "/long" is one byte over the limit of 100, and "/cut" promises 50 bytes but sends 5.
        // "/slow" must stay last, because requests[^1] is the one checked for the timeout message.
        string[] addresses =
        [
            LoopbackServer.DeadAddress,
            server.Serve("/broken", "sorry", status: 500),
            server.Serve("/long", new string('x', 101)),
            server.ServeRaw("/nonsense", "banana\r\n\r\n"),
            server.ServeRaw("/cut", "HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\nshort"),
            server.Stall("/slow"),
        ];
        var requests = addresses.Select(WebRequest.Get).ToList();
        host.WaitForWeb(() => requests.All(request => request.IsDone));

        Assert.All(requests, request => Assert.Equal((false, ""), (request.Succeeded, request.Text)));
        Assert.Equal("The request timed out.", requests[^1].Error);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("example.org", "https://example.org/json")]
    [InlineData("http://example.org/", "http://example.org/json")]
    public void An_empty_host_gives_an_empty_address(string name, string expected) =>
        Assert.Equal(expected, WebAddress.Join(name, "/json"));

    [Fact]
    public void A_bundle_is_downloaded_once_per_version_and_stays_in_the_cache_folder()
    {
        using var zip = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before
        // zip.ToArray() is called. The writer, declared last, is closed first.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(archive.CreateEntry("texts/hello.txt").Open()))
            entry.Write("Hello");
        var address = server.Serve("/bundle", zip.ToArray());

        // The second "1" comes from the cache, so three fetches make two requests and two files.
        // The name tries to climb out of the folder, yet both files must lie directly in
        // "bundles".
        foreach (var version in new[] { "1", "1", "2" })
            Assert.Equal("Hello", Fetch(address, "../../escape", version).Bundle?.LoadAsset("hello")?.Text);

        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(App.DataFolder, "bundles")).Length);
    }

    [Fact]
    public void A_reply_that_is_no_bundle_fails_and_is_not_cached()
    {
        Assert.NotNull(Fetch(server.Serve("/bundle", "<html>"), "art", "1").Error);
        Assert.False(BundleRequest.IsCached("art", "1"));
    }

    private BundleRequest Fetch(string address, string name, string version)
    {
        // Returns only once the request is done, whether it succeeded or failed.
        var request = BundleRequest.Start(address, name, version);
        host.WaitForWeb(() => request.IsDone);
        return request;
    }
}
