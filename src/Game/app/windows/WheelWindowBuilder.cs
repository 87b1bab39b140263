namespace Golazo.Game.App.Windows;

/// <summary>
/// The prize wheel window: six slices in the prize table's order with heart icons, the face built by the face builder
/// here at assembly, the flapper at the top, the start button, particles and the win sound.
/// </summary>
public static class WheelWindowBuilder
{
    /// <summary>Weights of the slices paying 1, 6, 3, 2, 5 and 4 lives: small prizes come up far more often.</summary>
    public static readonly IReadOnlyList<int> Chances = [30, 3, 15, 25, 5, 10];

    private static readonly Color[] SliceColors =
    [
        Palette.Pitch, Palette.PanelLight, Palette.Coral, Palette.PitchDark, Palette.Panel, Color.FromHex("#2F6FB0"),
    ];

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var world = ctx.World;
        var window = kit.Screen(ctx.Canvas, "wheel", "RULETA DE PREMIOS", "PRIZE WHEEL");
        kit.Text(window, "Subtitle", "¡Gira y gana vidas extra!", "Spin to win extra lives!", TextSize.Body, new Vector2(640f, 50f), new Vector2(0f, 475f), Palette.MutedText, animated: true);

        var level = kit.Label(window, "SpinText", "", TextSize.Heading, new Vector2(640f, 120f), new Vector2(0f, 380f), Palette.Gold, FontWeight.Bold, animated: true);
        level.Owner.Add<SpinText>();

        var root = UiKit.Place(world.CreateObject("Wheel", window), new Vector2(600f, 600f), new Vector2(0f, 40f));
        ElementAnimation.AddTo(root);
        var circle = kit.UiPicture("circulo");
        var rim = UiKit.Place(world.CreateObject("Rim", root), new Vector2(540f, 540f), Vector2.Zero);
        rim.Add<Image>(i =>
        {
            i.Picture = circle;
            i.Color = Palette.Gold;
            i.CornerRadius = 270f;
            // No shadow: under a round picture it would show as a dark square behind the wheel.
            i.Shadow = false;
            i.RaycastTarget = false;
        });
        var face = UiKit.Place(world.CreateObject("Face", root), new Vector2(470f, 470f), Vector2.Zero);
        var center = UiKit.Place(world.CreateObject("Center", root), new Vector2(10f, 10f), Vector2.Zero);

        var handle = UiKit.Place(world.CreateObject("Handle", root), new Vector2(70f, 90f), new Vector2(0f, 262f));
        handle.Transform.Pivot = new Vector2(0.5f, 0.75f);
        // The pointer: a gold-rimmed triangle pointing down into the wheel, turned inside the flapper that swings.
        handle.Add<Image>(i =>
        {
            i.Color = new Color(1f, 1f, 1f, 0f);
            i.RaycastTarget = false;
        });
        var tip = UiKit.Place(world.CreateObject("Punta", handle), new Vector2(70f, 70f), new Vector2(0f, 0f));
        tip.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var arrow = kit.UiPicture("play");
        tip.Add<Image>(i =>
        {
            i.Picture = arrow;
            i.Color = Palette.Coral;
            i.PreserveAspect = true;
            i.CornerRadius = arrow is null ? 20f : 0f;
            i.Shadow = true;
            i.RaycastTarget = false;
        });
        // "Exit" takes the pointer away when the prize flies in; the window's next "Entry" brings it back.
        ElementAnimation.AddTo(handle);

        var particles = UiKit.Place(world.CreateObject("Particles", root), new Vector2(10f, 10f), Vector2.Zero).Add<ParticleBurst>(p =>
        {
            p.Colors = [Palette.Gold, Palette.Coral, Palette.Pitch, Color.White];
            p.Count = 64;
            p.Lifetime = Flourish.Confetti;
        });
        var beep = world.CreateObject("Tick", root).Add<AudioSource>(a => a.Clip = kit.Sound("tick"));
        var win = world.CreateObject("Prize", root).Add<AudioSource>(a => a.Clip = kit.Sound("premio"));

        var start = kit.Button(window, "Spin", "GIRAR", "SPIN", new Vector2(420f, 120f), new Vector2(0f, -380f), ButtonStyle.Reward, icon: "play", hotkey: Key.Space);
        start.FocusFirst = true;

        var heart = kit.UiPicture("corazon_lleno");
        var wheel = root.Add<SpinWheelManager>(w =>
        {
            for (var i = 0; i < SpinWheelManager.PrizeTable.Count; i++)
            {
                w.items.Add(new SpinWheelManager.SpinItem
                {
                    text = "+" + SpinWheelManager.PrizeTable[i].ToString(System.Globalization.CultureInfo.InvariantCulture),
                    icon = heart,
                    chance = Chances[i],
                    color = SliceColors[i],
                });
            }
            w.wheel = face.Transform;
            w.handle = handle.Transform;
            w.startButton = start;
            w.happyParticle = particles;
            w.beepAudio = beep;
            w.winAudio = win;
            w.autoGenerateParent = face;
            w.circleSprite = circle;
            w.pinSprite = kit.UiPicture("pin");
            w.randomColor = false;
            w.spaceColor = Palette.Gold;
            w.itemsTextSize = 40;
            w.itemsTextPosition = 110f;
            w.itemsIconSize = 56f;
            w.itemsIconPosition = 185f;
            w.itemsOutlineColor = Palette.Night;
        });
        start.OnClick(wheel.OnSpinButtonClick);

        wheel.AutoGenerateSpin();
        // Without the circle picture the sectors would be square panels; a round plain fill reads better.
        if (circle is null)
        {
            foreach (var sector in face.FindAllInChildren<Image>(includeInactive: true))
            {
                sector.CornerRadius = sector.Owner.Name.StartsWith("slice", StringComparison.Ordinal) ? 235f : sector.CornerRadius;
            }
        }

        // The prize of each slice is its heart icon on the face.
        var hearts = new SceneObject[SpinWheelManager.PrizeTable.Count];
        for (var i = 0; i < hearts.Length; i++)
        {
            hearts[i] = face.FindDescendant("item icon " + i.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            hearts[i].Add<HeartAnimations>();
        }
        // After the wheel's own step, so the labels are set upright on the face's angle of this frame.
        var banner = kit.Panel(window, "Banner", new Vector2(440f, 110f), new Vector2(0f, -380f), Palette.Gold, animated: false);
        banner.Get<Image>()!.CornerRadius = 55f;
        kit.Icon(banner, "Corazon", "corazon_lleno", new Vector2(72f, 72f), new Vector2(-150f, 0f), Palette.Coral);
        var won = kit.Text(banner, "Texto", "+1 vida", "+1 life", TextSize.Heading, new Vector2(300f, 90f), new Vector2(40f, 0f), Palette.DarkText,
            FontWeight.Bold);
        root.Add<WheelResult>(r =>
        {
            r.spin = wheel;
            r.face = face;
            r.banner = banner;
            r.bannerText = won.text ?? won.Owner.Get<Label>();
        });
        root.Add<WheelHelper>(h =>
        {
            h.soccer = ctx.TryWindow("soccerWindow");
            // Long enough to see the prize land in the middle before the play comes back.
            h.timeToGoBack = 2.5;
            h.hearts = hearts;
            h.center = center;
            h.handle = handle;
        });
        return window;
    }
}
