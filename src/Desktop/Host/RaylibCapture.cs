using Golazo.Desktop.Rendering;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>
/// Draws a render target when a capture asks for it and reads it back into a 512 x 512 RGB PNG file; writes pictures
/// as PNG. Main thread only, outside the frame's drawing.
/// </summary>
public sealed class RaylibCapture(SceneRenderer renderer) : IScreenCapture
{
    public const int CaptureSize = 512;

    public string? CaptureToPng(RenderTarget target, string filePath)
    {
        if (!renderer.DrawTarget(target) || !renderer.TryGetTarget(target, out var texture))
        {
            return "the render target has nothing to draw";
        }
        var png = PngFiles.FromTexture(texture.Texture, rgb: true, CaptureSize, CaptureSize);
        return png is null ? "the render target could not be read back" : PngFiles.WriteAtomically(filePath, png);
    }

    public string? WritePng(Picture picture, string filePath) => WritePicture(picture, filePath);

    /// <summary>PNG bytes are written as they are; anything else (a JPEG, a file) is decoded and encoded as PNG.</summary>
    public static string? WritePicture(Picture picture, string filePath)
    {
        byte[]? bytes;
        try
        {
            bytes = picture.EncodedBytes ?? (picture.FilePath is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"picture '{picture}' could not be read: {ex.Message}";
        }
        if (bytes is null || bytes.Length == 0)
        {
            return $"picture '{picture}' has no data";
        }
        if (IsPng(bytes))
        {
            return PngFiles.WriteAtomically(filePath, bytes);
        }
        var image = Raylib.LoadImageFromMemory(".jpg", bytes);
        if (!Raylib.IsImageValid(image))
        {
            return $"picture '{picture}' could not be decoded";
        }
        try
        {
            var png = PngFiles.Encode(image);
            return png is null ? $"picture '{picture}' could not be encoded" : PngFiles.WriteAtomically(filePath, png);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.Length > 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G';
}

/// <summary>Capture without a window: pictures can still be written, render targets cannot be read.</summary>
public sealed class HeadlessCapture : IScreenCapture
{
    public string? CaptureToPng(RenderTarget target, string filePath) => "capture needs a window (the game runs headless)";

    public string? WritePng(Picture picture, string filePath) =>
        picture.EncodedBytes is { } bytes && RaylibCapture.IsPng(bytes) ? PngFiles.WriteAtomically(filePath, bytes)
        : picture.FilePath is { } file && file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? PngFiles.WriteAtomically(filePath, File.ReadAllBytes(file))
        : "encoding a picture needs a window (the game runs headless)";
}
