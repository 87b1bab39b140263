using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services.Downloads;
using Golazo.Desktop.Services.Network;
using Golazo.Desktop.Services.RemoteConfig;
using Golazo.Desktop.Tests.Proof;
using Golazo.Desktop.Tests.Rewards;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Platform;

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

    [NetworkUpFact]
    public void The_desktop_service_says_the_network_is_there_when_an_interface_is_up()
    {
        var app = new DesktopAppServices(new AddressOpener(new CapturedLog()) { Launch = false }, "en", new CapturedLog());
        // Asked twice: the second answer comes from the kept one, which once never refreshed.
        Assert.True(app.InternetReachable);
        Assert.True(app.InternetReachable);
    }

    [NetworkUpFact]
    public void The_remote_cross_promotion_list_is_shown_with_its_icons_in_a_real_run()
    {
        var asked = new System.Collections.Concurrent.ConcurrentBag<string>();
        LoopbackHttpServer? server = null;
        server = new LoopbackHttpServer(path =>
        {
            asked.Add(path);
            if (path != "/config.json")
            {
                return new HttpAnswer(404, "");
            }
            var items = string.Join(',', Enumerable.Range(1, 3).Select(i =>
                $$"""{"game":"Juego {{i}}","urlIcon":"http://127.0.0.1:{{server!.Port}}/icons/{{i}}.png","urlPlayStore":"https://store.golazo.example/{{i}}"}"""));
            return HttpAnswer.Json(JsonSerializer.Serialize(new Dictionary<string, string> { ["cross_promotion"] = $$"""{"crossItems":[{{items}}]}""" }));
        });
        using (server)
        {
            using var data = new TempFolder();
            using var game = GameChild.Start(data.Path, ["--remote-config", server.Url()]);
            // Headless game time runs far ahead of the clock, so wait for the fetch itself; the icons download on the
            // thread pool while the game waits for its next line, so the server is watched on the clock.
            game.Send("waitfor RemoteConfigMain.canContinue=true 600\n" + GameChild.FirstRunToMenu + "press MoreGames\nframes 30\necho opened\n");
            Assert.True(game.ReadLine(TimeSpan.FromSeconds(60)) == "opened", game.Stderr);
            string[] Icons() => [.. asked.Where(p => p.StartsWith("/icons/", StringComparison.Ordinal)).Order()];
            var until = DateTime.UtcNow.AddSeconds(30);
            while (Icons().Length < 3 && DateTime.UtcNow < until)
            {
                Thread.Sleep(20);
            }
            Assert.True(game.Quit() == 0, game.Stderr);
            Assert.Equal(["/icons/1.png", "/icons/2.png", "/icons/3.png"], Icons());
        }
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

/// <summary>A test that needs a network interface that is up (the game shows remote lists only then).</summary>
public sealed class NetworkUpFactAttribute : FactAttribute
{
    public NetworkUpFactAttribute()
    {
        if (!NetworkReachability.HasUpInterface())
        {
            Skip = "no network interface other than loopback is up here; skipped";
        }
    }
}
