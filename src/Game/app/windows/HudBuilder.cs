namespace Golazo.Game.App.Windows;

/// <summary>The heads-up counters: gold with its counting sound, the lives, and the "+" counts of the shops.</summary>
public static class HudBuilder
{
    /// <summary>A short pulse the gold holder plays on a right answer.</summary>
    public static readonly AnimationClip WinGoldClip = new("WinGold")
    {
        Scale = new AnimationTrack(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.25f, Ease.OutQuad), new Keyframe(0.4f, 1f, Ease.OutBack)),
    };

    /// <summary>The gold counter; its animator is the answer board's gold holder.</summary>
    public static Animator Gold(GameSceneContext ctx, SceneObject parent, Vector2 position)
    {
        var kit = ctx.Kit;
        var holder = kit.Panel(parent, "Oro", new Vector2(210f, 76f), position, Palette.Panel);
        var animator = holder.Get<Animator>()!.AddState(WinGoldClip);
        kit.Icon(holder, "Moneda", "moneda", new Vector2(56f, 56f), new Vector2(-70f, 0f), Palette.Gold);
        var label = kit.Label(holder, "Cantidad", "0", TextSize.Button, new Vector2(130f, 64f), new Vector2(30f, 0f), Palette.Gold, FontWeight.Bold);
        var tick = label.Owner.Add<AudioSource>(a => a.Clip = kit.Sound("monedas"));
        label.Owner.Add<GoldManager>(g => g.source = tick);
        return animator;
    }

    /// <summary>Three heart slots, or one heart with "x " and the count above three lives.</summary>
    public static HearthController Lives(GameSceneContext ctx, SceneObject parent, Vector2 position)
    {
        var kit = ctx.Kit;
        var holder = kit.Panel(parent, "Vidas", new Vector2(230f, 76f), position, Palette.Panel);
        var few = UiKit.Place(ctx.World.CreateObject("MenosDeTres", holder), new Vector2(210f, 64f), Vector2.Zero);
        var slots = new SceneObject[3][];
        for (var k = 0; k < 3; k++)
        {
            var x = -66f + 66f * k;
            var full = kit.Icon(few, "Lleno" + (k + 1), "corazon_lleno", new Vector2(56f, 56f), new Vector2(x, 0f), Palette.Coral).Owner;
            var empty = kit.Icon(few, "Vacio" + (k + 1), "corazon_vacio", new Vector2(56f, 56f), new Vector2(x, 0f), Palette.PanelLight).Owner;
            slots[k] = [full, empty];
        }
        var many = UiKit.Place(ctx.World.CreateObject("MasDeTres", holder), new Vector2(210f, 64f), Vector2.Zero);
        kit.Icon(many, "Corazon", "corazon_lleno", new Vector2(56f, 56f), new Vector2(-60f, 0f), Palette.Coral);
        var count = kit.Label(many, "Cantidad", "x 4", TextSize.Button, new Vector2(120f, 64f), new Vector2(36f, 0f), Palette.Text, FontWeight.Bold);
        many.SetActive(false);
        HeartBreakOver(ctx, holder, [slots[0][0], slots[1][0], slots[2][0], many.FindDescendant("Corazon")]);
        return holder.Add<HearthController>(h =>
        {
            h.corazon1 = slots[0];
            h.corazon2 = slots[1];
            h.corazon3 = slots[2];
            h.menosdetres = few;
            h.masdetres = many;
            h.cantidadCorazones = count;
        });
    }

    /// <summary>The two halves a lost heart breaks into, over the lives counter.</summary>
    private static void HeartBreakOver(GameSceneContext ctx, SceneObject holder, SceneObject?[] places)
    {
        var kit = ctx.Kit;
        var breaker = UiKit.Place(ctx.World.CreateObject("Rotura", holder), new Vector2(210f, 64f), Vector2.Zero);
        var halves = new SceneObject[2];
        for (var k = 0; k < 2; k++)
        {
            var half = kit.Icon(breaker, k == 0 ? "Izquierda" : "Derecha", "corazon_lleno", new Vector2(56f, 56f), Vector2.Zero, Palette.Coral);
            half.Kind = ImageKind.Filled;
            half.FillMethod = FillMethod.Horizontal;
            half.FillOrigin = k == 0 ? FillOrigin.Left : FillOrigin.Right;
            half.FillAmount = 0.5f;
            halves[k] = half.Owner;
        }
        breaker.Add<HeartBreak>(b =>
        {
            b.left = halves[0];
            b.right = halves[1];
            b.places = places;
        });
    }

    /// <summary>The shop's "you have" row: the player's lives, bombs and magnifiers, counting as they change.</summary>
    public static SceneObject ShopCounters(GameSceneContext ctx, SceneObject parent, Vector2 position)
    {
        var kit = ctx.Kit;
        var row = kit.Panel(parent, "Contadores", new Vector2(560f, 86f), position, Palette.Night);
        kit.Text(row, "Tienes", "TIENES", "YOU HAVE", TextSize.Hint, new Vector2(120f, 40f), new Vector2(-205f, 0f), Palette.MutedText, FontWeight.Bold);
        (string Name, string Icon, Action<ShoopInfo> Flag)[] counters =
        [
            ("Vidas", "corazon_lleno", s => s.hearth = true),
            ("Bombas", "bomba", s => s.bomb = true),
            ("Lupas", "lupa", s => s.lupa = true),
        ];
        for (var k = 0; k < counters.Length; k++)
        {
            var (name, icon, flag) = counters[k];
            var cell = UiKit.Place(ctx.World.CreateObject(name, row), new Vector2(125f, 72f), new Vector2(-70f + 132f * k, 0f));
            kit.Icon(cell, "Icono", icon, new Vector2(50f, 50f), new Vector2(-32f, 0f), Palette.Coral);
            kit.Label(cell, "Cantidad", "0", TextSize.Body, new Vector2(70f, 60f), new Vector2(32f, 0f), Palette.Text, FontWeight.Bold);
            cell.Add(flag);
            cell.Get<ShoopInfo>()!.prefijo = "";
        }
        return row;
    }
}
