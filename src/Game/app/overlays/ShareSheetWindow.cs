using Golazo.Game.Services;

namespace Golazo.Game.App.Overlays;

/// <summary>
/// The game's own share sheet, for platforms without one: the shared picture, the message, and buttons to copy the
/// message, open the picture or its folder, and close, in the language in play. One is open at a time.
/// </summary>
public sealed class ShareSheetWindow : Component
{
    public const string RootName = "ShareSheet";

    private LenguageChanger? _status;

    /// <summary>What the open sheet shows.</summary>
    public ShareRequest? Request { get; private set; }

    /// <summary>Shows the request over everything, replacing a sheet already open.</summary>
    public static ShareSheetWindow Open(World world, ShareRequest request)
    {
        world.Unique<ShareSheetWindow>()?.Close();
        var kit = new UiKit(world, world.Platform.Resources);
        ShareSheetWindow? sheet = null;
        var root = kit.Overlay(RootName, () => sheet?.Close(), veil: 0.9f);
        var panel = kit.Panel(root, "Panel", new Vector2(640f, 1040f), Vector2.Zero, animated: false);
        kit.Text(panel, "Title", GameTexts.ShareTitle.Spanish, GameTexts.ShareTitle.English, TextSize.Heading, new Vector2(600f, 70f),
            new Vector2(0f, 460f), Palette.Gold, FontWeight.Bold);
        var picture = UiKit.Place(world.CreateObject("Picture", panel), new Vector2(440f, 440f), new Vector2(0f, 160f)).Add<Image>(i =>
        {
            i.Picture = request.Picture;
            i.Color = request.Picture is null ? Palette.PanelLight : Engine.Mathematics.Color.White;
            i.CornerRadius = request.Picture is null ? UiKit.Corner : 0f;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        _ = picture;
        var message = request.Text ?? "";
        kit.Label(panel, "Message", message, TextSize.Small, new Vector2(580f, 120f), new Vector2(0f, -140f));
        var status = kit.Text(panel, "Status", "", "", TextSize.Small, new Vector2(580f, 40f), new Vector2(0f, -215f), Palette.MutedText);

        sheet = root.Add<ShareSheetWindow>(s =>
        {
            s.Request = request;
            s._status = status;
        });
        world.Uniques.Set(sheet);
        var services = GameServices.Of(world);
        Button(kit, panel, "CopyMessage", GameTexts.CopyMessage, new Vector2(-150f, -290f), ButtonStyle.Primary, Key.Digit1, () =>
        {
            var copied = world.Platform.Clipboard.SetText(message);
            sheet.Say(copied ? GameTexts.MessageCopied : GameTexts.NoClipboard);
            if (!copied)
            {
                world.Platform.Log.Info("The share message could not be copied: there is no clipboard.");
            }
        });
        Button(kit, panel, "OpenPicture", GameTexts.OpenPicture, new Vector2(150f, -290f), ButtonStyle.Secondary, Key.Digit2, () =>
        {
            if (!services.SharedFiles.OpenPicture(request.FilePath))
            {
                sheet.Say(GameTexts.CouldNotOpen);
            }
        });
        Button(kit, panel, "OpenFolder", GameTexts.OpenFolder, new Vector2(-150f, -390f), ButtonStyle.Secondary, Key.Digit3, () =>
        {
            if (!services.SharedFiles.OpenFolder())
            {
                sheet.Say(GameTexts.CouldNotOpen);
            }
        });
        Button(kit, panel, "CloseShare", GameTexts.Close, new Vector2(150f, -390f), ButtonStyle.Secondary, Key.Digit4, sheet.Close);
        return sheet;
    }

    private static void Button(UiKit kit, SceneObject panel, string name, (string Spanish, string English) caption, Vector2 position,
        ButtonStyle style, Key key, Action press) =>
        kit.Button(panel, name, caption.Spanish, caption.English, new Vector2(280f, 80f), position, style, hotkey: key, animated: false).OnClick(press);

    public void Close()
    {
        if (!Owner.IsDestroyed)
        {
            Owner.Destroy();
        }
    }

    private void Say((string Spanish, string English) text)
    {
        if (_status is { } status)
        {
            status.spanish = text.Spanish;
            status.english = text.English;
            status.ChangeLenguage();
        }
    }
}
