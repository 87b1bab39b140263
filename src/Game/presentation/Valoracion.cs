using System.Globalization;

namespace Golazo.Game;

/// <summary>The rate window: one to five stars, or later.</summary>
public class Valoracion : Component
{
    public string url = "";
    public SceneObject[] stars = [];
    public SceneObject? soccerWindow;
    public SceneObject? rateWindows;
    public SceneObject? texto;
    public SceneObject? textoDos;
    public SceneObject? startsHolder;
    public SceneObject? objetoBackManager;

    protected override void OnSceneStart() => texto?.SetActive(false);

    /// <summary>A star was pressed; its object's name is its star count.</summary>
    public void Valorar(SceneObject go)
    {
        if (!int.TryParse(go.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            Log.Error($"The star '{go.Name}' has no star count for a name; the rating is ignored.");
            return;
        }
        if (n > 3)
        {
            StartRoutine(OpenUrl());
        }
        for (var i = 0; i < n && i < stars.Length; i++)
        {
            stars[i]?.SetActive(false);
        }
        if (World.Unique<GameManager>() is { } gm)
        {
            gm.yaValorado = true;
            gm.valorarIndex = 0;
        }
        Platform.Preferences.SetInt("YaValorado", 1);
        StartRoutine(Close(true));
    }

    public void Later()
    {
        CallLater(ActivaBackManager, 1.5);
        if (World.Unique<GameManager>() is { } gm)
        {
            gm.valorarIndex = -10;
        }
        StartRoutine(Close(false));
    }

    public void ActivaBackManager()
    {
        if (objetoBackManager?.Get<backManager>() is { } back)
        {
            back.Enabled = true;
        }
    }

    public IEnumerator<Wait> OpenUrl()
    {
        yield return Wait.Seconds(0.2);
        var page = GameSettings.Load(Platform.Resources, Log).StorePageOf(url);
        if (page is null)
        {
            Log.Error("The store page for the rating is not configured.");
            yield break;
        }
        SafeAddress.Open(Platform, page);
    }

    public IEnumerator<Wait> Close(bool c)
    {
        yield return Wait.Seconds(0.2);
        if (c)
        {
            texto?.SetActive(true);
            textoDos?.SetActive(false);
            startsHolder?.SetActive(false);
            yield return Wait.Seconds(0.6);
        }
        rateWindows?.Get<AnimationSender>()?.PlayAnimation("Exit");
        texto?.SetActive(false);
        if (soccerWindow is not null)
        {
            World.Unique<AnimationManager>()?.OpenWindow(soccerWindow);
        }
        if (!c && World.Unique<GameManager>() is { } gm)
        {
            gm.DelayRate = false;
        }
    }
}
