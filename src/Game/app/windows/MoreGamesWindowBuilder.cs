namespace Golazo.Game.App.Windows;

/// <summary>
/// The more-games window: a scrolling list built from the cross-promotion entries (the built-in ones while there is
/// no remote list), its scrollbar with the two arrows, and the back button.
/// </summary>
public static class MoreGamesWindowBuilder
{
    private static readonly Vector2 Cell = new(140f, 140f);

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var panel = kit.Dialog(ctx.Canvas, "moreGames", "MÁS JUEGOS", "MORE GAMES", new Vector2(640f, 900f), out var window);
        var settings = GameSettings.Load(ctx.Resources, world.Platform.Log);

        var viewport = UiKit.Place(world.CreateObject("Lista", panel), new Vector2(560f, 600f), new Vector2(-20f, 10f));
        var mover = world.CreateObject("Desplazamiento", viewport);
        mover.Transform.Stretch();
        var content = world.CreateObject("Contenido", mover);
        content.Transform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Transform.Pivot = new Vector2(0.5f, 0f);
        content.Transform.SizeDelta = new Vector2(0f, 0f);
        content.Add<GridLayout>(g =>
        {
            g.CellSize = Cell;
            g.Spacing = new Vector2(20f, 20f);
            g.PaddingTop = 10f;
            g.PaddingLeft = 10f;
            g.Columns = 1;
        });

        var template = Entry(ctx, panel);
        var track = kit.Panel(panel, "Barra", new Vector2(22f, 520f), new Vector2(285f, 10f), Palette.Night);
        var handle = kit.Panel(track, "Mango", new Vector2(18f, 160f), Vector2.Zero, Palette.Pitch, animated: false);
        handle.Get<Image>()!.Shadow = false;
        var bar = track.Add<Scrollbar>(b =>
        {
            b.Content = content;
            b.Viewport = viewport;
        });
        var scroll = viewport.Add<MoreGamesScroll>(s =>
        {
            s.bar = bar;
            s.mover = mover;
            s.content = content;
            s.handle = handle;
        });

        // Arrows above and below the bar: one set the right way up, the other turned half round.
        // The arrows are the play triangle turned to point up; the pair's own turn sends the lower one down.
        var up = Arrow(kit, panel, "FlechaArriba", new Vector2(285f, 300f));
        var down = Arrow(kit, panel, "FlechaAbajo", new Vector2(285f, -280f));
        scroll.scrollParts = [track, up, down];
        panel.Add<RotateAnimation>(r =>
        {
            r.from = up.Transform;
            r.to = down.Transform;
        });

        var builtIn = EntranceBuilder.Recommended.Select(g => new MoreGamesBuilder.notInternetCase
        {
            name = g.Spanish,
            englishName = g.English,
            url = settings.StorePageOf(g.AppId) ?? SafeAddress.Placeholder,
            image = kit.UiPicture(g.Picture),
        });
        content.Add<MoreGamesBuilder>(b =>
        {
            b.buttonPrefab = template;
            b.bar = bar;
            b.posicionY = 0f;
            b.notInternet = [.. builtIn];
        });

        kit.Button(panel, "Back", "VOLVER", "BACK", new Vector2(360f, 100f), new Vector2(0f, -370f), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo("moreGames", "mainMenu"));
        return window;
    }

    private static SceneObject Arrow(UiKit kit, SceneObject panel, string name, Vector2 position)
    {
        var holder = UiKit.Place(kit.World.CreateObject(name, panel), new Vector2(36f, 36f), position);
        ElementAnimation.AddTo(holder);
        var glyph = kit.Icon(holder, "Icono", "play", new Vector2(36f, 36f), Vector2.Zero, Palette.MutedText);
        glyph.Owner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return holder;
    }

    /// <summary>The entry template: the icon in the grid cell and the game's name on a wide card beside it.</summary>
    private static SceneObject Entry(GameSceneContext ctx, SceneObject parent)
    {
        var kit = ctx.Kit;
        var entry = UiKit.Place(ctx.World.CreateObject("Juego", parent), Cell, Vector2.Zero);
        entry.SetActive(false);
        var wide = kit.Panel(entry, "Tarjeta", new Vector2(520f, Cell.Y), new Vector2(190f, 0f), Palette.PanelLight, animated: false);
        wide.Add<Button>();
        var icon = UiKit.Place(ctx.World.CreateObject("Icono", entry), Cell - new Vector2(16f, 16f), Vector2.Zero);
        var iconImage = icon.Add<TextureImage>(i =>
        {
            i.Texture = kit.UiPicture("mas_juegos");
            i.PreserveAspect = true;
            i.Color = Palette.Text;
            i.RaycastTarget = false;
        });
        entry.Add<Button>();
        var name = kit.Label(entry, "Nombre", "", TextSize.Button, new Vector2(330f, Cell.Y - 20f), new Vector2(270f, 0f), Palette.Text,
            FontWeight.Bold, TextAnchor.MiddleLeft);
        entry.Add<MoreGames>(m =>
        {
            m.IconImage = iconImage;
            m.nameText = name;
        });
        ElementAnimation.AddTo(entry);
        return entry;
    }
}
