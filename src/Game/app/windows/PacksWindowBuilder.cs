using Golazo.Game.Record.Ui;

namespace Golazo.Game.App.Windows;

/// <summary>
/// The packs window ("packs", from the main menu's and the main settings' "Packs"): the main bank, the shipped packs
/// and the player's own, each a button named by its id; choosing one plays it or shows its problems.
/// </summary>
public static class PacksWindowBuilder
{
    public const string Name = "packs";

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, Name, "PAQUETES DE PREGUNTAS", "QUESTION PACKS", new Vector2(660f, 1180f), out var window);
        var view = window.Add<PacksView>(v => v.options = ctx.Options);
        var count = PacksView.PerPage;
        view.rows = new Button[count];
        view.names = new Label[count];
        view.details = new Label[count];
        view.progress = new Label[count];
        view.badges = new SceneObject[count];
        view.covers = new Image[count];
        for (var row = 0; row < count; row++)
        {
            var k = row;
            var button = kit.Button(panel, "Row " + row, "", "", new Vector2(600f, 150f), new Vector2(0f, 380f - row * 165f));
            button.OnClick(() => view.Choose(k));
            var obj = button.Owner;
            view.rows[row] = button;
            view.covers[row] = kit.Icon(obj, "Cover", "cat_soccer", new Vector2(110f, 110f), new Vector2(-230f, 0f), Palette.Panel);
            view.names[row] = kit.Label(obj, "PackName", "", TextSize.Button, new Vector2(420f, 46f), new Vector2(50f, 40f), Palette.Text, FontWeight.Bold, TextAnchor.MiddleLeft);
            view.details[row] = kit.Label(obj, "Detail", "", TextSize.Small, new Vector2(420f, 36f), new Vector2(50f, -5f), Palette.MutedText, alignment: TextAnchor.MiddleLeft);
            view.progress[row] = kit.Label(obj, "Progress", "", TextSize.Small, new Vector2(300f, 36f), new Vector2(-10f, -45f), Palette.Gold, FontWeight.Bold, TextAnchor.MiddleLeft);
            var badge = kit.Panel(obj, "Playing", new Vector2(150f, 40f), new Vector2(210f, -45f), Palette.Pitch, animated: false);
            kit.Text(badge, "Text", "EN JUEGO", "PLAYING", TextSize.Hint, new Vector2(140f, 34f), Vector2.Zero, Palette.DarkText, FontWeight.Bold);
            view.badges[row] = badge;
        }
        view.pageLabel = kit.Label(panel, "Page", "", TextSize.Body, new Vector2(200f, 50f), new Vector2(0f, -235f), Palette.MutedText, animated: true);
        kit.Button(panel, "PreviousPacks", "<", "<", new Vector2(150f, 72f), new Vector2(-200f, -235f), hotkey: Key.PageUp, hint: "").OnClick(view.PreviousPage);
        kit.Button(panel, "NextPacks", ">", ">", new Vector2(150f, 72f), new Vector2(200f, -235f), hotkey: Key.PageDown, hint: "").OnClick(view.NextPage);

        var problems = kit.Panel(panel, "Problems", new Vector2(600f, 170f), new Vector2(0f, -370f), Palette.Coral, animated: false);
        view.problemsPanel = problems;
        view.problemsTitle = kit.Label(problems, "Title", "", TextSize.Small, new Vector2(560f, 40f), new Vector2(0f, 58f), Palette.DarkText, FontWeight.Bold, TextAnchor.MiddleLeft);
        var text = kit.Label(problems, "Text", "", TextSize.Hint, new Vector2(560f, 110f), new Vector2(0f, -22f), Palette.DarkText, alignment: TextAnchor.UpperLeft);
        text.Wrap = true;
        view.problemsText = text;

        kit.Button(panel, "Back", "VOLVER", "BACK", new Vector2(360f, 90f), new Vector2(0f, -525f), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo(Name, "mainMenu"));
        window.Add<BackKey>(b => b.back = () => ctx.GoTo(Name, "mainMenu"));
        return window;
    }
}
