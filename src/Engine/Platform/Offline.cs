using System.Numerics;
using Golazo.Engine.Audio;
using Golazo.Engine.Interface;

namespace Golazo.Engine.Platform;

/// <summary>Stand-ins used where a host provides nothing better: no input, no network, nothing shown.</summary>
public static class Offline
{
    public sealed class NoInput : IInput
    {
        public bool BackPressed => false;

        public bool WentDown(Key key) => false;

        public Vector2 PointerPosition => new(-1, -1);

        public bool PointerHeld => false;

        public bool PointerWentDown => false;

        public bool PointerWentUp => false;

        public float Wheel => 0f;
    }

    public sealed class NoResources : IResources
    {
        public string? LoadText(string path) => null;

        public Picture? LoadPicture(string path) => null;

        public AudioClip? LoadClip(string path) => null;

        public bool Exists(string path) => false;
    }

    public sealed class LocalApp(string language = "en", string version = "1.0.0") : IAppServices
    {
        public string SystemLanguage { get; set; } = language;

        public string Version { get; set; } = version;

        public List<string> OpenedAddresses { get; } = [];

        public bool QuitRequested { get; private set; }

        public Action? OnQuit { get; set; }

        public bool InternetReachable { get; set; }

        public string TemporaryCachePath { get; set; } = System.IO.Path.GetTempPath();

        public bool OpenAddress(string address)
        {
            OpenedAddresses.Add(address);
            return true;
        }

        public void Quit()
        {
            QuitRequested = true;
            OnQuit?.Invoke();
        }
    }

    public sealed class NoClipboard : IClipboard
    {
        public bool SetText(string text) => false;
    }

    public sealed class NoCapture : IScreenCapture
    {
        public string? CaptureToPng(RenderTarget target, string filePath) => "capture is not available";

        public string? WritePng(Picture picture, string filePath) => "capture is not available";
    }
}
