namespace Golazo.Game.Services;

/// <summary>What a share carries to the sheet.</summary>
public sealed class ShareRequest
{
    public string? Subject { get; set; }

    public string? Text { get; set; }

    public string? FilePath { get; set; }

    /// <summary>The shared picture itself, for a sheet that shows it.</summary>
    public Engine.Interface.Picture? Picture { get; set; }

    /// <summary>Restricts the sheet to one app, by application identifier.</summary>
    public string? TargetApp { get; set; }
}

/// <summary>The device share sheet.</summary>
public interface IShareSheet
{
    bool IsAppInstalled(string applicationId, string activityName);

    void Share(ShareRequest request);
}
