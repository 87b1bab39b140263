using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// Textures for pictures, made on first use and kept per picture object. A picture that cannot be decoded is
/// remembered as missing (logged once) and drawn as a plain panel. Unloaded in reverse order of loading.
/// </summary>
public sealed class TextureCache(ILog log) : IDisposable
{
    private readonly Dictionary<Picture, Texture2D?> _byPicture = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _order = [];

    public int Count => _order.Count;

    public Texture2D? Get(Picture? picture)
    {
        if (picture is null)
        {
            return null;
        }
        if (_byPicture.TryGetValue(picture, out var cached))
        {
            return cached;
        }
        var texture = Load(picture);
        _byPicture[picture] = texture;
        if (texture is { } t)
        {
            _order.Add(t);
        }
        return texture;
    }

    private Texture2D? Load(Picture picture)
    {
        Image image;
        if (picture.EncodedBytes is { Length: > 0 } bytes)
        {
            var type = bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
            image = Raylib.LoadImageFromMemory(type, bytes);
        }
        else if (picture.FilePath is { } file && File.Exists(file))
        {
            image = Raylib.LoadImage(file);
        }
        else
        {
            log.Error($"Picture '{picture}' has no file or data to draw.");
            return null;
        }
        if (!Raylib.IsImageValid(image))
        {
            log.Error($"Picture '{picture}' could not be decoded; a plain panel is drawn instead.");
            return null;
        }
        // Pictures are mostly drawn smaller than they are; mipmaps keep them smooth. They are made here, before the
        // upload: a software GL driver compiles shaders to make them, up to a tenth of a second on the first picture.
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Picture '{picture}' could not be made into a texture.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            Raylib.UnloadTexture(_order[i]);
        }
        _order.Clear();
        _byPicture.Clear();
    }
}
