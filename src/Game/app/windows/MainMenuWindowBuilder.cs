namespace Golazo.Game.App.Windows;

/// <summary>The main menu: the logo, play (soccer), the three other categories, shop, settings, more games, language.</summary>
public static class MainMenuWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var window = kit.Window(ctx.Canvas, "mainMenu");
        var logo = kit.Icon(window, "Logo", "logo", new Vector2(420f, 260f), new Vector2(0f, 420f), Palette.Pitch, animated: true);
        logo.CornerRadius = kit.UiPicture("logo") is null ? 40f : 0f;
        UiKit.Readable(kit.Label(window, "Name", "GOLAZO TRIVIA", TextSize.Title, new Vector2(660f, 90f), new Vector2(0f, 240f), Palette.Gold, FontWeight.Bold, animated: true));

        kit.Button(window, "Play", "JUGAR · FÚTBOL", "PLAY · SOCCER", new Vector2(580f, 140f), new Vector2(0f, 80f), ButtonStyle.Primary,
                icon: "cat_soccer", hotkey: Key.Enter)
            .OnClick(() =>
            {
                ctx.Close("mainMenu");
                if (ctx.GameMusic is { } music)
                {
                    ctx.Manager.ChangeMusic(music);
                }
                ctx.Manager.SeleccionarCategoria((int)GameManager.categoria.SOCCER);
            });

        // The other sports have no questions yet: they lead straight to the final window, so they say so.
        var categories = new (string Name, string Icon, GameManager.categoria Value, Key Key)[]
        {
            ("NBA", "cat_nba", GameManager.categoria.NBA, Key.Digit1),
            ("NFL", "cat_nfl", GameManager.categoria.NFL, Key.Digit2),
            ("MLB", "cat_mlb", GameManager.categoria.MLB, Key.Digit3),
        };
        for (var k = 0; k < categories.Length; k++)
        {
            var (name, icon, value, categoryKey) = categories[k];
            var button = kit.Button(window, name, name, name, new Vector2(180f, 150f), new Vector2(-200f + k * 200f, -120f), ButtonStyle.Secondary,
                hotkey: categoryKey);
            kit.Icon(button.Owner, "Icon", icon, new Vector2(64f, 64f), new Vector2(0f, 26f), Palette.Panel);
            button.Owner.FindDescendant("Text")!.Transform.AnchoredPosition = new Vector2(0f, -30f);
            kit.ComingSoon(button.Owner);
            button.OnClick(() =>
            {
                ctx.Close("mainMenu");
                ctx.Manager.SeleccionarCategoria((int)value);
            });
        }

        var row = new (string Name, string Icon, string Spanish, string English, Key Key, Action Press)[]
        {
            ("Shop", "tienda", "Tienda", "Shop", Key.Digit4, () => ctx.GoTo("mainMenu", "shop")),
            ("Settings", "ajustes", "Ajustes", "Settings", Key.Digit5, () => ctx.GoTo("mainMenu", "settings")),
            ("MoreGames", "mas_juegos", "Más juegos", "More games", Key.M, () => ctx.GoTo("mainMenu", "moreGames")),
            ("Language", "flag_es", "Idioma", "Language", Key.Space, ctx.Manager.ChangeLenguage),
        };
        for (var k = 0; k < row.Length; k++)
        {
            var (name, icon, spanish, english, key, press) = row[k];
            var x = -240f + k * 160f;
            var button = kit.Button(window, name, "", "", new Vector2(120f, 120f), new Vector2(x, -330f), ButtonStyle.Round, icon: icon, hotkey: key);
            button.OnClick(press);
            if (name == "Language")
            {
                var image = button.Owner.FindDescendant("Icon")!.Get<Image>()!;
                button.Owner.Add<Flag>(f =>
                {
                    f.spain = kit.UiPicture("flag_es");
                    f.england = kit.UiPicture("flag_en");
                    f.image = image;
                });
            }
            // Each caption sits on a dark pill, readable over the stadium whatever lies behind it.
            kit.Caption(window, name + "Caption", spanish, english, new Vector2(x, -420f));
        }

        // Extras (options unlocked by a video, for example) are laid out in this row.
        var extras = ctx.World.CreateObject("Extras", window);
        UiKit.Place(extras, new Vector2(660f, 130f), new Vector2(0f, -540f));
        ctx.MainMenuExtras = extras;
        RecordMenuButtons.Build(ctx, window);
        EntranceBuilder.Attach(ctx, window);
        return window;
    }
}
