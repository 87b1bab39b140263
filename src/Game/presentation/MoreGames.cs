using Golazo.Game.Services;

namespace Golazo.Game;

/// <summary>One entry of the more-games list: name, icon and the store page it opens.</summary>
public class MoreGames : Component
{
    private GameServices Services => GameServices.Of(World);

    public string direccionUrl = SafeAddress.Placeholder;
    public string game_name = "";
    public TextureImage? IconImage;
    public Label? nameText;

    /// <summary>A built-in entry's English name; remote entries have one name for everyone.</summary>
    public string englishName = "";

    public void Init(CrossPromoItem.Item entry)
    {
        direccionUrl = entry.urlPlayStore ?? "";
        game_name = entry.game ?? "";
        StartRoutine(SetUpImage(entry.urlIcon ?? ""));
        if (nameText is not null)
        {
            nameText.Text = game_name;
        }
    }

    public void Init(string name, string url, Picture? image, string englishName = "")
    {
        direccionUrl = url;
        game_name = name;
        this.englishName = englishName;
        if (IconImage is not null && image is not null)
        {
            IconImage.Texture = image;
        }
        if (nameText is not null)
        {
            nameText.Text = name;
        }
    }

    // The reported name stays game_name; only the shown one follows the language.
    protected override void OnFrame()
    {
        if (nameText is not null && englishName.Length > 0)
        {
            nameText.Text = LenguageChanger.LanguageOf(this) == 0 ? game_name : englishName;
        }
    }

    public void AbrirUrl()
    {
        SafeAddress.Open(Platform, direccionUrl);
        World.Unique<AnalyticsEvents>()?.ShowCrosspromo(game_name);
    }

    /// <summary>Downloads the icon; polled once per frame, so the frame never waits for the network.</summary>
    public IEnumerator<Wait> SetUpImage(string iconUrl)
    {
        var request = Services.Pictures.Begin(iconUrl);
        try
        {
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is { } error || request.Picture is null)
            {
                Log.Error(request.Error ?? $"The icon '{iconUrl}' gave no picture.");
            }
            else if (IconImage is not null)
            {
                IconImage.Texture = request.Picture;
            }
        }
        finally
        {
            request.Release();
        }
    }
}
