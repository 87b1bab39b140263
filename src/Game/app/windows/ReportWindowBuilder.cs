using Golazo.Game.Record;
using Golazo.Game.Record.Ui;

namespace Golazo.Game.App.Windows;

/// <summary>
/// The report dialog ("report"): five reasons, an optional typed note, Send and Cancel; and the small "Report"
/// flag that opens it from the question screen and the win window.
/// </summary>
public static class ReportWindowBuilder
{
    public const string Name = "report";

    private static readonly (ReportReason Reason, string Spanish, string English)[] Reasons =
    [
        (ReportReason.WrongAnswer, "La respuesta es incorrecta", "The answer is wrong"),
        (ReportReason.Unclear, "La pregunta no está clara", "The question is unclear"),
        (ReportReason.Typo, "Hay una errata", "There is a typo"),
        (ReportReason.WrongPicture, "La imagen no corresponde", "The picture is wrong"),
        (ReportReason.Other, "Otro motivo", "Something else"),
    ];

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, Name, "REPORTAR PREGUNTA", "REPORT A QUESTION", new Vector2(660f, 1100f), out var window);
        var question = kit.Label(panel, "Question", "", TextSize.Small, new Vector2(580f, 100f), new Vector2(0f, 385f), Palette.MutedText, animated: true);
        question.Wrap = true;
        var dialog = window.Add<ReportDialog>(d => d.questionLabel = question);
        var reasons = new Button[Reasons.Length];
        var marks = new SceneObject[Reasons.Length];
        for (var k = 0; k < Reasons.Length; k++)
        {
            var (reason, spanish, english) = Reasons[k];
            reasons[k] = kit.Button(panel, reason.ToString(), spanish, english, new Vector2(560f, 84f), new Vector2(0f, 270f - k * 98f));
            reasons[k].OnClick(() => dialog.Choose(reason));
            // The chosen reason shows a tick as well as its colour.
            marks[k] = kit.Icon(reasons[k].Owner, "Chosen", "check", new Vector2(44f, 44f), new Vector2(-240f, 0f), Palette.Gold).Owner;
        }
        kit.Text(panel, "NoteTitle", "Nota (opcional)", "Note (optional)", TextSize.Small, new Vector2(560f, 40f), new Vector2(0f, -225f),
            Palette.Gold, FontWeight.Bold, TextAnchor.MiddleLeft, animated: true);
        var field = kit.Panel(panel, "Note", new Vector2(580f, 120f), new Vector2(0f, -305f), Palette.Night);
        var noteText = kit.Label(field, "Text", "", TextSize.Small, new Vector2(550f, 100f), Vector2.Zero, Palette.MutedText, alignment: TextAnchor.UpperLeft);
        noteText.Wrap = true;
        var counter = kit.Label(panel, "Count", "", TextSize.Hint, new Vector2(160f, 30f), new Vector2(215f, -380f), Palette.MutedText, alignment: TextAnchor.MiddleRight);
        var note = field.Add<TypedTextField>(t =>
        {
            t.label = noteText;
            t.counter = counter;
            t.placeholder = ["Escribe aquí lo que has visto…", "Type here what you noticed…"];
        });
        var send = kit.Button(panel, "Send", "ENVIAR", "SEND", new Vector2(270f, 96f), new Vector2(-145f, -460f), ButtonStyle.Primary, hotkey: Key.Enter);
        send.OnClick(() =>
        {
            if (dialog.Send())
            {
                Leave(ctx, window, dialog);
            }
        });
        kit.Button(panel, "Cancel", "CANCELAR", "CANCEL", new Vector2(270f, 96f), new Vector2(145f, -460f), hint: "Esc")
            .OnClick(() => Leave(ctx, window, dialog));
        dialog.reasons = reasons;
        dialog.marks = marks;
        dialog.send = send;
        dialog.note = note;
        window.Add<BackKey>(b => b.back = () => Leave(ctx, window, dialog));
        // Without the typing keys, the arrows pick a reason.
        window.Add<ReasonKeys>(r => r.dialog = dialog);
        return window;
    }

    /// <summary>The flag on a window: it opens the dialog on the question on screen.</summary>
    public static Button Flag(GameSceneContext ctx, SceneObject parent, SceneObject window, Vector2 position)
    {
        var button = ctx.Kit.Button(parent, "Report", "REPORTAR", "REPORT", new Vector2(170f, 50f), position, ButtonStyle.Danger, icon: "bandera");
        button.Owner.FindDescendant("Text")?.Get<Label>()?.FontSize = TextSize.Hint;
        button.OnClick(() =>
        {
            if (ctx.TryWindow(Name) is { } report && report.Get<ReportDialog>() is { } dialog && dialog.Take(window))
            {
                ctx.GoTo(window, report);
            }
        });
        return button;
    }

    private static void Leave(GameSceneContext ctx, SceneObject window, ReportDialog dialog)
    {
        if (dialog.from is { } from)
        {
            ctx.GoTo(window, from);
        }
        else
        {
            ctx.GoTo(window, ctx.Window("mainMenu"));
        }
    }
}

/// <summary>Up and Down step through the report's reasons.</summary>
public sealed class ReasonKeys : WindowOpening
{
    public ReportDialog? dialog;

    protected override void Opened()
    {
    }

    protected override void WhileLive()
    {
        if (Window is not { isOpen: true } || dialog is null)
        {
            return;
        }
        if (Input.WentDown(Key.Down))
        {
            dialog.ChooseNext(1);
        }
        else if (Input.WentDown(Key.Up))
        {
            dialog.ChooseNext(-1);
        }
    }
}
