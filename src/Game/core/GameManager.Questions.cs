namespace Golazo.Game;

// The question bank: loading the file and the remote play order.
public partial class GameManager
{
    private void SetUpQuestions()
    {
        var holder = preguntas?.Get<QuestionPrefab>();
        holder?.questions.Clear();
        var resources = Platform.Resources;
        var records = QuestionFile.Read(resources, Log, nombreArchivoTxt, maxPreguntas, numerosDePreguntas) ?? [];
        foreach (var (p, n, f) in records)
        {
            questionsList.Add(QuestionFile.MakeQuestion(resources, p, n, f, readExtras: maxPreguntas, soundName: f[0]));
        }
        holder?.questions = questionsList;
    }

    /// <summary>More known IDs than this, and the remote order replaces the file order.</summary>
    internal const int FewestReorderedQuestions = 5;

    // One pass over the remote IDs through an ID-to-question map. Unknown and repeated IDs are skipped; an order
    // that names too few known questions would leave the player a bank of almost nothing, so the file order stays.
    private void Reorder()
    {
        newOrder = World.Unique<RemoteConfigMain>()?.order ?? [];
        var holder = preguntas?.Get<QuestionPrefab>();
        var current = holder?.questions ?? questionsList;
        var byId = new Dictionary<string, Question>(current.Count, StringComparer.Ordinal);
        foreach (var q in current)
        {
            byId.TryAdd(q.ID, q);
        }
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<Question>(Math.Min(newOrder.Count, current.Count));
        var unknown = 0;
        var repeated = 0;
        foreach (var id in newOrder)
        {
            if (!byId.TryGetValue(id, out var q))
            {
                unknown++;
            }
            else if (!taken.Add(id))
            {
                repeated++;
            }
            else
            {
                list.Add(q);
            }
        }
        if (unknown > 0 || repeated > 0)
        {
            Log.Error($"The remote question order names {unknown} unknown and {repeated} repeated IDs; they are skipped.");
        }
        if (list.Count <= FewestReorderedQuestions)
        {
            Log.Error($"The remote question order names only {list.Count} known questions; the file order is kept.");
            return;
        }
        holder?.order.Clear();
        holder?.questions = list;
        questionsList = list;
        foreach (var q in list)
        {
            order.Add(q.ID);
        }
        holder?.order = order;
    }
}
