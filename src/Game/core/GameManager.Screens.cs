namespace Golazo.Game;

// The screen watch, the background and the music and question-sound operations.
public partial class GameManager
{
    public void ComprobarPantalla()
    {
        Watch(mainMenu, pantalla.MAIN, ref estadoPantallaMain);
        if (Watch(exitWindow, pantalla.SALIR, ref estadoPantallaSalir))
        {
            questionSoundSource?.Stop();
        }
        if (Watch(moreGames, pantalla.MORE_GAMES, ref estadoPantallaMoreGames))
        {
            Log.Info("Pantalla " + moreGames!.Name + " Esta cerrada");
        }
        Watch(shop, pantalla.SHOP, ref estadoPantallaShop);
        Watch(settings, pantalla.SETTINGS, ref estadoPantallaSettings);
        Watch(winWindow, pantalla.WIN, ref estadoPantallaWin);
        Watch(settingsInGame, pantalla.SETTING_IN_GAME, ref estadoPantallaSettingsInGame);
        if (Watch(shopInGame, pantalla.SHOP_IN_GAME, ref estadoPantallaShopGame))
        {
            CallLater(SuenaOtravez, 1.0);
        }
        Watch(winFinalWindow, pantalla.WIN_FINAL, ref estadoPantallaWinFinal);
        Watch(disclaimer, pantalla.DISCLAIMER, ref estadoPantallaDisclaimer);
        Watch(disclaimerFirstTime, pantalla.DISCLAIMER_FIRST_TIME, ref estadoPantallaDisclaimerFirst);
        Watch(resetearValores, pantalla.RESETEAR_VALORES, ref estadoPantallaResetear);
        Watch(update, pantalla.UPDATE, ref estadoPantallaUpdate);
        if (Watch(wheel, pantalla.WHEEL_SPINER, ref estadoPantallaWheel))
        {
            CallLater(SuenaOtravez, 1.0);
        }
        Watch(loseWindow, pantalla.LOSE, ref estadoPantallaLose);
        Watch(soccerWindow, pantalla.PARTIDA, ref estadoPantallaPartida);

        if (estadoPantallaLose == 1 || estadoPantallaWin == 1 || estadoPantallaWinFinal == 1 || estadoPantallaWheel == 1
            || estadoPantallaShopGame == 1 || estadoPantallaShop == 1 || (estadoPantallaMain == 1 && estadoPantallaPartida == 0))
        {
            questionSoundSource?.Stop();
        }
    }

    /// <summary>One row of the watch; true when the window has just been seen closed (its closing reaction is due).</summary>
    private bool Watch(SceneObject? window, pantalla screen, ref int flag)
    {
        var open = IsOpen(window);
        if (open && flag == 0)
        {
            pant = screen;
            flag = 1;
            return false;
        }
        if (!open && flag == 1)
        {
            flag = 0;
            return true;
        }
        return false;
    }

    internal static bool IsOpen(SceneObject? window) => window?.Get<AnimationSender>() is { isOpen: true };

    private void FondoController()
    {
        Engine.Interface.Picture? wanted;
        if (IsOpen(mainMenu))
        {
            wanted = mainMenuSprite;
        }
        else if (IsOpen(soccerWindow) && cate == categoria.SOCCER)
        {
            wanted = soccerSprite;
        }
        else
        {
            return;
        }
        if (fondo is not null && fondo.Picture != wanted)
        {
            fondo.Picture = wanted;
        }
    }

    public void ChangeMusic(AudioClip clip)
    {
        if (musicSource is null)
        {
            return;
        }
        musicSource.Clip = clip;
        musicSource.Play();
    }

    public void PararMusica() => musicSource?.Stop();

    public void ParaPreguntaActual() => questionSoundSource?.Stop();

    public void SuenaOtravez() => questionSoundSource?.Play();
}
