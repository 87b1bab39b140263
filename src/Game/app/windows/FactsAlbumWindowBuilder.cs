namespace Golazo.Game.App.Windows;

/// <summary>
/// The facts album (window "factsAlbum") and its option on the main menu, locked until one rewarded video has been
/// watched for it; unlocked, it opens 0.6 s after the press.
/// </summary>
public static class FactsAlbumWindowBuilder
{
    /// <summary>The option's object name, which is also its preference key.</summary>
    public const string OptionName = "FactsAlbumButton";

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var panel = kit.Dialog(ctx.Canvas, "factsAlbum", "ÁLBUM DE DATOS", "FACTS ALBUM", new Vector2(660f, 1060f), out var window);

        var titles = new Label[FactsAlbum.PerPage];
        var facts = new Label[FactsAlbum.PerPage];
        var pictures = new Image[FactsAlbum.PerPage];
        for (var i = 0; i < FactsAlbum.PerPage; i++)
        {
            // The first card starts below the title's box, so a title grown by the text size never runs under it.
            var y = 310f - i * 230f;
            var card = kit.Panel(panel, "Fact " + i, new Vector2(600f, 215f), new Vector2(0f, y), Palette.PanelLight);
            // The revealed picture of the question beside its fact, as the win window showed it.
            pictures[i] = kit.Icon(card, "Picture", "pin", new Vector2(150f, 150f), new Vector2(-210f, 0f), Palette.Panel);
            pictures[i].Picture = null;
            pictures[i].CornerRadius = 0f;
            titles[i] = kit.Label(card, "Question", "", TextSize.Hint, new Vector2(400f, 60f), new Vector2(80f, 68f), Palette.Gold, FontWeight.Bold, TextAnchor.MiddleLeft);
            facts[i] = kit.Label(card, "Explanation", "", TextSize.Hint, new Vector2(400f, 130f), new Vector2(80f, -30f), Palette.Text, alignment: TextAnchor.UpperLeft);
        }
        var empty = kit.Label(panel, "Empty", "", TextSize.Body, new Vector2(560f, 160f), new Vector2(0f, 330f), Palette.MutedText, animated: true);
        var pageLabel = kit.Label(panel, "Page", "", TextSize.Body, new Vector2(200f, 60f), new Vector2(0f, -365f), Palette.MutedText, animated: true);
        var album = panel.Add<FactsAlbum>(a =>
        {
            a.titles = titles;
            a.pictures = pictures;
            a.facts = facts;
            a.pageLabel = pageLabel;
            a.emptyLabel = empty;
        });
        kit.Button(panel, "PreviousPage", "<", "<", new Vector2(110f, 90f), new Vector2(-200f, -365f), hotkey: Key.PageUp).OnClick(album.PreviousPage);
        kit.Button(panel, "NextPage", ">", ">", new Vector2(110f, 90f), new Vector2(200f, -365f), hotkey: Key.PageDown).OnClick(album.NextPage);
        kit.Button(panel, "Back", "VOLVER", "BACK", new Vector2(360f, 100f), new Vector2(0f, -470f), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo("factsAlbum", "mainMenu"));

        BuildOption(ctx, window);
        return window;
    }

    private static void BuildOption(GameSceneContext ctx, SceneObject window)
    {
        if (ctx.MainMenuExtras is not { } extras || ctx.TryWindow("mainMenu") is not { } menu)
        {
            return;
        }
        var kit = ctx.Kit;
        var button = kit.Button(extras, OptionName, "ÁLBUM", "ALBUM", new Vector2(300f, 110f), Vector2.Zero, ButtonStyle.Reward, icon: "album",
            hotkey: Key.B);
        var option = button.Owner;

        var lockOverlay = UiKit.Place(ctx.World.CreateObject("Lock", option), new Vector2(300f, 110f), Vector2.Zero);
        lockOverlay.Add<Image>(i =>
        {
            i.Color = Palette.Night.WithAlpha(0.55f);
            i.CornerRadius = UiKit.Corner;
            i.RaycastTarget = false;
        });
        // Corner badges, clear of the album's icon and label: the padlock above, the video that opens it below.
        var padlock = kit.Panel(lockOverlay, "Insignia", new Vector2(62f, 62f), new Vector2(-150f, 48f), Palette.Night, animated: false);
        padlock.Get<Image>()!.CornerRadius = 31f;
        padlock.Get<Image>()!.OutlineColor = Palette.Gold;
        padlock.Get<Image>()!.OutlineWidth = 3f;
        padlock.Get<Image>()!.RaycastTarget = false;
        kit.Icon(padlock, "Candado", "candado", new Vector2(38f, 38f), Vector2.Zero, Palette.Gold);
        var video = kit.Panel(lockOverlay, "InsigniaVideo", new Vector2(54f, 54f), new Vector2(-150f, -44f), Palette.Night, animated: false);
        video.Get<Image>()!.CornerRadius = 27f;
        video.Get<Image>()!.RaycastTarget = false;
        kit.Icon(video, "Video", "video", new Vector2(34f, 34f), Vector2.Zero, Palette.Coral);

        var sound = ctx.World.CreateObject("UnlockSound", option).Add<Engine.Audio.AudioSource>(a => a.Clip = kit.Sound("premio"));
        var coordinator = ctx.Coordinator.Owner;
        option.Add<EstadoBoton>(e =>
        {
            e.pantallaActivada = window;
            e.objetoBloqueo = lockOverlay;
            e.objetoMenuPrincipal = menu;
            e.objetoAnimationManager = coordinator;
            e.objetoSoundSource = sound.Owner;
        });
        var purchases = RewardsSetup.Compras(ctx);
        button.OnClick(() => purchases.RewardDesbloquea(option));
    }
}
