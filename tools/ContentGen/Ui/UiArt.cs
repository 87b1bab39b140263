using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Ui;

/// <summary>Every interface picture of the game, by file name under UI/.</summary>
public static class UiArt
{
    private sealed record Item(string Name, int Width, int Height, Action<Painter> Draw, Finish? Finish = null, Action<Painter>? Backdrop = null);

    private static IEnumerable<Item> Items()
    {
        yield return new("logo", 512, 512, Brand.Logo);
        yield return new("promo", 512, 512, Brand.Promo, Finish.Soft with { FullColour = true });
        yield return new("fondo_menu", 720, 1280, _ => { }, Finish.Smooth, Backgrounds.StadiumNight);
        yield return new("fondo_partida", 720, 1280, _ => { }, Finish.Smooth, Backgrounds.PitchFromAbove);
        yield return new("corazon_lleno", 128, 128, p => Icons.Heart(p, true));
        yield return new("corazon_vacio", 128, 128, p => Icons.Heart(p, false));
        yield return new("moneda", 128, 128, Icons.Coin);
        yield return new("bomba", 128, 128, Icons.Bomb);
        yield return new("lupa", 128, 128, Icons.Magnifier);
        yield return new("video", 128, 128, Icons.Video);
        yield return new("flag_es", 128, 128, p => Brand.Flag(p, "ESP"));
        yield return new("flag_en", 128, 128, p => Brand.Flag(p, "ENG"));
        yield return new("sonido_on", 128, 128, p => SoundIcons.Sound(p, true));
        yield return new("sonido_off", 128, 128, p => SoundIcons.Sound(p, false));
        yield return new("musica_on", 128, 128, p => SoundIcons.Music(p, true));
        yield return new("musica_off", 128, 128, p => SoundIcons.Music(p, false));
        yield return new("ajustes", 128, 128, Icons.Gear);
        yield return new("tienda", 128, 128, Icons.Bag);
        yield return new("estrella", 128, 128, p => Icons.Star(p, true));
        yield return new("estrella_vacia", 128, 128, p => Icons.Star(p, false));
        yield return new("candado", 128, 128, Icons.Lock);
        yield return new("circulo", 512, 512, Plates.Disc, Finish.Plain);
        yield return new("pin", 128, 128, Plates.Pin);
        yield return new("flecha", 128, 128, Plates.Pointer);
        yield return new("play", 128, 128, Icons.Play);
        yield return new("stop", 128, 128, Icons.Stop);
        yield return new("check", 128, 128, Icons.Check);
        yield return new("atras", 128, 128, Icons.Back);
        yield return new("compartir", 128, 128, Icons.Share);
        yield return new("mas_juegos", 128, 128, Icons.MoreGames);
        yield return new("trofeo", 128, 128, Brand.Trophy);
        yield return new("album", 128, 128, Brand.Album);
        yield return new("estadisticas", 128, 128, RecordArt.Statistics);
        yield return new("paquetes", 128, 128, RecordArt.Packs);
        yield return new("bandera", 128, 128, RecordArt.ReportFlag);
        yield return new("juego_1", 128, 128, p => Brand.GameIcon(p, "nba", Palette.Hex("#FF9A3C"), Palette.Hex("#C2410C")));
        yield return new("juego_2", 128, 128, p => Brand.GameIcon(p, "nfl", Palette.Hex("#3FBF6F"), Palette.Hex("#14532D")));
        yield return new("juego_3", 128, 128, p => Brand.GameIcon(p, "mlb", Palette.Hex("#4F8EF7"), Palette.Hex("#1E3A8A")));
        yield return new("cat_soccer", 128, 128, p => Brand.Category(p, "soccer"));
        yield return new("cat_nba", 128, 128, p => Brand.Category(p, "nba"));
        yield return new("cat_nfl", 128, 128, p => Brand.Category(p, "nfl"));
        yield return new("cat_mlb", 128, 128, p => Brand.Category(p, "mlb"));
        yield return new("boton", 360, 110, Plates.Button, Finish.Plain);
        yield return new("panel", 128, 128, Plates.Panel, Finish.Plain);
    }

    public static void WriteAll(Canvas canvas, string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var item in Items())
        {
            canvas.Save(Path.Combine(dir, item.Name + ".png"), item.Width, item.Height, item.Draw, item.Finish, item.Backdrop);
        }
        Export(Plates.Glow(512), Path.Combine(dir, "resplandor.png"));
        Export(Plates.ShadowBlob(256, 96), Path.Combine(dir, "sombra.png"));
        Console.WriteLine($"UI art written to {dir}");
    }

    private static void Export(Image img, string path)
    {
        Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
    }
}
