namespace Golazo.Game.App.Windows;

/// <summary>The settings, from the main menu ("settings") or during a play ("settingsInGame", back to the question screen).</summary>
public static class SettingsWindowBuilder
{
    public static SceneObject Build(GameSceneContext ctx, bool inGame)
    {
        var name = inGame ? "settingsInGame" : "settings";
        var backTo = inGame ? "soccerWindow" : "mainMenu";
        var kit = ctx.Kit;
        var height = inGame ? 900f : 1210f;
        var panel = kit.Dialog(ctx.Canvas, name, "AJUSTES", "SETTINGS", new Vector2(620f, height), out var window);
        var manager = ctx.Manager;
        var size = new Vector2(480f, 96f);
        var y = height / 2f - 190f;
        var step = inGame ? 118f : 110f;

        var sound = kit.Button(panel, "Sound", "SONIDO", "SOUND", size, new Vector2(0f, y), icon: "sonido_on", hotkey: Key.Digit1);
        // A list of switches has no primary action: the ring starts at the top, ready for Enter or A.
        sound.FocusFirst = true;
        sound.OnClick(() => manager.isSound = !manager.isSound);
        ToggleLook.Attach(sound, "sonido_on", "sonido_off", () => manager.isSound, kit, inWords: true);
        y -= step;
        var music = kit.Button(panel, "Music", "MÚSICA", "MUSIC", size, new Vector2(0f, y), icon: "musica_on", hotkey: Key.Digit2);
        music.OnClick(() => manager.isMusic = !manager.isMusic);
        ToggleLook.Attach(music, "musica_on", "musica_off", () => manager.isMusic, kit, inWords: true);
        y -= step;
        var language = kit.Button(panel, "Language", "IDIOMA: ESPAÑOL", "LANGUAGE: ENGLISH", size, new Vector2(0f, y), icon: "flag_es", hotkey: Key.Digit3);
        language.OnClick(manager.ChangeLenguage);
        language.Owner.Add<Flag>(f =>
        {
            f.spain = kit.UiPicture("flag_es");
            f.england = kit.UiPicture("flag_en");
            f.image = language.Owner.FindDescendant("Icon")!.Get<Engine.Interface.Image>();
        });
        y -= step;
        if (!inGame)
        {
            kit.Button(panel, "Reset", "REINICIAR PROGRESO", "RESET PROGRESS", size, new Vector2(0f, y), ButtonStyle.Danger, hotkey: Key.Digit4)
                .OnClick(() => ctx.GoTo(name, "resetearValores"));
            y -= step;
            kit.Button(panel, "Disclaimer", "AVISO LEGAL", "DISCLAIMER", size, new Vector2(0f, y), hotkey: Key.Digit5)
                .OnClick(() => ctx.GoTo(name, "disclaimer"));
            y -= step;
        }
        kit.Button(panel, "Rate", "VALÓRANOS", "RATE US", size, new Vector2(0f, y), ButtonStyle.Reward, icon: "estrella", hotkey: Key.M)
            .OnClick(() =>
            {
                // The rate window returns to the settings it was opened from.
                if (ctx.TryWindow("rate")?.Get<Valoracion>() is { } rating)
                {
                    rating.soccerWindow = window;
                }
                ctx.GoTo(name, "rate");
            });
        y -= step;
        kit.Button(panel, "Accessibility", "ACCESIBILIDAD", "ACCESSIBILITY", size, new Vector2(0f, y), icon: "ajustes")
            .OnClick(() => AccessibilityWindowBuilder.OpenFrom(ctx, window));
        y -= step;
        if (!inGame && ctx.TryWindow(PacksWindowBuilder.Name) is { } packs)
        {
            kit.Button(panel, "Packs", "PAQUETES", "PACKS", size, new Vector2(0f, y), icon: "paquetes")
                .OnClick(() => ctx.GoTo(window, packs));
            y -= step;
        }
        kit.Button(panel, "Back", "VOLVER", "BACK", size, new Vector2(0f, y), icon: "atras", hint: "Esc")
            .OnClick(() => ctx.GoTo(name, backTo));
        return window;
    }
}
