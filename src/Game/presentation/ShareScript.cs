using Golazo.Game.App.Overlays;
using Golazo.Game.Services;

namespace Golazo.Game;

/// <summary>Shares the promotional picture or the question card, with a message and the store address.</summary>
public class ShareScript : Component
{
    private GameServices Services => GameServices.Of(World);

    public const string FileName = "shared img.png";
    public const string Subject = "Subject goes here";
    public const string MessagingApp = "com.whatsapp";
    public const string MessagingActivity = "com.whatsapp.Main";

    public string spanish = "";
    public string english = "";
    public string urlGame = "";
    public Picture? imageToShare;
    public SceneObject? cam;
    public Picture? tex;
    public RenderTarget? rt;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(urlGame))
        {
            urlGame = GameSettings.Load(Platform.Resources, Log).StoreAddress ?? "";
        }
    }

    public void ShareNormal() => StartRoutine(Normal());

    public void WhatsappShare() => StartRoutine(Whatsaap());

    public void Test() => StartRoutine(Facebook());

    /// <summary>The message in the language of the moment, the store address straight after it.</summary>
    public string Mensaje() => (World.Unique<GameManager>() is { Lenguage: not 0 } ? english : spanish) + urlGame;

    private string SharedFilePath => Path.Combine(Platform.App.TemporaryCachePath, FileName);

    private IEnumerator<Wait> Normal()
    {
        yield return Wait.EndOfFrame;
        var path = SharedFilePath;
        if (imageToShare is null)
        {
            Log.Error("Share failed: there is no picture to share.");
            yield break;
        }
        if (Platform.Capture.WritePng(imageToShare, path) is { } error)
        {
            Log.Error("Share failed: " + error);
            yield break;
        }
        var message = Mensaje();
        if (World.Unique<AnalyticsEvents>() is { } analytics && World.Unique<AnimationManager>() is { } windows)
        {
            foreach (var sender in windows.asend)
            {
                if (sender is { isOpen: true })
                {
                    analytics.ShareGame(sender.Owner.Name);
                }
            }
        }
        Show(new ShareRequest { FilePath = path, Subject = Subject, Text = message, Picture = imageToShare });
    }

    /// <summary>The device's share sheet where there is one; else the game's own, over everything.</summary>
    private void Show(ShareRequest request)
    {
        if (Services.Share is { } device)
        {
            device.Share(request);
        }
        else
        {
            ShareSheetWindow.Open(World, request);
        }
    }

    private IEnumerator<Wait> Whatsaap()
    {
        var path = SharedFilePath;
        yield return Wait.For(Capture(path));
        if (tex is null)
        {
            yield break;
        }
        World.Unique<AnalyticsEvents>()?.ShareGame("inGame");
        var message = Mensaje();
        var installed = Services.Share?.IsAppInstalled(MessagingApp, MessagingActivity) ?? false;
        var request = new ShareRequest { TargetApp = installed ? MessagingApp : null };
        request.FilePath = path;
        request.Subject = Subject;
        request.Text = message;
        request.Picture = tex;
        Show(request);
    }

    private IEnumerator<Wait> Facebook()
    {
        var path = SharedFilePath;
        yield return Wait.For(Capture(path));
        if (tex is null)
        {
            yield break;
        }
        var message = Mensaje();
        World.Unique<AnalyticsEvents>()?.ShareGame("inGame");
        Show(new ShareRequest { FilePath = path, Subject = Subject, Text = message, Picture = tex });
    }

    /// <summary>Reads the question card back into a fresh 512 x 512 picture and writes it out; tex is null on failure.</summary>
    private IEnumerator<Wait> Capture(string path)
    {
        yield return Wait.EndOfFrame;
        tex = null;
        if (rt is null)
        {
            Log.Error("Share failed: there is no question card to capture.");
            yield break;
        }
        if (Platform.Capture.CaptureToPng(rt, path) is { } error)
        {
            Log.Error("Share failed: " + error);
            yield break;
        }
        try
        {
            tex = new Picture("shared img", 512, 512) { FilePath = path, EncodedBytes = File.ReadAllBytes(path) };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Share failed: the captured card could not be read back: " + ex.Message);
        }
    }
}
