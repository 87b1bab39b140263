namespace Golazo.Game;

/// <summary>Shows the flag of the language in use on the language button.</summary>
public class Flag : Component
{
    public Picture? spain;
    public Picture? england;
    public Image? image;
    public int i;

    protected override void OnSceneStart() => ChangeFlag();

    public void ChangeFlag()
    {
        i = LenguageChanger.LanguageOf(this);
        image?.Picture = i == 0 ? spain : england;
    }

    protected override void OnFrame()
    {
        if (i != LenguageChanger.LanguageOf(this))
        {
            ChangeFlag();
        }
    }
}
