using System.Globalization;

namespace Golazo.Game;

/// <summary>Shows one of three recommended games, a different one each run.</summary>
public class Recomendado : Component
{
    public const string Key = "JuegoRecomendado";

    public SceneObject?[] juegoRedomendado = new SceneObject?[3];
    public int valorJuego;

    protected override void OnCreate()
    {
        var prefs = Platform.Preferences;
        var stored = prefs.GetInt(Key, -1);
        if (!prefs.HasKey(Key) || stored is < 0 or > 2)
        {
            prefs.SetInt(Key, 0);
            prefs.Save();
            stored = 0;
        }
        valorJuego = stored;
        for (var i = 0; i < juegoRedomendado.Length; i++)
        {
            juegoRedomendado[i]?.SetActive(i == valorJuego);
        }
    }

    protected override void OnSceneStart() =>
        Log.Info("el valor del juego es " + valorJuego.ToString(CultureInfo.InvariantCulture));

    // The quit step saves the store right after every quit hook, so the choice for the next run is flushed with it.
    protected override void OnQuit() => Platform.Preferences.SetInt(Key, valorJuego + 1);
}
