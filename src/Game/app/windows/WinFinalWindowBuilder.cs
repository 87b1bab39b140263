namespace Golazo.Game.App.Windows;

/// <summary>
/// The final window: a celebration with the trophy, confetti, the run's totals and a share button after the last
/// question, or "coming soon" with the league's picture after a league that has no questions yet.
/// </summary>
public static class WinFinalWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var panel = kit.Dialog(ctx.Canvas, "winFinalWindow", GameTexts.Champion.Spanish, GameTexts.Champion.English, new Vector2(620f, 960f),
            out var window, openSound: "premio");
        var title = panel.FindDescendant("Title")!.Get<LenguageChanger>()!;
        var glow = kit.Icon(panel, "Resplandor", "resplandor", new Vector2(380f, 380f), new Vector2(0f, 230f), Palette.Gold, animated: true);
        glow.Color = glow.Picture is null ? new Color(Palette.Gold.R, Palette.Gold.G, Palette.Gold.B, 0.25f) : Color.White;
        var trophy = kit.Icon(panel, "Trofeo", "trofeo", new Vector2(210f, 210f), new Vector2(0f, 230f), Palette.Gold, animated: true);
        var league = kit.Icon(panel, "Liga", "cat_nba", new Vector2(200f, 200f), new Vector2(0f, 150f), Palette.PanelLight);
        var confetti = UiKit.Place(world.CreateObject("Confeti", panel), new Vector2(10f, 10f), new Vector2(0f, 230f)).Add<ParticleBurst>(b =>
        {
            b.Count = 60;
            b.Lifetime = Flourish.Confetti;
            b.Speed = 620f;
            b.Gravity = -500f;
            b.Size = 14f;
            b.Colors = [Palette.Gold, Palette.Pitch, Color.White, Palette.Coral];
        });
        var message = kit.Text(panel, "Mensaje", GameTexts.AllAnswered.Spanish, GameTexts.AllAnswered.English,
            TextSize.Body, new Vector2(540f, 120f), new Vector2(0f, 60f), Palette.Text, animated: true);

        var celebration = UiKit.Place(world.CreateObject("Celebracion", panel), new Vector2(560f, 300f), new Vector2(0f, -130f));
        var rows = new (string Name, string Icon, string Spanish, string English)[]
        {
            ("Niveles", "estrella", "Niveles superados", "Levels cleared"),
            ("OroGanado", "moneda", "Oro ganado", "Gold earned"),
            ("ALaPrimera", "check", "Acertadas a la primera", "Right on the first try"),
        };
        var values = new Label[rows.Length];
        for (var k = 0; k < rows.Length; k++)
        {
            var (name, icon, spanish, english) = rows[k];
            var row = kit.Panel(celebration, name, new Vector2(540f, 70f), new Vector2(0f, 95f - 80f * k), Palette.PanelLight);
            kit.Icon(row, "Icono", icon, new Vector2(44f, 44f), new Vector2(-235f, 0f), Palette.Gold);
            kit.Text(row, "Texto", spanish, english, TextSize.Small, new Vector2(330f, 56f), new Vector2(-35f, 0f), Palette.Text,
                FontWeight.Bold, TextAnchor.MiddleLeft);
            values[k] = kit.Label(row, "Valor", "0", TextSize.Button, new Vector2(120f, 56f), new Vector2(195f, 0f), Palette.Gold,
                FontWeight.Bold, TextAnchor.MiddleRight);
        }
        kit.Button(celebration, "Share", "COMPARTIR", "SHARE", new Vector2(420f, 90f), new Vector2(0f, -155f), ButtonStyle.Secondary,
                icon: "compartir", hotkey: Key.Space)
            .OnClick(ShareCardBuilder.Sharer(ctx).ShareNormal);

        var menu = kit.Button(panel, "Menu", "MENÚ", "MENU", new Vector2(420f, 100f), new Vector2(0f, -400f), ButtonStyle.Primary, icon: "atras", hint: "Esc");
        menu.OnClick(() =>
            {
                ctx.GoTo("winFinalWindow", "mainMenu");
                if (ctx.MenuMusic is { } music)
                {
                    ctx.Manager.ChangeMusic(music);
                }
            });
        window.Add<FinalWindowLook>(f =>
        {
            f.panel = panel;
            f.glow = glow.Owner;
            f.menu = menu.Owner;
            f.title = title;
            f.message = message;
            f.trophy = trophy.Owner;
            f.leagueIcon = league;
            f.leaguePictures = [null, kit.UiPicture("cat_nba"), kit.UiPicture("cat_nfl"), kit.UiPicture("cat_mlb")];
            f.celebration = celebration;
            f.confetti = confetti;
            f.levels = values[0];
            f.gold = values[1];
            f.firstTry = values[2];
        });
        return window;
    }
}
