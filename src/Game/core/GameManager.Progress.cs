namespace Golazo.Game;

// Creation, saved progress and the reset of progress.
public partial class GameManager
{
    private List<string> newOrder = [];

    /// <summary>The audio source on the controller's own object: the heart sound of granted lives.</summary>
    internal AudioSource? HeartSource => Owner.Get<AudioSource>();

    protected override void OnCreate()
    {
        SetUpQuestions();
        questionSoundSource?.Loop = false;
        ApplyDisplaySettings();
        if (!World.Uniques.KeepFirst(this))
        {
            // A second copy, made when the game scene is loaded again, gives way to the first.
            Owner.Destroy();
            return;
        }
        Owner.KeepAcrossLoads();
    }

    private void ApplyDisplaySettings()
    {
        padreObjetoSonido?.SetActive(esPreguntaSonido);
        padreObjetoImagenPregunta?.SetActive(!esPreguntaSonido);
        objetoPregunta?.SetActive(!quitarPreguntaEscrita);
        if (buttonsRespuestasPadre?.Get<CorrectasEincorrectas>() is { } board)
        {
            board.desordenarRespuestas = desordenaLasRespuestas;
        }
        foreach (var icon in iconosrespuestas)
        {
            icon?.SetActive(!quitarIconosRespuestas);
        }
        foreach (var text in textosRespuestas)
        {
            text?.SetActive(!quitarTextosRespuestas);
        }
    }

    protected override void OnSceneStart()
    {
        var prefs = Platform.Preferences;
        var storedLanguage = prefs.GetInt("Lenguage", -1);
        if (storedLanguage is 0 or 1)
        {
            Lenguage = storedLanguage;
        }
        else
        {
            if (prefs.HasKey("Lenguage"))
            {
                Log.Error($"The saved language '{prefs.GetString("Lenguage", storedLanguage.ToString(System.Globalization.CultureInfo.InvariantCulture))}' is not 0 or 1; the device language decides.");
            }
            Lenguage = IsSpanish(Platform.App.SystemLanguage) ? 0 : 1;
            prefs.SetInt("Lenguage", Lenguage);
            prefs.Save();
        }
        bombs = ReadCount(PlayerStock.BombsKey, 1);
        lupa = ReadCount(PlayerStock.MagnifiersKey, 1);
        recompensa = World.Unique<RemoteConfigMain>() is { } remote ? remote.winReward : PlayerStock.DefaultWinReward;
        preguntaSoccer = ReadCount(levelKey, 0);
        preguntaNBA = ReadCount("preguntaNBA", 0);
        preguntaNFL = ReadCount("preguntaNFL", 0);
        preguntaMLB = ReadCount("preguntaMLB", 0);
        preguntaActual = preguntaSoccer;
        gold = ReadCount(PlayerStock.GoldKey, 0);
        if (prefs.GetInt("YaValorado", 0) == 1)
        {
            yaValorado = true;
        }
        if (prefs.HasKey(PlayerStock.LivesKey))
        {
            health = ReadCount(PlayerStock.LivesKey, health);
        }
        questionsList = preguntas?.Get<QuestionPrefab>()?.questions ?? questionsList;
        for (var i = 0; i < questionsList.Count; i++)
        {
            order.Add(questionsList.IdAt(i));
        }
        if (World.Unique<RemoteConfigMain>() is { } config && config.order.Count > 5 && preguntaActual == 0)
        {
            Log.Info("reorder");
            Reorder();
        }
    }

    /// <summary>
    /// A stored counter, or the default when the key is absent. Play never stores a negative count, so one found
    /// (a damaged or hand-edited store) falls back to the default with an error line rather than reaching the screens.
    /// </summary>
    private int ReadCount(string key, int defaultValue)
    {
        var value = Platform.Preferences.GetInt(key, defaultValue);
        if (value >= 0)
        {
            return value;
        }
        Log.Error($"The saved value {value} of \"{key}\" is negative; {defaultValue} is used instead.");
        return defaultValue;
    }

    // "es", "es-AR", "Spanish": any form of Spanish the platform reports.
    internal static bool IsSpanish(string? language) =>
        language is not null && (language.StartsWith("es", StringComparison.OrdinalIgnoreCase) || language.Equals("Spanish", StringComparison.OrdinalIgnoreCase));

    public void ResetValues() => ResetValues(clearStatistics: false);

    /// <summary>The reset of progress; the pack's statistics are cleared too when the player asked for it.</summary>
    public void ResetValues(bool clearStatistics)
    {
        Record.StatisticsRecorder.Of(World)?.ResetPack(clearStatistics);
        var prefs = Platform.Preferences;
        prefs.SetInt(levelKey, 0);
        prefs.SetInt("preguntaNBA", 0);
        prefs.SetInt("preguntaNFL", 0);
        prefs.SetInt("preguntaMLB", 0);
        if (health <= 2)
        {
            health = 3;
        }
        preguntaActual = 0;
        Stock.SaveLives();
        prefs.Save();
        preguntaSoccer = 0;
        preguntaNBA = 0;
        preguntaNFL = 0;
        preguntaMLB = 0;
    }
}
