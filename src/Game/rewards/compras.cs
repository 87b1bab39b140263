namespace Golazo.Game;

/// <summary>The operations behind the video buttons and the locked options, plus two direct grants.</summary>
public class compras : Component
{
    public SceneObject? objetobotonDesbloquea;

    public SceneObject? objetoADMager;

    public void RewardShop() => Ads?.AskForReward(true, false, false, false);

    public void RewardLose() => Ads?.AskForReward(false, true, false, false);

    public void RewardDesbloquea(SceneObject botonDesbloquea)
    {
        objetobotonDesbloquea = botonDesbloquea;
        var ads = Ads;
        if (ads is null)
        {
            return;
        }
        ads.botonreward = botonDesbloquea;
        switch (Platform.Preferences.GetInt(botonDesbloquea.Name, 0))
        {
            case 1:
                botonDesbloquea.Get<EstadoBoton>()?.CombruebaEstado();
                break;
            case 0:
                ads.DesbloqueandoBoton();
                break;
        }
    }

    public void Recompensa()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        gm.health += 3;
        gm.Stock.AddBombs(1);
    }

    public void VerAnuncioTest()
    {
        if (World.Unique<GameManager>() is { } gm)
        {
            gm.health += 3;
        }
    }

    // The controller on the scene object, or the one that survived an earlier load of this scene.
    private ADManager? Ads =>
        objetoADMager?.Get<ADManager>() is { IsDestroyed: false } own && own == World.Unique<ADManager>() ? own : World.Unique<ADManager>();
}
