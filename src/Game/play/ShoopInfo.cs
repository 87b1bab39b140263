namespace Golazo.Game;

/// <summary>A count of lives, bombs or magnifiers ("+" before it unless told otherwise) that counts one unit a frame toward the real value.</summary>
public class ShoopInfo : Component
{
    public bool hearth;

    public bool bomb;

    public bool lupa;

    public Label? text;

    public float i;

    public float lateUpdate;

    /// <summary>Written before the number: "+" by default; none where the label says what the player has.</summary>
    public string prefijo = "+";

    private NumberText? _shown;

    protected override void OnSceneStart()
    {
        text = Owner.FindInChildren<Label>(true);
        if (Read() is { } v)
        {
            Define(v);
        }
    }

    protected override void OnFrame()
    {
        if (Read() is { } v)
        {
            Actualice(v);
        }
    }

    /// <summary>The chosen counter; null when no flag is set (the label is then left alone).</summary>
    private int? Read()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return null;
        }
        return hearth ? gm.health : bomb ? gm.bombs : lupa ? gm.lupa : null;
    }

    /// <summary>First fill: the label starts at the value itself.</summary>
    public void Define(int index)
    {
        i = index;
        lateUpdate = index;
        Show();
    }

    /// <summary>Per frame: the shown value moves one unit toward the real one.</summary>
    public void Actualice(int index)
    {
        i = index;
        if (lateUpdate != i)
        {
            lateUpdate = VectorMath.MoveTowards(lateUpdate, i, 1f);
        }
        lateUpdate = MathF.Round(lateUpdate);
        Show();
    }

    private void Show()
    {
        if (text is not null)
        {
            _shown ??= new NumberText(prefijo);
            text.Text = _shown.For((long)MathF.Round(lateUpdate));
        }
    }
}
