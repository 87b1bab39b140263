namespace Golazo.Game;

/// <summary>A stand-alone question loader for scenes without the game controller (content checks, tools).</summary>
public class GeneradorPreguntas : Component
{
    public SceneObject? preguntas;
    public string nombreArchivoTxt = "";
    public bool maxPreguntas;
    public int numerosDePreguntas;
    public QuestionList questionsList = [];

    protected override void OnSceneStart() => SetUpQuestions();

    // Same reading as the controller's, but fields 7 to 9 are never read and the sound is named by the ID.
    private void SetUpQuestions()
    {
        var holder = preguntas?.Get<QuestionPrefab>();
        holder?.questions.Clear();
        var bank = QuestionBank.Open(Platform.Resources, Log, nombreArchivoTxt, maxPreguntas, numerosDePreguntas, readsExtraFields: false, soundByNumberField: false);
        questionsList = QuestionList.After(questionsList, bank);
        holder?.questions = questionsList;
    }
}
