using System.Numerics;
using Golazo.Engine.Interface;
using Golazo.Engine.Mathematics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;
using Golazo.Game.Services;

namespace Golazo.Desktop.Services.Share;

/// <summary>
/// The desktop's share sheet: a panel of scene objects on a root created last (so it is drawn over the game) with the
/// shared picture, the message, and buttons to copy the message, open the picture or its folder, and close. There
/// are no other apps to aim at, so every installed-app question is answered no.
/// </summary>
public sealed class DesktopShareSheet(SharedFileOpener files, ILog log) : IShareSheet, IWorldBoundService
{
    public const string RootName = "ShareSheet";

    private static readonly Color Night = Color.FromHex("#0B1B36");
    private static readonly Color Panel = Color.FromHex("#132A4F");
    private static readonly Color PanelLight = Color.FromHex("#1D3A66");
    private static readonly Color Pitch = Color.FromHex("#1F9D55");
    private static readonly Color Gold = Color.FromHex("#F5C518");
    private static readonly Color Muted = Color.FromHex("#B8C4D9");

    private World? _world;

    /// <summary>Set by the host when the system has a clipboard.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>The last request, subject included.</summary>
    public ShareRequest? LastRequest { get; private set; }

    public SceneObject? Current { get; private set; }

    public SharedFileOpener Files => files;

    public void Bind(World world) => _world = world;

    public bool IsAppInstalled(string applicationId, string activityName) => false;

    public void Share(ShareRequest request)
    {
        LastRequest = request;
        if (_world is not { } world)
        {
            log.Error("The share sheet has no scene to show itself in.");
            return;
        }
        Close();
        Current = Build(world, request);
    }

    public void Close()
    {
        if (Current is { IsDestroyed: false } open)
        {
            open.Destroy();
        }
        Current = null;
    }

    private SceneObject Build(World world, ShareRequest request)
    {
        var root = world.CreateObject(RootName);
        root.KeepAcrossLoads();
        root.Transform.Stretch();
        root.Add<Image>(i => i.Color = Night.WithAlpha(0.9f));
        // The sheet takes all input while it is up; the back key closes it.
        root.Add<ModalLayer>(m => m.OnBack = Close);

        var panel = Child(world, root, "Panel", new Vector2(640, 1040), Vector2.Zero);
        panel.Add<Image>(i =>
        {
            i.Color = Panel;
            i.CornerRadius = 28;
            i.Shadow = true;
            i.OutlineWidth = 5;
            i.OutlineColor = PanelLight;
        });
        Text(world, panel, "Title", "COMPARTIR · SHARE", 44, new Vector2(600, 70), new Vector2(0, 460), Gold, FontWeight.Bold);
        if (request.Subject is { Length: > 0 } subject)
        {
            Text(world, panel, "Subject", subject, 22, new Vector2(600, 34), new Vector2(0, 412), Muted);
        }

        var picture = LoadPicture(request.FilePath);
        var art = Child(world, panel, "Picture", new Vector2(440, 440), new Vector2(0, 160));
        art.Add<Image>(i =>
        {
            i.Picture = picture;
            i.Color = picture is null ? PanelLight : Color.White;
            i.CornerRadius = picture is null ? 18 : 0;
            i.PreserveAspect = true;
        });
        var message = request.Text ?? "";
        Text(world, panel, "Message", message, 26, new Vector2(580, 120), new Vector2(0, -140), Color.White);
        var status = Text(world, panel, "Status", "", 22, new Vector2(580, 34), new Vector2(0, -215), Muted);

        Button(world, panel, "CopyMessage", "Copiar mensaje · Copy message", new Vector2(-150, -290), Pitch, Key.Digit1, () =>
        {
            var copied = Clipboard?.SetText(message) ?? false;
            status.Text = copied ? "Mensaje copiado · Message copied" : "Sin portapapeles · No clipboard";
            if (!copied)
            {
                log.Info("The share message could not be copied: there is no clipboard.");
            }
        });
        Button(world, panel, "OpenPicture", "Abrir imagen · Open picture", new Vector2(150, -290), PanelLight, Key.Digit2, () =>
        {
            if (!files.OpenPicture(request.FilePath))
            {
                status.Text = "No se pudo abrir · Could not open";
            }
        });
        Button(world, panel, "OpenFolder", "Abrir carpeta · Open folder", new Vector2(-150, -390), PanelLight, Key.Digit3, () => files.OpenFolder());
        Button(world, panel, "CloseShare", "Cerrar · Close", new Vector2(150, -390), PanelLight, Key.Digit4, Close);
        return root;
    }

    private Picture? LoadPicture(string? path)
    {
        if (path is null)
        {
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            return PictureHeader.TryReadSize(bytes, out var w, out var h) && w <= 4096 && h <= 4096
                ? new Picture(Path.GetFileName(path), w, h) { FilePath = path, EncodedBytes = bytes }
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The shared picture '{path}' could not be read: {ex.Message}");
            return null;
        }
    }

    private static SceneObject Child(World world, SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.SizeDelta = size;
        obj.Transform.AnchoredPosition = position;
        return obj;
    }

    private static Label Text(World world, SceneObject parent, string name, string text, float size, Vector2 rect, Vector2 position, Color color,
        FontWeight weight = FontWeight.Regular) =>
        Child(world, parent, name, rect, position).Add<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Weight = weight;
            l.ShrinkToFit = true;
        });

    private static void Button(World world, SceneObject parent, string name, string caption, Vector2 position, Color fill, Key key, Action press)
    {
        var obj = Child(world, parent, name, new Vector2(280, 80), position);
        obj.Add<Image>(i =>
        {
            i.Color = fill;
            i.CornerRadius = 22;
            i.OutlineWidth = 4;
            i.OutlineColor = new Color(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f);
        });
        obj.Add<Button>(b =>
        {
            b.Hotkey = key;
            b.HotkeyHint = ((int)key - (int)Key.Digit1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }).OnClick(press);
        Text(world, obj, "Text", caption, 22, new Vector2(260, 70), Vector2.Zero, Color.White, FontWeight.Bold);
    }
}
