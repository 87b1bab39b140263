namespace Golazo.Game;

// The question bank: loading the file and the remote play order.
public partial class GameManager
{
    /// <summary>Set by the game scene: the count is every record the file holds, learnt as the file is read (once).</summary>
    internal bool readsWholeBank;

    private void SetUpQuestions()
    {
        var holder = preguntas?.Get<QuestionPrefab>();
        holder?.questions.Clear();
        var bank = QuestionBank.Open(Platform.Resources, Log, nombreArchivoTxt, maxPreguntas, readsWholeBank ? QuestionFile.WholeFile : numerosDePreguntas,
            readsExtraFields: true, soundByNumberField: true);
        if (readsWholeBank)
        {
            numerosDePreguntas = bank?.RecordCount ?? 0;
        }
        questionsList = QuestionList.After(questionsList, bank);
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
        var byId = new Dictionary<string, int>(current.Count, StringComparer.Ordinal);
        for (var i = 0; i < current.Count; i++)
        {
            byId.TryAdd(current.IdAt(i), i);
        }
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var picked = new List<int>(Math.Min(newOrder.Count, current.Count));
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
                picked.Add(q);
            }
        }
        if (unknown > 0 || repeated > 0)
        {
            Log.Error($"The remote question order names {unknown} unknown and {repeated} repeated IDs; they are skipped.");
        }
        if (picked.Count <= FewestReorderedQuestions)
        {
            Log.Error($"The remote question order names only {picked.Count} known questions; the file order is kept.");
            return;
        }
        var list = current.Reordered(picked);
        holder?.order.Clear();
        holder?.questions = list;
        questionsList = list;
        for (var i = 0; i < list.Count; i++)
        {
            order.Add(list.IdAt(i));
        }
        holder?.order = order;
    }
}
