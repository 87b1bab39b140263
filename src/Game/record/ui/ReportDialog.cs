using System.Globalization;

namespace Golazo.Game.Record.Ui;

/// <summary>
/// The report dialog's state: the question it was opened on (from the question screen or the win window), the
/// reason chosen and the typed note. Sending writes the report and returns to the window it came from.
/// </summary>
public sealed class ReportDialog : WindowOpening
{
    public Button[] reasons = [];
    public SceneObject[] marks = [];
    public Button? send;
    public TypedTextField? note;
    public Label? questionLabel;

    public ReportReason? reason;

    /// <summary>The window the dialog returns to.</summary>
    public SceneObject? from;

    private Question? _question;
    private int _number;
    private string? _chosen;
    private int _language = -1;

    /// <summary>Takes the question on screen; false when there is none to report.</summary>
    public bool Take(SceneObject window)
    {
        var gm = World.Unique<GameManager>();
        if (gm is null || gm.preguntaActual < 0 || gm.preguntaActual >= gm.questionsList.Count)
        {
            return false;
        }
        _question = gm.questionsList[gm.preguntaActual];
        _number = gm.preguntaActual + 1;
        _chosen = StatisticsRecorder.Of(World)?.LastChosenFor(_question);
        from = window;
        return true;
    }

    protected override void Opened()
    {
        reason = null;
        _language = -1;
    }

    protected override void WhileLive()
    {
        for (var k = 0; k < reasons.Length; k++)
        {
            var image = reasons[k].Owner.Get<Image>();
            var chosen = reason == (ReportReason)k;
            image?.Color = chosen ? Palette.PitchDark : Palette.PanelLight;
            if (k < marks.Length && marks[k].ActiveSelf != chosen)
            {
                marks[k].SetActive(chosen);
            }
        }
        send?.Interactable = reason is not null;
        var language = LenguageChanger.LanguageOf(this);
        if (language != _language && questionLabel is not null)
        {
            _language = language;
            questionLabel.Text = _question is null ? "" : $"{_number}. {FactsAlbum.Pick(_question.pregunta, language)}";
        }
    }

    public void Choose(ReportReason chosen) => reason = chosen;

    public void ChooseNext(int step)
    {
        var count = reasons.Length;
        reason = (ReportReason)((((int?)reason ?? (step > 0 ? -1 : 0)) + step + count) % count);
    }

    /// <summary>The report as it would be written now, or null without a question or a reason.</summary>
    public QuestionReport? Compose()
    {
        if (_question is not { } q || reason is not { } r)
        {
            return null;
        }
        var language = LenguageChanger.LanguageOf(this);
        var byPlace = World.Unique<GameManager>() is { quitarTextosRespuestas: true };
        return new QuestionReport
        {
            time = DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            pack = StatisticsRecorder.Of(World)?.pack ?? PackIds.Main,
            id = q.ID,
            number = _number,
            language = language == 0 ? "es" : "en",
            question = FactsAlbum.Pick(q.pregunta, language),
            chosen = _chosen is null ? null : AnswerText(q, _chosen, byPlace),
            right = AnswerText(q, q.correcta, byPlace),
            reason = r.ToString(),
            text = note?.Text.Trim() ?? "",
        };
    }

    // Icon-only answers are named by their place in the file ("1" is the right one); a report names their text.
    internal static string AnswerText(Question q, string name, bool byPlace) =>
        byPlace && name.Length == 1 && name[0] is >= '1' and <= '4' && q.textosSoluciones[name[0] - '1'] is { Length: > 0 } text ? text : name;

    public bool Send()
    {
        if (Compose() is not { } report || StatisticsRecorder.Of(World) is not { } record)
        {
            return false;
        }
        return record.Report(report);
    }
}
