/*
 * Checks web requests against a local TCP server, requests for bundled files, and which links may
 * be opened. The server test plays the other side by hand and polls the request until it is done,
 * while the bundled and refused addresses must be finished when Get returns. Each sandbox is set
 * up with its own network handler, resources or link opener, so that the tests can see or replace
 * what the requests reach.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessmoor.Platform.Web;
using WebRequest = Tessmoor.Platform.Web.WebRequest;

namespace Tessmoor.Tests.Platform.Web;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData("200 OK", 30, "hello", null)]
    [InlineData("404 Not Found", 30, "", "404")]
    [InlineData(null, 0.2f, "", "timeout")]
    public async Task ARequestToAServerEndsWithItsTextOrItsError(
        string? status,
        float timeout,
        string text,
        string? error
    )
    {
        var cancel = TestContext.Current.CancellationToken;
        // Without this, a proxy set on the machine could take the request meant for the loopback
        // server.
        using var network = new SocketsHttpHandler { UseProxy = false };
        using var sandbox = new Sandbox(setup => setup with { Network = network });
        // Port 0 lets the system choose a free one, which LocalEndpoint then gives as address and
        // port.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();

        var request = WebRequest.Get($"http://{server.LocalEndpoint}/table", timeout);
        // With no status the server never answers, so only the timeout of 0.2 seconds can end the
        // request.
        if (status is not null)
        {
            using var client = await server.AcceptSocketAsync(cancel);
            await client.ReceiveAsync(new byte[4096], cancel);
            Assert.False(request.IsDone);
            // The body goes out with the 404 as well, yet the expected text is empty: a failed
            // request does not hand on what the server sent.
            await client.SendAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 5\r\n\r\nhello"),
                cancel
            );
        }

        // No sandbox step is taken here, so the request must finish without the frame loop.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        Assert.Equal((text, error is null), (request.Text, request.Succeeded));
        // On success this compares with an empty string, which any text contains; the line above
        // is what proves success.
        Assert.Contains(error ?? "", request.Error ?? "", StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("builtin:probe.txt", true)]
    [InlineData("builtin:missing.txt", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("", false)]
    public void OtherAddressesAreAnsweredAtOnce(string address, bool succeeds)
    {
        var files = new Dictionary<string, Func<Stream>> { ["probe.txt"] = () => new MemoryStream("up"u8.ToArray()) };
        using var sandbox = new Sandbox(setup => setup with { Resources = new ResourceFolders(files) });
        var request = WebRequest.Get(address, 1);
        Assert.Equal((true, succeeds, succeeds ? "up" : ""), (request.IsDone, request.Succeeded, request.Text));
    }

    /// <summary>The game probes its connection on a bundled file every few seconds for as long as it runs.</summary>
    [Fact]
    public void ABundledFileAskedForAgainIsNotReadAgain()
    {
        var opened = 0;
        var files = new Dictionary<string, Func<Stream>>
        {
            ["probe.txt"] = () =>
            {
                opened++;
                return new MemoryStream("up"u8.ToArray());
            },
        };
        using var sandbox = new Sandbox(setup => setup with { Resources = new ResourceFolders(files) });
        // The first request does the reading and stays outside the measurement.
        Assert.Equal("up", WebRequest.Get("builtin:probe.txt", 1).Text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = WebRequest.Get("builtin:probe.txt", 1);
        // 64 bytes leave room for a small object, but not for opening and decoding the file again.
        // The counter covers this thread only.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64);
        Assert.Equal(("up", 1), (again.Text, opened));

        // A new sandbox with its own ResourceFolders opens the file once more, so the kept text
        // does not outlive its setup.
        using var other = new Sandbox(setup => setup with { Resources = new ResourceFolders(files) });
        Assert.Equal(("up", 2), (WebRequest.Get("builtin:probe.txt", 1).Text, opened));
    }

    [Fact]
    public void OnlyWebPagesAreOpenedAsLinks()
    {
        var opened = new List<string>();
        using var sandbox = new Sandbox(setup => setup with { OpenLink = link => opened.Add(link.AbsoluteUri) });
        // A path, a file address and something shaped like a command option are all dropped; only
        // the https address reaches OpenLink.
        foreach (var address in new[] { "", "/bin/sh", "file:///etc/passwd", "--help", "https://example.org/privacy" })
            Links.Open(address);
        Assert.Equal(["https://example.org/privacy"], opened);
    }
}
