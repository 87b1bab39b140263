using Golazo.Desktop.Local;

namespace Golazo.Desktop.Services.Network;

/// <summary>What every request of the game shares: its name on the wire and redirects followed by hand.</summary>
public static class GameHttp
{
    /// <summary>The plain version of this build ("1.2.3"), without the commit the build appends.</summary>
    public static string Version => GameVersion.Text;

    /// <summary>"Golazo-Trivia/VERSION": servers can tell the game's requests from anything else.</summary>
    public static string UserAgent { get; } = "Golazo-Trivia/" + Version;

    /// <summary>
    /// Sends a GET and follows at most <paramref name="maxRedirects"/> redirects itself. A redirect to another scheme
    /// is refused before anything connects there (the client would otherwise speak HTTP to an ftp port).
    /// </summary>
    public static async Task<HttpResponseMessage> GetAsync(HttpClient client, Uri address, int maxRedirects, CancellationToken cancel,
        Action<HttpRequestMessage>? prepare = null)
    {
        var current = address;
        for (var hop = 0; ; hop++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, current);
            request.Headers.UserAgent.ParseAdd(UserAgent);
            prepare?.Invoke(request);
            var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code is < 300 or >= 400 || response.Headers.Location is not { } location)
            {
                return response;
            }
            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(current, location);
            // A redirect may move the document, never change how it travels.
            if (next.Scheme != address.Scheme)
            {
                throw new RedirectRefusedException($"redirect from {address.Scheme} to {next.Scheme} refused");
            }
            if (hop >= maxRedirects)
            {
                throw new RedirectRefusedException("too many redirects");
            }
            current = next;
        }
    }
}

/// <summary>A redirect the game does not follow.</summary>
public sealed class RedirectRefusedException(string message) : HttpRequestException(message);
