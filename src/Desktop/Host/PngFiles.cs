using Golazo.Desktop.Local;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>PNG encoding through raylib and file writes that never leave half a file behind.</summary>
public static class PngFiles
{
    /// <summary>Writes bytes through <see cref="SafeFiles.WriteAtomically"/>; error text on failure.</summary>
    public static string? WriteAtomically(string filePath, ReadOnlySpan<byte> bytes) => SafeFiles.WriteAtomically(filePath, bytes);

    /// <summary>Encodes a raylib image as PNG bytes; null when raylib refuses.</summary>
    public static unsafe byte[]? Encode(Image image)
    {
        var size = 0;
        // Zero-terminated for raylib.
        sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var data = Raylib.ExportImageToMemory(image, ext, &size);
        if (data is null || size <= 0)
        {
            return null;
        }
        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return bytes;
    }

    /// <summary>Reads a texture back the right way up, optionally as 24-bit RGB at another size, and encodes it.</summary>
    public static byte[]? FromTexture(Texture2D texture, bool rgb, int width = 0, int height = 0)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        if (!Raylib.IsImageValid(image))
        {
            return null;
        }
        try
        {
            // Render textures come back upside down.
            Raylib.ImageFlipVertical(ref image);
            if (rgb)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            }
            if (width > 0 && height > 0 && (image.Width != width || image.Height != height))
            {
                Raylib.ImageResize(ref image, width, height);
            }
            return Encode(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
