using System.Net;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services.Network;
using Golazo.Engine.Resources;

namespace Golazo.Desktop.Services.RemoteConfig;

/// <summary>Where the remote document comes from: an http/https address or a local JSON file.</summary>
public sealed class RemoteConfigSource
{
    /// <summary>Largest document accepted, in bytes.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    private RemoteConfigSource(Uri? address, string? filePath, string text)
    {
        Address = address;
        FilePath = filePath;
        Text = text;
    }

    public Uri? Address { get; }

    public string? FilePath { get; }

    /// <summary>The source as given.</summary>
    public string Text { get; }

    public bool IsHttp => Address is not null;

    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(3);

    public TimeSpan TotalTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Reads "http(s)://..." as an address and anything else without a scheme as a file; null when neither.</summary>
    public static RemoteConfigSource? Parse(string text, TimeSpan? connectTimeout = null, TimeSpan? totalTimeout = null)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        text = text.Trim();
        var connect = connectTimeout ?? TimeSpan.FromSeconds(3);
        var whole = totalTimeout ?? TimeSpan.FromSeconds(5);
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !uri.IsFile)
        {
            return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
                ? new RemoteConfigSource(uri, null, text) { ConnectTimeout = connect, TotalTimeout = whole }
                : null;
        }
        var path = uri is { IsFile: true } ? uri.LocalPath : text;
        return new RemoteConfigSource(null, Path.GetFullPath(path), text) { ConnectTimeout = connect, TotalTimeout = whole };
    }

    /// <summary>Reads the document's text; throws <see cref="RemoteConfigException"/> with the reason on any failure.</summary>
    public async Task<string> ReadAsync(CancellationToken cancel)
    {
        if (Address is { } address)
        {
            return await ReadHttpAsync(address, cancel).ConfigureAwait(false);
        }
        return ReadFile();
    }

    /// <summary>Reads the local document; throws <see cref="RemoteConfigException"/> with the reason on any failure.</summary>
    public string ReadFile()
    {
        var path = FilePath ?? throw new RemoteConfigException("the source is not a file");
        // Only a regular file, never more than the limit: a device or a pipe named here must not hang the splash.
        switch (SafeFiles.TryRead(path, MaxDocumentBytes, out var bytes, out var reason))
        {
            case ReadOutcome.Read:
                return Decode(bytes);
            case ReadOutcome.TooLarge:
                throw new RemoteConfigException($"the file '{path}' is larger than {MaxDocumentBytes} bytes");
            default:
                throw new RemoteConfigException($"the file '{path}' cannot be used: {reason}");
        }
    }

    private static string Decode(ReadOnlySpan<byte> bytes) =>
        Utf8Text.TryDecode(bytes, out var text, out var bad) ? text : throw new RemoteConfigException($"the document is not UTF-8 text (byte {bad})");

    private async Task<string> ReadHttpAsync(Uri address, CancellationToken cancel)
    {
        using var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            AllowAutoRedirect = false,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
        };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        using var total = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        total.CancelAfter(TotalTimeout);
        try
        {
            using var response = await GameHttp.GetAsync(client, address, 4, total.Token,
                request => request.Headers.Accept.ParseAdd("application/json")).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new RemoteConfigException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            }
            if (response.Content.Headers.ContentLength is > MaxDocumentBytes)
            {
                throw new RemoteConfigException($"the document is larger than {MaxDocumentBytes} bytes");
            }
            await using var stream = await response.Content.ReadAsStreamAsync(total.Token).ConfigureAwait(false);
            return await ReadCappedAsync(stream, total.Token).ConfigureAwait(false);
        }
        catch (RedirectRefusedException ex)
        {
            throw new RemoteConfigException(ex.Message);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new RemoteConfigException($"no answer within {TotalTimeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException ex)
        {
            throw new RemoteConfigException("the server could not be reached: " + ex.Message);
        }
    }

    private static async Task<string> ReadCappedAsync(Stream stream, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }
            if (buffer.Length + read > MaxDocumentBytes)
            {
                throw new RemoteConfigException($"the document is larger than {MaxDocumentBytes} bytes");
            }
            buffer.Write(chunk, 0, read);
        }
        return Decode(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>Parses the document: one JSON object of key to text or number (nested values are kept as JSON text).</summary>
    public static Dictionary<string, string> ParseDocument(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new RemoteConfigException("the document is not valid JSON: " + ex.Message);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new RemoteConfigException("the document is not a JSON object");
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                values[property.Name] = value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString() ?? "",
                    JsonValueKind.Number => value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Null => "",
                    _ => value.GetRawText(),
                };
            }
            return values;
        }
    }
}

/// <summary>Why a fetch failed, in words for the log.</summary>
public sealed class RemoteConfigException(string message) : Exception(message);
