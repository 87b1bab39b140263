namespace Golazo.Game;

/// <summary>The exit confirmation's operations.</summary>
public class ExitWindow : Component
{
    // Quitting through the app's quit step saves the preferences on the way out.
    public void Exit() => Platform.App.Quit();

    // The scene's button closes the window itself.
    public void Cancel()
    {
    }
}

/// <summary>The disclaimer's operations.</summary>
public class Disclaimer : Component
{
    // Saved with the next explicit save or when the app quits.
    public void Acept() => Platform.Preferences.SetInt("Disclaimer", 1);

    public void Cancel() => Platform.App.Quit();
}

/// <summary>Shows the splash for a moment, then loads the game scene.</summary>
public class SplashScreen : Component
{
    internal double tiempo = 2;

    protected override void OnSceneStart() => StartRoutine(Show());

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(tiempo);
        World.LoadScene(1);
    }
}

/// <summary>Loads a scene by name, replacing the current one.</summary>
public class OpenSceneManager : Component
{
    public void OpenScene(string name) => World.LoadScene(name);
}
