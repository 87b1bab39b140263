using System.Net;
using System.Net.Sockets;
using System.Text;
using Golazo.Desktop.Services.Downloads;
using Golazo.Desktop.Services.Network;
using Golazo.Desktop.Services.RemoteConfig;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Hostile;

/// <summary>What the game's two HTTP clients (icons and the remote document) send and where they go.</summary>
public sealed class RequestTests
{
    /// <summary>Answers every request with a redirect to the given address, and keeps the request heads.</summary>
    private sealed class RedirectingServer(string location) : LoopbackListener
    {
        public string Url => $"http://127.0.0.1:{Port}/x";

        protected override async Task Answer(NetworkStream stream, string path) =>
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), Stopping);
    }

    /// <summary>Counts connections and keeps the first request head it reads.</summary>
    private sealed class Counter : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private int _connections;

        public Counter()
        {
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    try
                    {
                        using var client = await _listener.AcceptTcpClientAsync();
                        Interlocked.Increment(ref _connections);
                        var buffer = new byte[4096];
                        var read = await client.GetStream().ReadAsync(buffer);
                        Head ??= Encoding.ASCII.GetString(buffer, 0, read);
                        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                    }
                    catch (Exception)
                    {
                        return;
                    }
                }
            });
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public int Connections => Volatile.Read(ref _connections);

        public string? Head { get; private set; }

        public void Dispose() => _listener.Stop();
    }

    private static async Task<string?> Icon(string address)
    {
        using var downloader = new HttpPictureDownloader();
        var download = downloader.Begin(address);
        var until = DateTime.UtcNow.AddSeconds(15);
        while (!download.IsDone && DateTime.UtcNow < until)
        {
            await Task.Delay(20);
        }
        Assert.True(download.IsDone);
        return download.Error;
    }

    private static async Task<string?> Document(string address)
    {
        var source = RemoteConfigSource.Parse(address)!;
        try
        {
            await source.ReadAsync(CancellationToken.None);
            return null;
        }
        catch (RemoteConfigException ex)
        {
            return ex.Message;
        }
    }

    [Fact]
    public async Task A_redirect_to_another_scheme_is_refused_before_anything_connects_there()
    {
        using var ftp = new Counter();
        using var server = new RedirectingServer($"ftp://127.0.0.1:{ftp.Port}/x");

        var iconError = await Icon(server.Url);
        var documentError = await Document(server.Url);

        Assert.Contains("redirect from http to ftp refused", iconError, StringComparison.Ordinal);
        Assert.Contains("redirect from http to ftp refused", documentError, StringComparison.Ordinal);
        await Task.Delay(200);
        Assert.Equal(0, ftp.Connections);
    }

    [Fact]
    public async Task Every_request_names_the_game()
    {
        foreach (var fetch in new Func<string, Task<string?>>[] { Icon, Document })
        {
            using var server = new Counter();
            await fetch($"http://127.0.0.1:{server.Port}/x");
            Assert.Contains($"User-Agent: Golazo-Trivia/{GameHttp.Version}\r\n", server.Head, StringComparison.Ordinal);
        }
    }
}
