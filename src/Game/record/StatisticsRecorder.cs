namespace Golazo.Game.Record;

/// <summary>
/// Keeps the statistics of the pack in play: the play reports each right answer, wrong press, power-up, video and
/// wheel prize here, and time counts while the question screen is open. Every event saves the whole file off the
/// frame loop; quitting and leaving the scene wait for the last save.
/// </summary>
public sealed class StatisticsRecorder : Component, IRunTotalsSource
{
    /// <summary>The pack whose record this is ("main" for the main bank).</summary>
    public string pack = PackIds.Main;

    public QuestionTopics topics = QuestionTopics.None;

    /// <summary>The question screen: time is played while it is open.</summary>
    public AnimationSender? playWindow;

    private StatisticsBook? _book;
    private HashSet<string>? _reported;
    private WriteBehind? _writer;
    private string? _questionId;
    private int _wrongOnQuestion;
    private bool _dirty;
    private double _lastSavedSeconds;

    public static StatisticsRecorder? Of(World world) => world.Unique<StatisticsRecorder>();

    public StatisticsBook Book => _book ??= Open();

    public PackStatistics Current => Book.For(pack);

    // The final window celebrates the pack's run since its first level, as recorded here.
    public int LevelsCleared => Current.run.answered;

    public int GoldEarned => Current.run.gold;

    public int FirstTryRight => Current.run.firstTry;

    private StatisticsBook Open()
    {
        var data = Platform.Data;
        _writer = new WriteBehind(text => data.Write(StatisticsBook.FileName, text)) { Background = data.Root is not null };
        return StatisticsBook.Load(data, Log);
    }

    protected override void OnCreate()
    {
        // The copy on a controller that gives way to the first one records nothing.
        if (World.Uniques.KeepFirst(this))
        {
            _ = Book;
        }
    }

    protected override void OnFrame()
    {
        if (playWindow is { isOpen: true })
        {
            var stats = Current;
            stats.secondsPlayed += Clock.Delta;
            _dirty = true;
            // Time alone saves now and then; every event saves anyway.
            if (stats.secondsPlayed - _lastSavedSeconds >= 30)
            {
                Save();
            }
        }
        else if (_dirty)
        {
            Save();
        }
    }

    /// <summary>The answer last pressed on the question on screen, for a report; null before a press.</summary>
    public string? LastChosenFor(Question question) => string.Equals(_chosenOn, question.ID, StringComparison.Ordinal) ? _chosen : null;

    private string? _chosen;
    private string? _chosenOn;

    /// <summary>The pack's reported question IDs; <see cref="ReportsVersion"/> moves on each new report.</summary>
    public IReadOnlySet<string> Reported => _reported ??= Reports.ReportedIds(pack);

    public int ReportsVersion { get; private set; }

    public ReportBook Reports => new(Platform.Data, Log);

    /// <summary>Adds the report (replacing an earlier one of the same question) and marks the question.</summary>
    public bool Report(QuestionReport report)
    {
        var written = Reports.Add(report);
        _reported ??= Reports.ReportedIds(pack);
        _reported.Add(report.id);
        ReportsVersion++;
        Log.Info($"Question {report.id} of '{report.pack}' reported: {report.reason}.");
        return written;
    }

    public void WrongPress(Question question, string? chosen = null)
    {
        var stats = Current;
        Follow(question);
        Chose(question, chosen);
        _wrongOnQuestion++;
        stats.wrongPresses++;
        stats.streak = 0;
        stats.stretch = 0;
        Save();
    }

    public void RightAnswer(Question question, int gold)
    {
        var stats = Current;
        Follow(question);
        Chose(question, question.correcta);
        var first = _wrongOnQuestion == 0;
        stats.answered++;
        stats.run.answered++;
        stats.run.gold = GoldMath.Add(stats.run.gold, Math.Max(0, gold));
        if (first)
        {
            stats.firstTry++;
            stats.run.firstTry++;
            stats.streak++;
            stats.bestStreak = Math.Max(stats.bestStreak, stats.streak);
        }
        else
        {
            stats.streak = 0;
        }
        stats.stretch++;
        stats.longestStretch = Math.Max(stats.longestStretch, stats.stretch);
        var (topic, difficulty) = topics.Of(question.ID);
        if (topic is not null)
        {
            Tally(stats.topics, topic).Add(first);
        }
        if (difficulty > 0)
        {
            Tally(stats.difficulties, difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture)).Add(first);
        }
        _questionId = null;
        Save();
    }

    public void PowerUpUsed(bool bomb)
    {
        if (bomb)
        {
            Current.bombs++;
        }
        else
        {
            Current.magnifiers++;
        }
        Save();
    }

    public void VideoWatched()
    {
        Current.videos++;
        Save();
    }

    public void WheelPrize()
    {
        Current.wheelPrizes++;
        Save();
    }

    /// <summary>The reset of progress: the pack's run starts again; its statistics go too when asked.</summary>
    public void ResetPack(bool clearStatistics)
    {
        if (clearStatistics)
        {
            Book.Clear(pack);
        }
        else
        {
            Current.run = new RunRecord();
        }
        _questionId = null;
        Save();
    }

    /// <summary>Waits until everything recorded is on disk.</summary>
    public void Flush()
    {
        if (_dirty)
        {
            Save();
        }
        _writer?.Flush();
    }

    protected override void OnQuit() => Flush();

    protected override void OnDestroyed() => Flush();

    private void Save()
    {
        _dirty = false;
        _lastSavedSeconds = Current.secondsPlayed;
        _writer?.Post(Book.Serialize());
    }

    private void Chose(Question question, string? chosen)
    {
        _chosenOn = question.ID;
        _chosen = chosen;
    }

    // Wrong presses count against the question they were made on, until it is answered.
    private void Follow(Question question)
    {
        if (!string.Equals(_questionId, question.ID, StringComparison.Ordinal))
        {
            _questionId = question.ID;
            _wrongOnQuestion = 0;
        }
    }

    private static Tally Tally(Dictionary<string, Tally> tallies, string key)
    {
        if (!tallies.TryGetValue(key, out var tally))
        {
            tally = new Tally();
            tallies[key] = tally;
        }
        return tally;
    }
}
