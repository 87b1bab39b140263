namespace Golazo.Game;

// The every-frame loop and the progression from question to question.
public partial class GameManager
{
    private bool justAskedUpdate;
    private bool configureOnce = true;

    protected override void OnFrame()
    {
        ComprobarPantalla();

        if (IsOpen(loseWindow) || IsOpen(winFinalWindow))
        {
            musicSource?.Mute = true;
        }
        else
        {
            musicSource?.Mute = !isMusic;
            soundSource?.Mute = !isSound;
        }

        var remote = World.Unique<RemoteConfigMain>();
        if (item.crossItems.Count == 0 && !string.IsNullOrEmpty(remote?.moreGames) && configureOnce)
        {
            SetUpMoreGames();
        }

        if (remote is { version: { Length: > 0 } version } && version != Platform.App.Version && !justAskedUpdate && IsOpen(mainMenu) && update is not null)
        {
            OpenLater(update);
            justAskedUpdate = true;
            mainMenu!.Get<AnimationSender>()!.isOpen = false;
            return;
        }

        if (!IsOpen(winFinalWindow) && winFinalWindow?.Get<AudioSource>() is { } finalSound)
        {
            finalSound.Stop();
        }

        if (health < 1 && IsOpen(soccerWindow))
        {
            soccerWindow!.Get<AnimationSender>()!.PlayAnimation("Exit");
            questionSoundSource?.Stop();
            OpenLater(loseWindow);
        }

        if (IsOpen(mainMenu) && Input.BackPressed)
        {
            mainMenu!.Get<AnimationSender>()!.PlayAnimation("Exit");
            OpenLater(exitWindow);
        }

        Stock.SaveLives();
        preguntaSoccer = preguntaActual;
        FondoController();

        if (getHealthTest)
        {
            HealthAnim();
            getHealthTest = false;
        }
    }

    private void OpenLater(SceneObject? window)
    {
        if (window is null || World.Unique<AnimationManager>() is not { } coordinator)
        {
            return;
        }
        coordinator.OpenWindow(window);
    }

    private void SetUpMoreGames()
    {
        if (!configureOnce)
        {
            return;
        }
        configureOnce = false;
        if (JsonRecords.TryRead<Item>(World.Unique<RemoteConfigMain>()?.moreGames, out var parsed, out var error) && parsed is { crossItems: not null })
        {
            item = parsed;
        }
        else
        {
            // Read once per run: a broken list leaves the more-games window empty until the next start.
            Log.Error("The cross-promotion list could not be read: " + (error ?? "no entries") + ".");
        }
    }

    public void SeleccionarCategoria(int i)
    {
        plays++;
        canEnd = false;
        requestedCategory = (categoria)i;
        var count = 0;
        if (i == (int)categoria.SOCCER)
        {
            count = questionsList.Count;
            cate = categoria.SOCCER;
            preguntaActual = preguntaSoccer;
        }
        canStart = true;
        if (health <= 0)
        {
            Open(loseWindow);
        }
        else if (preguntaActual < count)
        {
            Open(soccerWindow);
            World.Unique<CorrectasEincorrectas>()?.ReMakeAnswer();
        }
        else
        {
            Open(winFinalWindow);
        }
    }

    private void Open(SceneObject? window)
    {
        if (window is not null)
        {
            World.Unique<AnimationManager>()?.OpenWindow(window);
        }
    }

    public void NextPhase()
    {
        next = false;
        preguntaActual += 1;
        valorarIndex += 1;
        Platform.Preferences.SetInt(levelKey, preguntaActual);
        canEnd = true;
        if (preguntaActual >= questionsList.Count)
        {
            Log.Info("fin");
            Open(winFinalWindow);
            Log.Info("2");
        }
        else
        {
            World.Unique<CorrectasEincorrectas>()?.ReMakeAnswer();
        }
    }

    public void HealthAnim()
    {
        health += 1;
        HeartSound();
        StartRoutine(HeartSoundsAnim());
    }

    private IEnumerator<Wait> HeartSoundsAnim()
    {
        yield return Wait.Seconds(1.0);
        health += 1;
        HeartSound();
        yield return Wait.Seconds(0.3);
        health += 1;
        HeartSound();
        Stock.SaveLives();
    }

    private void HeartSound()
    {
        if (isSound && HeartSource is { IsPlaying: false } heart)
        {
            heart.Play();
        }
    }

    public void ChangeLenguage()
    {
        Lenguage = Lenguage == 0 ? 1 : 0;
        Platform.Preferences.SetInt("Lenguage", Lenguage);
        Platform.Preferences.Save();
    }

    public void UpdateGame()
    {
        if (GameSettings.Load(Platform.Resources, Log).StoreAddress is { } address)
        {
            Platform.App.OpenAddress(address);
        }
        Platform.App.Quit();
    }
}
