namespace Golazo.Game.App;

/// <summary>The first scene: the logo and the game's name on the menu background, then the game scene.</summary>
public static class SplashScene
{
    public static void Build(World world)
    {
        var kit = new UiKit(world, world.Platform.Resources);
        var root = world.CreateObject("Splash");
        root.Transform.Stretch();
        var background = kit.UiPicture("fondo_menu");
        root.Add<Image>(i =>
        {
            i.Picture = background;
            i.Color = background is null ? Palette.Night : Engine.Mathematics.Color.White;
            i.RaycastTarget = false;
        });
        var logo = kit.Icon(root, "Logo", "logo", new Vector2(480f, 300f), new Vector2(0f, 120f), Palette.Pitch);
        logo.CornerRadius = logo.Picture is null ? 40f : 0f;
        UiKit.Readable(kit.Label(root, "Name", "GOLAZO TRIVIA", TextSize.Title, new Vector2(660f, 100f), new Vector2(0f, -100f), Palette.Gold, FontWeight.Bold));
        var tagline = kit.Text(root, "Tagline", "Trivia de fútbol", "Soccer trivia", TextSize.Body, new Vector2(600f, 60f), new Vector2(0f, -170f), Palette.Text);
        UiKit.Readable(tagline.Owner.Get<Label>()!);
        root.Add<SplashScreen>();
        RewardsSetup.AddToSplash(world);
    }
}
