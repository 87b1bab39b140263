using System.Globalization;

namespace Golazo.Game.App.Windows;

/// <summary>The accessibility window ("accessibility"): text size, reduced motion, high contrast, and a word on colour.</summary>
public static class AccessibilityWindowBuilder
{
    public const string Name = "accessibility";

    public static SceneObject Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var panel = kit.Dialog(ctx.Canvas, Name, "ACCESIBILIDAD", "ACCESSIBILITY", new Vector2(620f, 940f), out var window);
        var screen = window.Add<AccessibilityWindow>();
        kit.Text(panel, "TextSizeCaption", "TAMAÑO DEL TEXTO", "TEXT SIZE", TextSize.Body, new Vector2(520f, 50f), new Vector2(0f, 260f),
            Palette.MutedText, FontWeight.Bold);
        var sizes = AccessibilityOptions.TextSizes;
        var buttons = new Button[sizes.Count];
        for (var i = 0; i < sizes.Count; i++)
        {
            var percent = sizes[i];
            var caption = percent.ToString(CultureInfo.InvariantCulture) + " %";
            buttons[i] = kit.Button(panel, "Text" + percent.ToString(CultureInfo.InvariantCulture), caption, caption, new Vector2(170f, 96f),
                new Vector2(-190f + 190f * i, 170f), hotkey: Key.Digit1 + i);
            buttons[i].OnClick(() => screen.ChooseSize(percent));
            buttons[i].FocusFirst = i == 0;
        }
        screen.sizeButtons = buttons;
        var size = new Vector2(540f, 96f);
        var reduced = kit.Button(panel, "ReducedMotion", "MENOS MOVIMIENTO: NO", "REDUCED MOTION: OFF", size, new Vector2(0f, 40f), hotkey: Key.Digit4);
        reduced.OnClick(screen.ToggleReducedMotion);
        screen.reducedMotionText = reduced.Owner.FindDescendant("Text")?.Get<LenguageChanger>();
        var contrast = kit.Button(panel, "HighContrast", "ALTO CONTRASTE: NO", "HIGH CONTRAST: OFF", size, new Vector2(0f, -78f), hotkey: Key.Digit5);
        contrast.OnClick(screen.ToggleHighContrast);
        screen.highContrastText = contrast.Owner.FindDescendant("Text")?.Get<LenguageChanger>();
        kit.Text(panel, "ColourNote", "Aciertos y fallos llevan siempre su marca, nunca solo un color.",
            "Right and wrong answers always carry a mark, never colour alone.", TextSize.Small, new Vector2(520f, 100f), new Vector2(0f, -205f),
            Palette.MutedText);
        kit.Button(panel, "Back", "VOLVER", "BACK", new Vector2(360f, 100f), new Vector2(0f, -345f), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo(window, screen.returnTo ?? ctx.Window("settings")));
        return window;
    }

    /// <summary>The settings' way in: remembers which settings window to come back to.</summary>
    public static void OpenFrom(GameSceneContext ctx, SceneObject settings)
    {
        if (ctx.TryWindow(Name) is not { } window)
        {
            return;
        }
        window.Get<AccessibilityWindow>()!.returnTo = settings;
        ctx.GoTo(settings, window);
    }
}
