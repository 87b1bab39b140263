namespace Golazo.Game;

/// <summary>The question holder: shares the controller's question list and the play order.</summary>
public class QuestionPrefab : Component
{
    public QuestionList questions = [];
    public List<string> order = [];
}
