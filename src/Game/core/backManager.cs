namespace Golazo.Game;

/// <summary>The back key (Escape) moves one step back from whatever window is open.</summary>
public class backManager : Component
{
    internal SceneObject? mainMenu;
    internal SceneObject? actualizar;
    internal SceneObject? soccer;
    internal SceneObject? settings;
    internal SceneObject? moreGames;
    internal SceneObject? shoop;
    internal SceneObject? exitWindow;
    internal SceneObject? disclaimer;
    internal SceneObject? resetValues;
    internal SceneObject? settingsInGame;
    internal SceneObject? shoopinGame;
    internal SceneObject? rate;
    internal Button? butoonRate;
    internal SceneObject? winfinal;
    internal SceneObject? accessibility;
    internal AudioClip? mainMusic;
    internal SceneObject[] botonesRewards = [];

    protected override void OnFrame()
    {
        if (IsOpen(soccer))
        {
            windowToBack(mainMenu, soccer, mainMusic);
        }
        if (IsOpen(settings))
        {
            windowToBack(mainMenu, settings);
        }
        if (IsOpen(rate))
        {
            BotonVirtualValorar();
        }
        if (IsOpen(moreGames))
        {
            windowToBack(mainMenu, moreGames);
        }
        if (IsOpen(winfinal))
        {
            windowToBack(mainMenu, winfinal, mainMusic);
        }
        foreach (var reward in botonesRewards)
        {
            if (IsOpen(reward))
            {
                windowToBack(mainMenu, reward);
            }
        }
        if (IsOpen(actualizar))
        {
            windowToBack(mainMenu, actualizar);
        }
        if (IsOpen(shoop))
        {
            windowToBack(mainMenu, shoop);
        }
        if (IsOpen(exitWindow))
        {
            windowToBack(mainMenu, exitWindow);
        }
        if (IsOpen(disclaimer))
        {
            windowToBack(settings, disclaimer);
        }
        if (IsOpen(resetValues))
        {
            windowToBack(settings, resetValues);
        }
        if (IsOpen(settingsInGame))
        {
            windowToBack(soccer, settingsInGame);
        }
        if (IsOpen(shoopinGame))
        {
            windowToBack(soccer, shoopinGame);
        }
        if (IsOpen(accessibility))
        {
            windowToBack(accessibility!.Get<AccessibilityWindow>()?.returnTo ?? settings, accessibility);
        }
    }

    private static bool IsOpen(SceneObject? window) => window?.Get<AnimationSender>() is { isOpen: true };

    private void windowToBack(SceneObject? open, SceneObject? close, AudioClip? a = null)
    {
        if (!Input.BackPressed || open is null || close is null)
        {
            return;
        }
        close.Get<AnimationSender>()?.PlayAnimation("Exit");
        if (World.Unique<AnimationManager>() is { } coordinator)
        {
            coordinator.OpenWindow(open);
        }
        if (a is not null)
        {
            World.Unique<GameManager>()?.ChangeMusic(a);
        }
    }

    // The rate dialog handles the back key itself: a press counts as its own button, and the rules stay off meanwhile.
    private void BotonVirtualValorar()
    {
        if (Input.BackPressed)
        {
            butoonRate?.Press();
        }
        Enabled = false;
    }
}
