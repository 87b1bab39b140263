namespace Golazo.Game;

/// <summary>
/// The accessibility window: its buttons switch the world's options and save them at once; the chosen text size is
/// lit and the two switches say whether they are on. It goes back to the settings window it was opened from.
/// </summary>
public sealed class AccessibilityWindow : Component
{
    /// <summary>The settings window that opened it, where Back and the back key lead.</summary>
    public SceneObject? returnTo;

    internal Button[] sizeButtons = [];
    internal LenguageChanger? reducedMotionText;
    internal LenguageChanger? highContrastText;
    private int _shownVersion = -1;

    internal void ChooseSize(int percent)
    {
        World.Accessibility.TextPercent = percent;
        AccessibilityStore.Save(World);
    }

    internal void ToggleReducedMotion()
    {
        World.Accessibility.ReducedMotion = !World.Accessibility.ReducedMotion;
        AccessibilityStore.Save(World);
    }

    internal void ToggleHighContrast()
    {
        World.Accessibility.HighContrast = !World.Accessibility.HighContrast;
        AccessibilityStore.Save(World);
    }

    protected override void OnFrame()
    {
        var options = World.Accessibility;
        if (_shownVersion == options.Version)
        {
            return;
        }
        _shownVersion = options.Version;
        for (var i = 0; i < sizeButtons.Length; i++)
        {
            var chosen = AccessibilityOptions.TextSizes[i] == options.TextPercent;
            if (sizeButtons[i].Owner.Get<Image>() is { } image)
            {
                image.Color = chosen ? Palette.PitchDark : Palette.PanelLight;
                image.OutlineColor = chosen ? Palette.Gold : Palette.Outline(Palette.PanelLight);
            }
        }
        Show(reducedMotionText, options.ReducedMotion, "MENOS MOVIMIENTO", "REDUCED MOTION");
        Show(highContrastText, options.HighContrast, "ALTO CONTRASTE", "HIGH CONTRAST");
    }

    private static void Show(LenguageChanger? text, bool on, string spanish, string english)
    {
        if (text is null)
        {
            return;
        }
        text.spanish = spanish + (on ? ": SÍ" : ": NO");
        text.english = english + (on ? ": ON" : ": OFF");
        text.ChangeLenguage();
    }
}
