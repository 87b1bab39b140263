using System.Globalization;

namespace Golazo.Game.Record.Ui;

/// <summary>
/// Fills the statistics window from the record of the pack in play each time it opens: headline numbers, counters,
/// a bar per topic (a page at a time) and a column per difficulty. With nothing answered the charts give way to an
/// invitation to play.
/// </summary>
public sealed class StatisticsView : WindowOpening
{
    public const int TopicsPerPage = 5;
    public const float BarWidth = 320f;
    public const float ColumnHeight = 100f;

    /// <summary>The pack's name in Spanish and English.</summary>
    public string[] packNames = ["", ""];
    public Label? packLabel;
    public Label? answered;
    public Label? firstTry;
    public Label? bestStreak;
    public Label[] counters = [];
    public SceneObject? charts;
    public Label? invitation;
    public Label[] topicNames = [];
    public Image[] topicBars = [];
    public Label[] topicShares = [];
    public Label? topicPage;
    public Image[] columns = [];
    public Label[] columnShares = [];
    public Label? noTopics;

    private int _page;
    private int _language = -1;
    private List<(string Name, Tally Tally)> _topics = [];

    public int Page => _page;

    public int PageCount => Math.Max(1, (_topics.Count + TopicsPerPage - 1) / TopicsPerPage);

    private StatisticsRecorder? Recorder => StatisticsRecorder.Of(World);

    protected override void Opened()
    {
        _page = 0;
        Refresh();
    }

    protected override void WhileLive()
    {
        if (_language != LenguageChanger.LanguageOf(this))
        {
            Refresh();
        }
    }

    public void NextTopics()
    {
        _page = (_page + 1) % PageCount;
        Refresh();
    }

    public void PreviousTopics()
    {
        _page = (_page + PageCount - 1) % PageCount;
        Refresh();
    }

    public void Refresh()
    {
        _language = LenguageChanger.LanguageOf(this);
        var lang = _language;
        var recorder = Recorder;
        var s = recorder?.Current ?? new PackStatistics();
        packLabel?.Text = packNames[Math.Clamp(lang, 0, packNames.Length - 1)];
        answered?.Text = RecordTexts.Number(s.answered, lang);
        firstTry?.Text = RecordTexts.Percent(s.FirstTryShare, lang);
        bestStreak?.Text = RecordTexts.Number(s.bestStreak, lang);
        string[] values =
        [
            RecordTexts.Number(s.wrongPresses, lang),
            RecordTexts.Number(s.longestStretch, lang),
            RecordTexts.Duration(s.secondsPlayed),
            RecordTexts.Number(s.PowerUps, lang),
            RecordTexts.Number(s.videos, lang),
            RecordTexts.Number(s.wheelPrizes, lang),
        ];
        for (var i = 0; i < counters.Length && i < values.Length; i++)
        {
            counters[i].Text = values[i];
        }

        var empty = s.answered == 0;
        charts?.SetActive(!empty);
        invitation?.Owner.SetActive(empty);
        if (empty)
        {
            return;
        }
        var topics = recorder?.topics ?? QuestionTopics.None;
        _topics = [.. s.topics.Select(t => (topics.NameOf(t.Key, lang), t.Value)).OrderBy(t => t.Item1, StringComparer.OrdinalIgnoreCase)];
        _page = Math.Min(_page, PageCount - 1);
        for (var row = 0; row < topicNames.Length; row++)
        {
            var k = _page * TopicsPerPage + row;
            var shown = k < _topics.Count;
            topicNames[row].Owner.Parent?.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var (name, tally) = _topics[k];
            topicNames[row].Text = name;
            topicShares[row].Text = RecordTexts.Percent(tally.Share, lang) + " · " + RecordTexts.Number(tally.answered, lang);
            SetBar(topicBars[row], tally.Share ?? 0);
        }
        noTopics?.Owner.SetActive(_topics.Count == 0);
        topicPage?.Text = _topics.Count == 0 ? "" : $"{_page + 1} / {PageCount}";
        for (var d = 0; d < columns.Length; d++)
        {
            var tally = s.difficulties.GetValueOrDefault((d + 1).ToString(CultureInfo.InvariantCulture));
            SetColumn(columns[d], tally?.Share ?? 0);
            columnShares[d].Text = RecordTexts.Percent(tally?.Share, lang);
        }
    }

    // Bars grow from the left edge of their track, columns from the bottom of theirs.
    private static void SetBar(Image bar, double share)
    {
        var width = (float)Math.Max(0, Math.Min(1, share)) * BarWidth;
        bar.Owner.SetActive(width >= 1f);
        bar.Transform.SizeDelta = new System.Numerics.Vector2(width, bar.Transform.SizeDelta.Y);
        bar.Transform.AnchoredPosition = new System.Numerics.Vector2(-BarWidth / 2f + width / 2f, 0f);
    }

    private static void SetColumn(Image column, double share)
    {
        var height = (float)Math.Max(0, Math.Min(1, share)) * ColumnHeight;
        column.Owner.SetActive(height >= 1f);
        column.Transform.SizeDelta = new System.Numerics.Vector2(column.Transform.SizeDelta.X, height);
        column.Transform.AnchoredPosition = new System.Numerics.Vector2(0f, -ColumnHeight / 2f + height / 2f);
    }

    /// <summary>The width a topic row's bar is drawn at (tests read the chart through it).</summary>
    public float BarWidthOf(int row) => topicBars[row].Owner.ActiveSelf ? topicBars[row].Transform.SizeDelta.X : 0f;
}
