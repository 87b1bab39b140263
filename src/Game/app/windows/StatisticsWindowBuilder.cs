using Golazo.Game.Record.Ui;

namespace Golazo.Game.App.Windows;

/// <summary>
/// The statistics window ("statistics", from the main menu's "Statistics"): the pack in play, the headline numbers,
/// six counters, accuracy by topic and by difficulty, and the way to play or back.
/// </summary>
public static class StatisticsWindowBuilder
{
    public const string Name = "statistics";

    private static readonly (string Spanish, string English)[] CounterCaptions =
    [
        ("Fallos", "Wrong answers"),
        ("Sin perder vidas", "No life lost"),
        ("Tiempo jugado", "Time played"),
        ("Comodines", "Power-ups"),
        ("Vídeos", "Videos"),
        ("Premios de ruleta", "Wheel prizes"),
    ];

    public static SceneObject Build(GameSceneContext ctx, (string Spanish, string English) packName)
    {
        const string name = Name;
        var kit = ctx.Kit;
        var window = kit.Screen(ctx.Canvas, name, "ESTADÍSTICAS", "STATISTICS");
        var packLabel = kit.Label(window, "Pack", packName.Spanish, TextSize.Body, new Vector2(640f, 50f), new Vector2(0f, 480f), Palette.Gold, FontWeight.Bold, animated: true);

        var headline = new Label[3];
        (string, string)[] headlineCaptions = [("Respondidas", "Answered"), ("A la primera", "First try"), ("Mejor racha", "Best streak")];
        for (var k = 0; k < 3; k++)
        {
            var tile = kit.Panel(window, "Headline " + k, new Vector2(210f, 150f), new Vector2(-225f + k * 225f, 355f));
            headline[k] = kit.Label(tile, "Value", "0", 64f, new Vector2(190f, 80f), new Vector2(0f, 18f), Palette.Text, FontWeight.Bold);
            kit.Text(tile, "Caption", headlineCaptions[k].Item1, headlineCaptions[k].Item2, TextSize.Small, new Vector2(190f, 40f), new Vector2(0f, -45f), Palette.MutedText);
        }

        var counters = new Label[CounterCaptions.Length];
        for (var k = 0; k < counters.Length; k++)
        {
            var position = new Vector2(-225f + k % 3 * 225f, 215f - k / 3 * 96f);
            var tile = kit.Panel(window, "Counter " + k, new Vector2(210f, 88f), position, Palette.PanelLight);
            counters[k] = kit.Label(tile, "Value", "0", TextSize.Heading, new Vector2(190f, 50f), new Vector2(0f, 12f), Palette.Text, FontWeight.Bold);
            kit.Text(tile, "Caption", CounterCaptions[k].Spanish, CounterCaptions[k].English, TextSize.Hint, new Vector2(196f, 26f), new Vector2(0f, -28f), Palette.MutedText);
        }

        var charts = kit.Panel(window, "Charts", new Vector2(660f, 560f), new Vector2(0f, -215f));
        kit.Text(charts, "TopicsTitle", "ACIERTO POR TEMA", "ACCURACY BY TOPIC", TextSize.Small, new Vector2(600f, 36f), new Vector2(0f, 245f), Palette.Gold, FontWeight.Bold);
        var names = new Label[StatisticsView.TopicsPerPage];
        var bars = new Image[StatisticsView.TopicsPerPage];
        var shares = new Label[StatisticsView.TopicsPerPage];
        for (var row = 0; row < names.Length; row++)
        {
            var rowObject = UiKit.Place(ctx.World.CreateObject("Topic " + row, charts), new Vector2(620f, 46f), new Vector2(0f, 197f - row * 50f));
            names[row] = kit.Label(rowObject, "Name", "", TextSize.Hint, new Vector2(160f, 40f), new Vector2(-225f, 0f), Palette.Text, alignment: TextAnchor.MiddleLeft);
            bars[row] = Gauge(ctx, rowObject, "Track", "Bar", new Vector2(StatisticsView.BarWidth, 26f), new Vector2(22f, 0f), Palette.Pitch);
            shares[row] = kit.Label(rowObject, "Share", "", TextSize.Hint, new Vector2(110f, 40f), new Vector2(255f, 0f), Palette.MutedText, alignment: TextAnchor.MiddleRight);
        }
        var noTopics = kit.Text(charts, "NoTopics", "Estas preguntas no tienen temas.", "These questions have no topics.", TextSize.Small,
            new Vector2(600f, 60f), new Vector2(0f, 100f), Palette.MutedText);
        var page = kit.Label(charts, "TopicPage", "", TextSize.Hint, new Vector2(120f, 40f), new Vector2(0f, -58f), Palette.MutedText);

        kit.Text(charts, "DifficultyTitle", "ACIERTO POR DIFICULTAD", "ACCURACY BY DIFFICULTY", TextSize.Small, new Vector2(600f, 36f), new Vector2(0f, -106f), Palette.Gold, FontWeight.Bold);
        var columns = new Image[5];
        var columnShares = new Label[5];
        for (var d = 0; d < columns.Length; d++)
        {
            var x = -240f + d * 120f;
            columns[d] = Gauge(ctx, charts, "Difficulty " + (d + 1), "Column", new Vector2(60f, StatisticsView.ColumnHeight), new Vector2(x, -177f), Palette.Gold);
            columnShares[d] = kit.Label(charts, "DifficultyShare " + (d + 1), "", TextSize.Hint, new Vector2(110f, 30f), new Vector2(x, -243f), Palette.Text);
            kit.Label(charts, "DifficultyLevel " + (d + 1), (d + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TextSize.Hint, new Vector2(116f, 26f), new Vector2(x, -265f), Palette.Gold);
        }
        var invitation = kit.Text(window, "Invitation", "Aún no has respondido ninguna pregunta. ¡Juega y aquí verás cómo te va!",
            "You have not answered a question yet. Play and see how you are doing here!", TextSize.Body, new Vector2(560f, 200f), new Vector2(0f, -120f),
            Palette.Text, animated: true);

        var view = window.Add<StatisticsView>(v =>
        {
            v.packNames = [packName.Spanish, packName.English];
            v.packLabel = packLabel;
            v.answered = headline[0];
            v.firstTry = headline[1];
            v.bestStreak = headline[2];
            v.counters = counters;
            v.charts = charts;
            v.invitation = invitation.Owner.Get<Label>();
            v.topicNames = names;
            v.topicBars = bars;
            v.topicShares = shares;
            v.topicPage = page;
            v.columns = columns;
            v.columnShares = columnShares;
            v.noTopics = noTopics.Owner.Get<Label>();
        });
        kit.Button(charts, "PreviousTopics", "<", "<", new Vector2(150f, 52f), new Vector2(-150f, -58f), hotkey: Key.PageUp, hint: "").OnClick(view.PreviousTopics);
        kit.Button(charts, "NextTopics", ">", ">", new Vector2(150f, 52f), new Vector2(150f, -58f), hotkey: Key.PageDown, hint: "").OnClick(view.NextTopics);

        kit.Button(window, "Play", "JUGAR", "PLAY", new Vector2(300f, 100f), new Vector2(-160f, -560f), ButtonStyle.Primary, icon: "play", hotkey: Key.Enter)
            .OnClick(() =>
            {
                ctx.Close(name);
                if (ctx.GameMusic is { } music)
                {
                    ctx.Manager.ChangeMusic(music);
                }
                ctx.Manager.SeleccionarCategoria((int)GameManager.categoria.SOCCER);
            });
        kit.Button(window, "Back", "VOLVER", "BACK", new Vector2(300f, 100f), new Vector2(160f, -560f), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo(name, "mainMenu"));
        window.Add<BackKey>(b => b.back = () => ctx.GoTo(name, "mainMenu"));
        return window;
    }

    // A dark track with its fill inside, which the view sizes to the share.
    private static Image Gauge(GameSceneContext ctx, SceneObject parent, string trackName, string fillName, Vector2 size, Vector2 position, Engine.Mathematics.Color fill)
    {
        var track = UiKit.Place(ctx.World.CreateObject(trackName, parent), size, position);
        track.Add<Image>(i =>
        {
            i.Color = Palette.Night;
            i.CornerRadius = 10f;
            i.RaycastTarget = false;
        });
        return UiKit.Place(ctx.World.CreateObject(fillName, track), size, Vector2.Zero).Add<Image>(i =>
        {
            i.Color = fill;
            i.CornerRadius = 10f;
            i.RaycastTarget = false;
        });
    }
}
