using System.Net;
using Golazo.Desktop.Services.Network;
using Golazo.Engine.Interface;
using Golazo.Game.Services;

namespace Golazo.Desktop.Services.Downloads;

/// <summary>Limits of one picture download.</summary>
public sealed record DownloadLimits
{
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(3);

    public TimeSpan TotalTimeout { get; init; } = TimeSpan.FromSeconds(6);

    public int MaxBytes { get; init; } = 1024 * 1024;

    public int MaxSide { get; init; } = 1024;
}

/// <summary>
/// Downloads icons over http and https on the thread pool; the game polls <see cref="IPictureDownload.IsDone"/> each
/// frame. The picture's size is read from its header and checked before anything decodes it, so a hostile server
/// cannot make the game allocate a huge texture; only PNG and JPEG pass.
/// </summary>
public sealed class HttpPictureDownloader : IPictureDownloader, IDisposable
{
    private readonly HttpClient _client;
    private readonly DownloadLimits _limits;

    public HttpPictureDownloader(DownloadLimits? limits = null)
    {
        _limits = limits ?? new DownloadLimits();
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = _limits.ConnectTimeout,
            // Followed by hand, so a redirect to another scheme never connects anywhere.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
            MaxResponseHeadersLength = 64,
        };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public IPictureDownload Begin(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return Download.Failed($"Icon download refused: '{Printable(address)}' is not an http or https address.");
        }
        var download = new Download();
        download.Run(_client, uri, _limits);
        return download;
    }

    public void Dispose() => _client.Dispose();

    private static string Printable(string? s) =>
        s is null ? "" : new string([.. s.Take(200).Select(c => char.IsControl(c) ? '?' : c)]);

    private sealed class Download : IPictureDownload
    {
        private readonly CancellationTokenSource _cancel = new();
        private volatile bool _done;
        private Picture? _picture;
        private string? _error;

        public bool IsDone => _done;

        public Picture? Picture => _done ? _picture : null;

        public string? Error => _done ? _error : null;

        public static Download Failed(string error)
        {
            var d = new Download { _error = error };
            d._done = true;
            return d;
        }

        public void Run(HttpClient client, Uri uri, DownloadLimits limits)
        {
            _cancel.CancelAfter(limits.TotalTimeout);
            _ = Task.Run(async () =>
            {
                try
                {
                    _picture = await Fetch(client, uri, limits, _cancel.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    _error = $"Icon download from {uri} timed out after {limits.TotalTimeout.TotalSeconds:0.#} s.";
                }
                catch (HttpRequestException ex)
                {
                    _error = $"Icon download from {uri} failed: {ex.Message}";
                }
                catch (BadPictureException ex)
                {
                    _error = $"Icon download from {uri} refused: {ex.Message}";
                }
                catch (IOException ex)
                {
                    _error = $"Icon download from {uri} failed: {ex.Message}";
                }
                catch (Exception ex)
                {
                    // Anything else the client throws (a redirect to a file address is one) still ends as an error.
                    _error = $"Icon download from {uri} failed: {ex.Message}";
                }
                finally
                {
                    _done = true;
                }
            });
        }

        private static async Task<Picture> Fetch(HttpClient client, Uri uri, DownloadLimits limits, CancellationToken token)
        {
            using var response = await GameHttp.GetAsync(client, uri, 3, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
            }
            if (response.Content.Headers.ContentLength is { } announced && announced > limits.MaxBytes)
            {
                throw new BadPictureException($"the body of {announced} bytes is over the {limits.MaxBytes} byte limit");
            }
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            var checkedSize = false;
            while (true)
            {
                var read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
                if (read == 0)
                {
                    break;
                }
                if (buffer.Length + read > limits.MaxBytes)
                {
                    throw new BadPictureException($"the body is over the {limits.MaxBytes} byte limit");
                }
                buffer.Write(chunk, 0, read);
                // A PNG says its size in the first 24 bytes: refuse an oversized one without waiting for the rest.
                if (!checkedSize && buffer.Length >= 24 && PictureHeader.TryReadSize(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), out var w, out var h))
                {
                    CheckSize(w, h, limits);
                    checkedSize = true;
                }
            }
            var bytes = buffer.ToArray();
            if (!PictureHeader.TryReadSize(bytes, out var width, out var height))
            {
                throw new BadPictureException("the body is not a PNG or JPEG picture");
            }
            CheckSize(width, height, limits);
            return new Picture(uri.AbsoluteUri, width, height) { EncodedBytes = bytes };
        }

        private static void CheckSize(int width, int height, DownloadLimits limits)
        {
            if (width > limits.MaxSide || height > limits.MaxSide)
            {
                throw new BadPictureException($"the picture claims {width} x {height}, over {limits.MaxSide} x {limits.MaxSide}");
            }
        }

        public void Release()
        {
            try
            {
                _cancel.Cancel();
            }
            catch (ObjectDisposedException)
            {
            }
            if (_done)
            {
                _cancel.Dispose();
            }
        }
    }

    private sealed class BadPictureException(string message) : Exception(message);
}
