namespace Golazo.Game.Services;

/// <summary>One picture download in flight; poll <see cref="IsDone"/> from the main thread.</summary>
public interface IPictureDownload
{
    bool IsDone { get; }

    /// <summary>The decoded picture, when the download succeeded.</summary>
    Picture? Picture { get; }

    /// <summary>The network or HTTP error text, when it failed.</summary>
    string? Error { get; }

    /// <summary>Frees what the request holds; the picture stays usable.</summary>
    void Release();
}

/// <summary>Downloads pictures over HTTP without blocking the frame.</summary>
public interface IPictureDownloader
{
    IPictureDownload Begin(string address);
}
