using Golazo.Engine.Audio;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Resources;

/// <summary>
/// Loads resources from folders by path without extension, first folder first (a content pack can overlay the main
/// folder). Pictures are .png/.jpg/.jpeg, clips .wav, texts .txt. A path that would leave its folder is refused.
/// Results are cached, so the same path gives the same object.
/// </summary>
public sealed class FolderResources : IResources
{
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] ClipExtensions = [".wav"];
    private static readonly string[] TextExtensions = [".txt", ".json"];
    private string[] _roots;
    private readonly ILog? _log;
    private readonly Dictionary<string, Picture?> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public FolderResources(IEnumerable<string> roots, ILog? log = null)
    {
        _roots = [.. roots.Select(r => Path.GetFullPath(r))];
        _log = log;
    }

    public FolderResources(string root, ILog? log = null)
        : this([root], log)
    {
    }

    public IReadOnlyList<string> Roots => _roots;

    /// <summary>Loads from other folders from now on (another content pack over the main one); what was cached goes.</summary>
    public void UseRoots(IEnumerable<string> roots)
    {
        _roots = [.. roots.Select(r => Path.GetFullPath(r))];
        _pictures.Clear();
        _clips.Clear();
    }

    public string? LoadText(string path)
    {
        var file = Locate(path, TextExtensions);
        if (file is null)
        {
            return null;
        }
        try
        {
            // Keep the text exactly as written, byte-order mark aside.
            if (Utf8Text.TryDecode(File.ReadAllBytes(file), out var text, out var badByte))
            {
                return text;
            }
            _log?.Error($"Could not read '{path}': it is not UTF-8 (byte {badByte} is not valid UTF-8); save it as UTF-8.");
            return null;
        }
        catch (IOException ex)
        {
            _log?.Error($"Could not read '{path}': {ex.Message}");
            return null;
        }
    }

    public Picture? LoadPicture(string path)
    {
        if (_pictures.TryGetValue(path, out var cached))
        {
            return cached;
        }
        Picture? picture = null;
        var file = Locate(path, PictureExtensions);
        if (file is not null)
        {
            picture = ReadPicture(path, file);
        }
        _pictures[path] = picture;
        return picture;
    }

    public AudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached))
        {
            return cached;
        }
        AudioClip? clip = null;
        var file = Locate(path, ClipExtensions);
        if (file is not null)
        {
            try
            {
                var read = WavReader.TryRead(Path.GetFileName(path), File.ReadAllBytes(file), out var error);
                if (read is null)
                {
                    _log?.Error($"Sound '{path}' could not be read: {error}");
                }
                else
                {
                    clip = new AudioClip(read.Name, read.Samples, read.SampleRate, read.Channels) { ResourcePath = path, FilePath = file };
                }
            }
            catch (IOException ex)
            {
                _log?.Error($"Could not read '{path}': {ex.Message}");
            }
        }
        _clips[path] = clip;
        return clip;
    }

    public bool Exists(string path) =>
        Locate(path, PictureExtensions) is not null || Locate(path, ClipExtensions) is not null || Locate(path, TextExtensions) is not null;

    /// <summary>The file a resource path names, or null; paths leaving the folder never resolve.</summary>
    public string? Locate(string path, IReadOnlyList<string> extensions)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0') || Path.IsPathRooted(path))
        {
            return null;
        }
        foreach (var root in _roots)
        {
            var basePath = Path.GetFullPath(Path.Combine(root, path));
            if (!basePath.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                return null;
            }
            foreach (var ext in extensions)
            {
                var candidate = basePath + ext;
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        return null;
    }

    private Picture? ReadPicture(string path, string file)
    {
        try
        {
            Span<byte> header = stackalloc byte[4096];
            int read;
            using (var stream = File.OpenRead(file))
            {
                read = stream.Read(header);
            }
            if (!PictureHeader.TryReadSize(header[..read], out var width, out var height))
            {
                _log?.Error($"Picture '{path}' is not a PNG or JPEG file.");
                return null;
            }
            return new Picture(Path.GetFileName(path), width, height) { ResourcePath = path, FilePath = file };
        }
        catch (IOException ex)
        {
            _log?.Error($"Could not read '{path}': {ex.Message}");
            return null;
        }
    }
}
