namespace Golazo.Engine.Platform;

/// <summary>
/// Files of the game's own in the data folder, by plain file name (statistics, reports). Replacing a file is
/// crash-safe: a reader finds the old file or the new one, whole. Every call may come from any thread.
/// </summary>
public interface IDataFiles
{
    /// <summary>The folder on disk, or null when the files live in memory.</summary>
    string? Root { get; }

    /// <summary>
    /// The file's text: true with null when there is no such file; false with the reason when it cannot be read or is
    /// larger than <paramref name="maxBytes"/>.
    /// </summary>
    bool TryRead(string name, long maxBytes, out string? text, out string? error);

    /// <summary>Replaces the file with the text (UTF-8, no byte-order mark); false when it could not be written.</summary>
    bool Write(string name, string text);

    /// <summary>
    /// Appends the text; when the file would grow past <paramref name="rotateAt"/> bytes it first moves to
    /// <paramref name="rotatedName"/>, replacing an older one.
    /// </summary>
    bool Append(string name, string text, long rotateAt, string rotatedName);

    /// <summary>Moves an unreadable file out of the way as NAME.bad-TIME; the new name, or null when it could not.</summary>
    string? SetAside(string name);

    bool Delete(string name);
}
