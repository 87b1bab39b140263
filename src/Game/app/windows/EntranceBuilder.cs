namespace Golazo.Game.App.Windows;

/// <summary>
/// The main menu's presentation: the springy pop-in of its buttons, the glow and the trophy that follow the menu,
/// the share button and the recommended game.
/// </summary>
public static class EntranceBuilder
{
    /// <summary>Buttons that leave the menu; the language button stays, so it does not send the others away.</summary>
    private static readonly string[] Leaving = ["Play", "NBA", "NFL", "MLB", "Shop", "Settings", "MoreGames", "Recomendado"];

    /// <summary>Package identifiers of the three recommended games, shown one per run.</summary>
    internal static IReadOnlyList<(string Spanish, string English, string Picture, string AppId)> Recommended { get; } =
    [
        ("Golazo Manager", "Golazo Manager", "estrella", "com.golazo.manager"),
        ("Penales Pro", "Penalty Pro", "cat_soccer", "com.golazo.penales"),
        ("Álbum Mundial", "World Album", "album", "com.golazo.album"),
    ];

    public static void Attach(GameSceneContext ctx, SceneObject window)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var before = window.Children.ToArray();

        // Behind everything of the menu: the glow under the logo and the trophy that slides in beside it.
        var glow = kit.Icon(window, "Resplandor", "resplandor", new Vector2(560f, 400f), new Vector2(0f, 420f), Palette.PanelLight);
        glow.Owner.Add<OpacityChange>(o =>
        {
            o.reference = window;
            o.maxOpacity = 0.85f;
            o.speed = 6f;
        });
        var shown = Anchor(world, window, "TrofeoMenu", new Vector2(280f, 330f));
        var away = Anchor(world, window, "TrofeoFuera", new Vector2(520f, 330f));
        var trophy = kit.Icon(window, "Trofeo", "trofeo", new Vector2(110f, 110f), new Vector2(520f, 330f), Palette.Gold);
        trophy.Owner.Add<AnimationMonumento>(m =>
        {
            m.menuO = window;
            m.menu = shown;
            m.noMenu = away;
        });
        foreach (var child in before)
        {
            child.SetAsLastSibling();
        }

        var share = kit.Button(window, "Share", "", "", new Vector2(96f, 96f), new Vector2(290f, 570f), ButtonStyle.Round, icon: "compartir",
            hotkey: Key.S);
        share.OnClick(ShareCardBuilder.Sharer(ctx).ShareNormal);

        AddRecommended(ctx, window);

        var entrance = window.Add<MenuEntrance>(e => e.panel = window);
        foreach (var name in Leaving)
        {
            if (window.FindDescendant(name)?.Get<Button>() is { } button)
            {
                button.OnClick(() => entrance.Leave(button.Owner));
            }
        }
    }

    private static void AddRecommended(GameSceneContext ctx, SceneObject window)
    {
        var kit = ctx.Kit;
        var settings = GameSettings.Load(ctx.Resources, ctx.World.Platform.Log);
        var holder = UiKit.Place(ctx.World.CreateObject("Recomendados", window), new Vector2(120f, 140f), new Vector2(-290f, 560f));
        var cards = new SceneObject?[Recommended.Count];
        var pulses = new SceneObject[Recommended.Count];
        for (var k = 0; k < Recommended.Count; k++)
        {
            var (spanish, english, picture, appId) = Recommended[k];
            var button = kit.Button(holder, "Recomendado", "", "", new Vector2(104f, 104f), new Vector2(0f, 12f), ButtonStyle.Round);
            var card = button.Owner;
            // The window's own entry and exit skip an object of this name, so the breathing is never cut short.
            var pulse = UiKit.Place(ctx.World.CreateObject("NoAnimation", card), new Vector2(84f, 84f), Vector2.Zero);
            pulse.Add<Animator>(a => a.AddState(Pulse));
            kit.Icon(pulse, "Icono", picture, new Vector2(84f, 84f), Vector2.Zero, Palette.Pitch);
            pulses[k] = pulse;
            // As wide as the canvas edge allows around the card, so grown text shrinks rather than leaving the screen.
            kit.Text(card, "Nombre", spanish, english, TextSize.Hint, new Vector2(140f, 30f), new Vector2(0f, -70f), Palette.MutedText);
            var opener = card.Add<AbrirApp>(a => a.direccionUrl = settings.StorePageOf(appId) ?? SafeAddress.Placeholder);
            button.OnClick(opener.AbrirUrl);
            cards[k] = card;
        }
        holder.Add<Recomendado>(r => r.juegoRedomendado = cards);
        holder.Add<ScaleAnimationStart>(s => s.objetosAnimacion = pulses);
    }

    /// <summary>A slow breathing of the recommended game's icon.</summary>
    private static readonly AnimationClip Pulse = new("Scale0")
    {
        Loop = true,
        Scale = new AnimationTrack(new Keyframe(0f, 1f), new Keyframe(0.9f, 1.08f, Ease.InOutQuad), new Keyframe(1.8f, 1f, Ease.InOutQuad)),
    };

    private static SceneObject Anchor(World world, SceneObject parent, string name, Vector2 position) =>
        UiKit.Place(world.CreateObject(name, parent), Vector2.One, position);
}
