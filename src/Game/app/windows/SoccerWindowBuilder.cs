namespace Golazo.Game.App.Windows;

/// <summary>
/// The question screen: the HUD on top, the question picture (or the sound panel), the level and question text, the
/// four answer cards in a 2 x 2 grid (keys 1-4 in reading order) and the bomb (B) and magnifier (M) below.
/// </summary>
public static class SoccerWindowBuilder
{
    private static readonly Vector2 AnswerSize = new(310f, 200f);
    private static readonly Vector2[] AnswerPositions = [new(-165f, -192f), new(165f, -192f), new(-165f, -402f), new(165f, -402f)];
    private static readonly Key[] AnswerKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
    private static readonly Vector2 PictureSize = new(440f, 370f);
    private static readonly Vector2 PicturePosition = new(0f, 272f);

    /// <summary>The question is the screen's headline: three lines of it still fit its panel.</summary>
    public const float QuestionSize = 38f;

    /// <summary>A quick squeeze of the pressed answer card.</summary>
    public static readonly AnimationClip OnClickClip = new("OnClick")
    {
        Scale = new AnimationTrack(new Keyframe(0f, 1f), new Keyframe(0.08f, 0.92f, Ease.OutQuad), new Keyframe(0.3f, 1f, Ease.OutBack)),
    };

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var manager = ctx.Manager;
        var window = kit.Window(ctx.Canvas, "soccerWindow", openSound: null);

        // Picture questions with icon-only answers, shuffled: each card shows only its answer's icon.
        manager.desordenaLasRespuestas = true;
        manager.quitarIconosRespuestas = false;
        manager.quitarTextosRespuestas = true;
        manager.quitarPreguntaEscrita = false;

        kit.Button(window, "Settings", "", "", new Vector2(96f, 96f), new Vector2(-300f, 575f), ButtonStyle.Round, icon: "ajustes", hotkey: Key.Pause, hint: "P")
            .OnClick(() => ctx.GoTo("soccerWindow", "settingsInGame"));
        kit.Button(window, "Shop", "", "", new Vector2(96f, 96f), new Vector2(300f, 575f), ButtonStyle.Round, icon: "tienda")
            .OnClick(() => ctx.GoTo("soccerWindow", "shopInGame"));
        var gold = HudBuilder.Gold(ctx, window, new Vector2(-120f, 575f));
        HudBuilder.Lives(ctx, window, new Vector2(125f, 575f));

        // The level is a small pill; the question below is the headline of the screen.
        var pill = kit.Panel(window, "NivelPastilla", new Vector2(210f, 50f), new Vector2(0f, 492f), Palette.Night);
        pill.Get<Image>()!.CornerRadius = 25f;
        pill.Get<Image>()!.OutlineColor = Palette.Gold;
        pill.Get<Image>()!.OutlineWidth = 3f;
        var level = kit.Label(pill, "Nivel", "", TextSize.Small, new Vector2(190f, 40f), Vector2.Zero, Palette.Gold, FontWeight.Bold);

        var picturePanel = kit.Panel(window, "PreguntaImagen", PictureSize, PicturePosition, Palette.PanelLight);
        var picture = kit.Icon(picturePanel, "Camiseta", "pin", PictureSize - new Vector2(30f, 30f), Vector2.Zero, Palette.Panel);
        picture.Picture = null;
        picture.Color = Color.White;
        picture.CornerRadius = 0f;
        manager.padreObjetoImagenPregunta = picturePanel;
        manager.padreObjetoSonido = SoundPanel(ctx, window);

        var headline = kit.Panel(window, "PanelPregunta", new Vector2(690f, 160f), new Vector2(0f, -5f), Palette.Night);
        headline.Get<Image>()!.Color = new Color(Palette.Night.R, Palette.Night.G, Palette.Night.B, 0.9f);
        var question = kit.Label(headline, "Pregunta", "", QuestionSize, new Vector2(650f, 146f), Vector2.Zero,
            Palette.Text, FontWeight.Bold);
        manager.objetoPregunta = question.Owner;
        window.Add<TextController>(t =>
        {
            t.camiseta = picture.Owner;
            t.nivel = level;
            t.equipo = question;
        });

        var board = Board(ctx, window, gold);
        PowerUp(ctx, window, board, bomb: true, new Vector2(-165f, -575f));
        PowerUp(ctx, window, board, bomb: false, new Vector2(165f, -575f));
        // Last, so the gold flies over everything of the screen.
        board.goldFlight = GoldFlightOver(ctx, window, gold.Owner);
        return window;
    }

    private static CorrectasEincorrectas Board(GameSceneContext ctx, SceneObject window, Animator gold)
    {
        var kit = ctx.Kit;
        var manager = ctx.Manager;
        var boardObject = UiKit.Place(ctx.World.CreateObject("Respuestas", window), new Vector2(660f, 440f), Vector2.Zero);
        var icons = new SceneObject[4];
        var texts = new SceneObject[4];
        var cards = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var (card, icon, text) = AnswerCard(ctx, boardObject, i);
            icons[i] = icon;
            texts[i] = text;
            cards[i] = card;
        }
        // After every card, so a card's marks are never hidden by its neighbour.
        for (var i = 0; i < 4; i++)
        {
            AnswerMarks(ctx, boardObject, cards[i], i);
        }
        boardObject.Add<AudioSource>();
        var board = boardObject.Add<CorrectasEincorrectas>(b =>
        {
            b.iconosPosiblesRespuestas = icons;
            b.oroHolder = gold;
            b.winSound = kit.Sound("correcto");
            b.wrongSound = kit.Sound("incorrecto");
            b.quitarUno = kit.Sound("bomba");
            b.quitarTodos = kit.Sound("lupa");
        });
        foreach (var button in boardObject.FindAllInChildren<Button>(true))
        {
            var b = button;
            b.OnClick(() => board.ButtonPresed(b.Owner));
        }
        manager.buttonsRespuestasPadre = boardObject;
        manager.iconosrespuestas = icons;
        manager.textosRespuestas = texts;
        return board;
    }

    private static (SceneObject Card, SceneObject Icon, SceneObject Text) AnswerCard(GameSceneContext ctx, SceneObject board, int i)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var card = UiKit.Place(world.CreateObject("Respuesta" + (i + 1), board), AnswerSize, AnswerPositions[i]);
        card.Add<Image>(img =>
        {
            img.Color = Palette.PanelLight;
            img.CornerRadius = UiKit.Corner;
            img.Shadow = true;
            img.OutlineWidth = UiKit.OutlineWidth;
            img.OutlineColor = Palette.Outline(Palette.PanelLight);
        });
        // Text first: the board writes the first label under the card.
        var text = kit.Label(card, "Texto", "", TextSize.Button, AnswerSize - new Vector2(30f, 30f), Vector2.Zero, Palette.Text, FontWeight.Bold);
        // Behind the card face: a gold frame, then the dark face the icon sits on, where the answer codes read at a glance.
        var border = kit.Panel(card, "Borde", AnswerSize - new Vector2(12f, 12f), Vector2.Zero, Palette.Gold, animated: false);
        border.Get<Image>()!.Shadow = false;
        border.Get<Image>()!.RaycastTarget = false;
        var mask = kit.Panel(card, "Mascara", AnswerSize - new Vector2(30f, 30f), Vector2.Zero, Palette.Night, animated: false);
        mask.Get<Image>()!.Shadow = false;
        mask.Get<Image>()!.RaycastTarget = false;
        var content = UiKit.Place(world.CreateObject("Contenido", card), AnswerSize, Vector2.Zero);
        var icon = kit.Icon(content, "Icono", "pin", AnswerSize - new Vector2(44f, 44f), Vector2.Zero, Palette.Panel);
        icon.Picture = null;
        icon.Color = Color.White;
        icon.CornerRadius = 0f;
        var button = card.Add<Button>(b =>
        {
            b.Hotkey = AnswerKeys[i];
            // The focus ring starts a question on its first answer.
            b.FocusFirst = i == 0;
            b.HotkeyHint = UiKit.HintFor(AnswerKeys[i]);
            b.HoverTint = new Color(1.12f, 1.12f, 1.12f);
            b.PressedTint = new Color(0.78f, 0.78f, 0.78f);
            // A knocked-out card is dimmed as well as turned round.
            b.DisabledTint = new Color(0.45f, 0.45f, 0.5f, 0.6f);
        });
        ElementAnimation.AddTo(card).AddState(OnClickClip);
        card.Add<ButtonAnimation>(a =>
        {
            a.boton = button;
            a.icono = content;
            a.text = text;
            a.objetoborde = border;
            a.objetoMascara = mask;
        });
        return (card, icon.Owner, text.Owner);
    }

    /// <summary>
    /// The marks of one card on an overlay at its place: the tint, the white cross of a wrong pick, the tick of the
    /// right one and its burst of confetti.
    /// </summary>
    private static void AnswerMarks(GameSceneContext ctx, SceneObject board, SceneObject card, int i)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var overlay = UiKit.Place(world.CreateObject("Marcas" + (i + 1), board), AnswerSize, AnswerPositions[i]);
        var tint = UiKit.Place(world.CreateObject("Tinte", overlay), AnswerSize, Vector2.Zero).Add<Image>(img =>
        {
            img.CornerRadius = UiKit.Corner;
            img.RaycastTarget = false;
        });
        var cross = UiKit.Place(world.CreateObject("Cruz", overlay), new Vector2(130f, 130f), Vector2.Zero);
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = UiKit.Place(world.CreateObject("Trazo", cross), new Vector2(130f, 24f), Vector2.Zero);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            bar.Add<Image>(img =>
            {
                img.Color = Color.White;
                img.CornerRadius = 12f;
                img.OutlineWidth = 3f;
                img.OutlineColor = Palette.Outline(Palette.Coral);
                img.RaycastTarget = false;
            });
        }
        var tick = UiKit.Place(world.CreateObject("Tick", overlay), new Vector2(92f, 92f), new Vector2(-AnswerSize.X / 2f + 40f, AnswerSize.Y / 2f - 36f));
        tick.Add<Image>(img =>
        {
            img.Color = Palette.Pitch;
            img.CornerRadius = 46f;
            img.Shadow = true;
            img.OutlineWidth = 4f;
            img.OutlineColor = Color.White;
            img.RaycastTarget = false;
        });
        kit.Icon(tick, "Check", "check", new Vector2(60f, 60f), Vector2.Zero, Color.White);
        var burst = overlay.Add<ParticleBurst>(b =>
        {
            b.Count = 30;
            b.Lifetime = Flourish.Confetti;
            b.Speed = 480f;
            b.Gravity = -600f;
            b.Size = 12f;
            b.Colors = [Palette.Gold, Palette.Pitch, Color.White, Palette.Coral];
        });
        card.Add<AnswerCardLook>(l =>
        {
            l.overlay = overlay;
            l.tint = tint;
            l.cross = cross;
            l.tick = tick;
            l.burst = burst;
        });
    }

    /// <summary>"+N" with a coin, flown from the right card to the gold counter.</summary>
    private static GoldFlight GoldFlightOver(GameSceneContext ctx, SceneObject window, SceneObject counter)
    {
        var kit = ctx.Kit;
        var flight = UiKit.Place(ctx.World.CreateObject("VueloOro", window), new Vector2(200f, 80f), Vector2.Zero);
        kit.Icon(flight, "Moneda", "moneda", new Vector2(60f, 60f), new Vector2(-52f, 0f), Palette.Gold);
        var amount = UiKit.Readable(kit.Label(flight, "Cantidad", "+" + PlayerStock.DefaultWinReward, TextSize.Heading, new Vector2(130f, 70f), new Vector2(40f, 0f),
            Palette.Gold, FontWeight.Bold));
        return flight.Add<GoldFlight>(g =>
        {
            g.amount = amount;
            g.target = counter;
        });
    }

    private static void PowerUp(GameSceneContext ctx, SceneObject window, CorrectasEincorrectas board, bool bomb, Vector2 position)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var name = bomb ? "Bomb" : "Magnifier";
        var key = bomb ? Key.B : Key.M;
        var button = kit.Button(window, name, "", "", new Vector2(300f, 110f), position, ButtonStyle.Secondary, hotkey: key);
        var obj = button.Owner;
        kit.Icon(obj, "Icon", bomb ? "bomba" : "lupa", new Vector2(84f, 84f), new Vector2(-95f, 0f), Palette.Coral);
        // The caption is the button's first label, so a script or a test finds it by its name, not by its count.
        kit.Text(obj, "Nombre", bomb ? "BOMBA" : "LUPA", bomb ? "BOMB" : "MAGNIFIER", TextSize.Hint, new Vector2(180f, 28f), new Vector2(45f, 32f),
            Palette.MutedText, FontWeight.Bold);
        button.OnClick(bomb ? board.DestroyRamdom : board.DestroyAll);

        var withGold = UiKit.Place(world.CreateObject("PagarOro", obj), new Vector2(180f, 70f), new Vector2(45f, -12f));
        kit.Icon(withGold, "Moneda", "moneda", new Vector2(44f, 44f), new Vector2(-58f, 0f), Palette.Gold);
        var price = kit.Label(withGold, "Precio", "", TextSize.Button, new Vector2(110f, 60f), new Vector2(22f, 0f), Palette.Gold, FontWeight.Bold);

        var video = UiKit.Place(world.CreateObject("Video", obj), new Vector2(180f, 70f), new Vector2(45f, -12f));
        kit.Icon(video, "Icono", "video", new Vector2(44f, 44f), new Vector2(-58f, 0f), Palette.Gold);
        kit.Text(video, "Texto", "VÍDEO", "VIDEO", TextSize.Small, new Vector2(110f, 60f), new Vector2(22f, 0f), Palette.Gold, FontWeight.Bold);

        var stock = UiKit.Place(world.CreateObject("Stock", obj), new Vector2(180f, 70f), new Vector2(45f, -12f));
        var count = kit.Label(stock, "Cantidad", "", TextSize.Heading, new Vector2(110f, 64f), new Vector2(0f, 0f), Palette.Text, FontWeight.Bold);
        kit.Label(stock, "X", "x", TextSize.Body, new Vector2(40f, 60f), new Vector2(-60f, 0f), Palette.MutedText);

        obj.Add<ManagerPowerUp>(m =>
        {
            m.comprarUno = bomb;
            m.botones = [withGold, video, stock];
            m.precio = price;
            m.cantidad = count;
        });
    }

    /// <summary>The sound question panel: the play/stop button with its progress ring and the spectrum bars.</summary>
    private static SceneObject SoundPanel(GameSceneContext ctx, SceneObject window)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var panel = kit.Panel(window, "PreguntaSonido", PictureSize, PicturePosition, Palette.PanelLight);

        var bars = UiKit.Place(world.CreateObject("Visualizador", panel), new Vector2(400f, 120f), new Vector2(0f, -95f));
        const int count = 16;
        for (var k = 0; k < count; k++)
        {
            var bar = UiKit.Place(world.CreateObject("Barra" + (k + 1), bars), new Vector2(17f, 15f), new Vector2(-180f + 24f * k, -70f));
            bar.Transform.Pivot = new Vector2(0.5f, 0f);
            bar.Add<Image>(i =>
            {
                i.Color = Palette.Pitch;
                i.CornerRadius = 6f;
                i.RaycastTarget = false;
            });
            bar.Add<VisualizerObjectScript>();
        }
        bars.Add<VisualizerScript>(v =>
        {
            v.audioSource = ctx.Manager.questionSoundSource;
            v.maxHeight = 100f;
            // Sixteen samples spread the sixteen bars over the whole audible range of the clips.
            v.visualizerSimples = count;
        });

        // The play disc in a thin ring: a faint track, the clip's progress over it, the disc and its glyph on top.
        var discAt = new Vector2(0f, 60f);
        var track = UiKit.Place(world.CreateObject("Pista", panel), new Vector2(184f, 184f), discAt);
        track.Add<Image>(i =>
        {
            i.Color = new Color(1f, 1f, 1f, 0.14f);
            i.CornerRadius = 92f;
            i.RaycastTarget = false;
        });
        var ring = UiKit.Place(world.CreateObject("Progreso", panel), new Vector2(184f, 184f), discAt);
        var fill = ring.Add<Image>(i =>
        {
            i.Picture = kit.UiPicture("circulo");
            i.Color = Palette.Gold;
            i.CornerRadius = 92f;
            i.Kind = ImageKind.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = FillOrigin.Top;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        // The button covers the ring, so its key chip sits at its corner, off the ring; its own face is not drawn (nor
        // pressed: the disc takes the presses) and the glyph in the middle of the disc shows the picture the face is given.
        var soundButton = kit.Button(panel, "SoundButton", "", "", new Vector2(200f, 200f), discAt, ButtonStyle.Round,
            hotkey: Key.Space, hint: "Space");
        var face = soundButton.Owner.Get<Image>()!;
        var playPicture = kit.UiPicture("play");
        face.Color = new Color(1f, 1f, 1f, 0f);
        face.Shadow = false;
        face.OutlineWidth = 0f;
        // The disc is the button's own child, so a press anywhere on it reaches the button.
        UiKit.Place(world.CreateObject("Disco", soundButton.Owner), new Vector2(164f, 164f), Vector2.Zero).Add<Image>(i =>
        {
            i.Color = Palette.PitchDark;
            i.CornerRadius = 82f;
            i.Shadow = true;
            i.OutlineWidth = 4f;
            i.OutlineColor = Palette.Outline(Palette.PitchDark);
        });
        var glyph = UiKit.Place(world.CreateObject("Glifo", soundButton.Owner), new Vector2(92f, 92f), Vector2.Zero).Add<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Color = playPicture is null ? Palette.Pitch : Color.White;
        });
        soundButton.Owner.Add<FaceGlyph>(g => g.glyph = glyph);
        var sound = soundButton.Owner.Add<BotonSonido>(b =>
        {
            b.spriteSonando = kit.UiPicture("stop");
            b.spriteParado = playPicture;
            b.spriteCorrecto = kit.UiPicture("check");
            b.objetoFill = fill;
        });
        soundButton.OnClick(sound.PulsarBotonSonido);
        return panel;
    }
}
