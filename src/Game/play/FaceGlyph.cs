namespace Golazo.Game;

/// <summary>Shows the picture a button's own face is given on a smaller glyph inside it (the face itself stays unseen).</summary>
public class FaceGlyph : Component
{
    public Image? glyph;

    protected override void OnFrame()
    {
        if (glyph is not null && Owner.Get<Image>() is { } face)
        {
            glyph.Picture = face.Picture;
        }
    }
}
