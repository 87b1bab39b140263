namespace Golazo.Game.Services;

/// <summary>Shows the shared picture, or the folder that holds it, in the system's own viewer.</summary>
public interface ISharedFiles
{
    /// <summary>Opens the picture, when it is exactly the shared one; false when it was refused or failed.</summary>
    bool OpenPicture(string? path);

    /// <summary>Opens the folder of the shared picture; false when it was refused or failed.</summary>
    bool OpenFolder();
}
