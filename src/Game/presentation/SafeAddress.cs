namespace Golazo.Game;

/// <summary>
/// The one way the game hands an address to the system: plain http or https web addresses only. Remote data and
/// scene values both end up here, so anything else (files, scripts, odd spacing, line breaks) is refused and logged.
/// </summary>
public static class SafeAddress
{
    /// <summary>What an address button opens before the scene gives it its own address.</summary>
    public const string Placeholder = "https://golazo.example/";

    public static bool IsWebAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 2048)
        {
            return false;
        }
        foreach (var ch in address)
        {
            if (char.IsControl(ch) || char.IsWhiteSpace(ch))
            {
                return false;
            }
        }
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host)
            && string.IsNullOrEmpty(uri.UserInfo);
    }

    /// <summary>Opens the address when it is a web address; false (with a log line) when refused.</summary>
    public static bool Open(PlatformServices platform, string? address)
    {
        if (!IsWebAddress(address))
        {
            platform.Log.Error($"Refused to open the address '{Printable(address)}': only http and https addresses open.");
            return false;
        }
        if (!platform.App.OpenAddress(address!))
        {
            platform.Log.Error($"The system did not open '{address}'.");
            return false;
        }
        return true;
    }

    private static string Printable(string? s) =>
        s is null ? "" : new string([.. s.Take(200).Select(c => char.IsControl(c) ? '?' : c)]);
}
