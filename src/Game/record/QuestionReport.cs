namespace Golazo.Game.Record;

/// <summary>Why a player reports a question; the names are what reports.jsonl stores.</summary>
public enum ReportReason
{
    WrongAnswer,
    Unclear,
    Typo,
    WrongPicture,
    Other,
}

/// <summary>One line of reports.jsonl. Field names are the file's keys.</summary>
public sealed class QuestionReport
{
    public const int MaxTextLength = 140;

    public string time = "";
    public string pack = "";
    public string id = "";
    public int number;
    public string language = "";
    public string question = "";

    /// <summary>The answer last pressed on the question, or null when none was.</summary>
    public string? chosen;

    public string right = "";
    public string reason = "";
    public string text = "";
}
