using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// The facts album behind a locked menu option: the explanation of every question already answered, a few per page,
/// in the player's language. Re-applied every frame like the other displays, so it follows the language and progress.
/// </summary>
public class FactsAlbum : Component
{
    public const int PerPage = 3;

    internal Label[] titles = [];
    internal Label[] facts = [];
    internal Image[] pictures = [];
    internal Label? pageLabel;
    internal Label? emptyLabel;

    public int page;

    /// <summary>What follows the title of a question the player reported.</summary>
    public const string ReportedMarkSpanish = "  [reportada]";

    public const string ReportedMarkEnglish = "  [reported]";

    /// <summary>The questions answered so far, in play order.</summary>
    public int AnsweredCount => World.Unique<GameManager>() is { } gm ? Math.Clamp(gm.preguntaSoccer, 0, gm.questionsList.Count) : 0;

    public int PageCount => Math.Max(1, (AnsweredCount + PerPage - 1) / PerPage);

    public void NextPage() => page = (page + 1) % PageCount;

    public void PreviousPage() => page = (page + PageCount - 1) % PageCount;

    private (int Page, int Answered, int Language, int Reports) _shownState = (-1, -1, -1, -1);

    private bool _wasOpen;

    protected override void OnEnabled()
    {
        page = Math.Max(0, PageCount - 1);
        _shownState = (-1, -1, -1, -1);
    }

    protected override void OnFrame()
    {
        // Each visit opens on the newest page: the facts the player has just earned.
        var open = Owner.FindInParents<AnimationSender>() is { isOpen: true };
        if (open && !_wasOpen)
        {
            page = Math.Max(0, PageCount - 1);
        }
        _wasOpen = open;
        var gm = World.Unique<GameManager>();
        var language = gm is { Lenguage: 1 } ? 1 : 0;
        var answered = AnsweredCount;
        page = Math.Clamp(page, 0, PageCount - 1);
        // The album shows the same page until something changes; a steady frame rebuilds no text.
        var record = Record.StatisticsRecorder.Of(World);
        var reports = record?.ReportsVersion ?? 0;
        if ((page, answered, language, reports) == _shownState)
        {
            return;
        }
        _shownState = (page, answered, language, reports);
        for (var slot = 0; slot < titles.Length; slot++)
        {
            var index = page * PerPage + slot;
            var shown = gm is not null && index < answered;
            var question = shown ? gm!.questionsList[index] : null;
            titles[slot].Text = question is null ? "" : (index + 1).ToString(CultureInfo.InvariantCulture) + ". " + Pick(question.pregunta, language)
                + (record is not null && record.Reported.Contains(question.ID) ? (language == 0 ? ReportedMarkSpanish : ReportedMarkEnglish) : "");
            if (slot < facts.Length)
            {
                facts[slot].Text = question is null ? "" : Pick(question.textoExplica, language);
            }
            if (slot < pictures.Length)
            {
                pictures[slot].Picture = question is null ? null : Platform.Resources.LoadPicture("CORRECTAS/CORRECTO_00" + question.ID);
                pictures[slot].Color = question is null ? new Engine.Mathematics.Color(1f, 1f, 1f, 0f) : Engine.Mathematics.Color.White;
            }
        }
        if (pageLabel is not null)
        {
            pageLabel.Text = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
        }
        if (emptyLabel is not null)
        {
            emptyLabel.Text = answered > 0 ? "" : GameTexts.In(language, GameTexts.EmptyAlbum);
        }
    }

    /// <summary>A text of a question in the language, else its first one.</summary>
    internal static string Pick(string[] texts, int language) =>
        texts.Length > language && !string.IsNullOrEmpty(texts[language]) ? texts[language] : texts.Length > 0 ? texts[0] ?? "" : "";
}
