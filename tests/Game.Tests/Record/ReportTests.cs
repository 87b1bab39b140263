using System.Text;
using System.Text.Json;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game.Record;
using Golazo.Game.Record.Ui;
using Golazo.Game.Tests.Support;
using static Golazo.Game.Tests.Record.RecordPlay;

namespace Golazo.Game.Tests.Record;

public sealed class ReportTests
{
    private static ReportDialog Dialog(GameHarness game) => game.Window("report").Get<ReportDialog>()!;

    private static TypedTextField Note(GameHarness game) => game.Window("report").FindDescendant("Note")!.Get<TypedTextField>()!;

    [Fact]
    public void A_report_from_the_question_screen_is_one_line_with_every_field_and_typing_presses_no_button()
    {
        using var bank = BankWithTopics(3);
        using var data = new FixtureFolder();
        using var game = StartPlay(bank, new FolderDataFiles(data.Root, new CapturedLog()));
        var gm = game.Manager;
        Wrong(game);
        var chosen = Board(game).buttons.First(b => b.Owner.Get<ButtonAnimation>() is { isPressed: true }).Owner.Name;
        var bombs = gm.bombs;

        game.PressWhenReady("Report");
        game.WaitOpen("report");
        game.Host.Frame();
        Assert.False(game.IsOpen("soccerWindow"));
        Assert.False(game.ButtonIn("report", "Send").Interactable);
        // Digits, B, M and space are typed into the note: no reason is chosen, no bomb is used, no answer is pressed.
        game.Host.Input.Type("b1 m2 ñandú");
        game.Host.Input.Press(Key.B);
        game.Host.Input.Press(Key.Digit1);
        game.Host.Input.Press(Key.Space);
        game.Host.Frame();
        Assert.Equal("b1 m2 ñandú", Note(game).Text);
        Assert.Null(Dialog(game).reason);
        Assert.Equal(bombs, gm.bombs);
        game.Host.Key(Key.Backspace);
        game.Host.Input.Type("\n\tu!");
        game.Host.Frame();
        Assert.Equal("b1 m2 ñandu!", Note(game).Text);

        game.PressWhenReady("Typo");
        game.Host.Frame();
        Assert.True(game.ButtonIn("report", "Send").Interactable);
        game.PressWhenReady("Send");
        game.WaitOpen("soccerWindow");
        Assert.False(game.IsOpen("report"));
        Assert.Equal(0, gm.preguntaActual);

        var bytes = File.ReadAllBytes(Path.Combine(data.Root, ReportBook.FileName));
        Assert.False(bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]));
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Contains("ñandu!", text, StringComparison.Ordinal);
        var line = Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var r = JsonDocument.Parse(line).RootElement;
        Assert.True(DateTimeOffset.TryParse(r.GetProperty("time").GetString(), out _));
        Assert.Equal(("main", "000", 1, "en"), (r.GetProperty("pack").GetString(), r.GetProperty("id").GetString(), r.GetProperty("number").GetInt32(), r.GetProperty("language").GetString()));
        // The scene's answers are icons named by their place in the file; the report names them by their text.
        Assert.Equal(("Question 1", gm.questionsList[0].textosSoluciones[int.Parse(chosen, System.Globalization.CultureInfo.InvariantCulture) - 1], "R1"), (r.GetProperty("question").GetString(), r.GetProperty("chosen").GetString(), r.GetProperty("right").GetString()));
        Assert.Equal(("Typo", "b1 m2 ñandu!"), (r.GetProperty("reason").GetString(), r.GetProperty("text").GetString()));
    }

    [Fact]
    public void The_note_stops_at_its_cap_and_is_empty_again_at_the_next_opening()
    {
        using var bank = BankWithTopics(3);
        using var game = StartPlay(bank);
        game.PressWhenReady("Report");
        game.WaitOpen("report");
        game.Host.Frame();
        game.Host.Input.Type(new string('x', 100));
        game.Host.Frame();
        game.Host.Input.Type(new string('y', 100));
        game.Host.Frame();
        Assert.Equal(new string('x', 100) + new string('y', 40), Note(game).Text);
        Assert.Equal("140/140", game.Window("report").FindDescendant("Count")!.Get<Engine.Interface.Label>()!.Text);
        game.PressWhenReady("Cancel");
        RecordPlay.WaitForAnswers(game);
        Assert.Null(Files(game)[ReportBook.FileName]);
        game.PressWhenReady("Report");
        game.WaitOpen("report");
        game.Host.Frame();
        Assert.Equal("", Note(game).Text);
        Assert.Null(game.World.Input.TextCapture is null ? "closed" : null);
        game.Back();
        RecordPlay.WaitForAnswers(game);
        Assert.Null(game.World.Input.TextCapture);
    }

    [Fact]
    public void A_second_report_from_the_win_window_replaces_the_first_and_the_album_marks_the_question()
    {
        using var bank = BankWithTopics(3);
        using var game = StartPlay(bank);
        game.PressWhenReady("Report");
        game.WaitOpen("report");
        game.PressWhenReady("Unclear");
        game.PressWhenReady("Send");
        RecordPlay.WaitForAnswers(game);
        Right(game);
        game.PressWhenReady("Report");
        game.WaitOpen("report");
        game.Host.Key(Key.Down);
        game.Host.Key(Key.Down);
        Assert.Equal(ReportReason.Unclear, Dialog(game).reason);
        game.PressWhenReady("WrongPicture");
        game.PressWhenReady("Send");
        game.WaitOpen("winWindow");
        Continue(game);

        var lines = Files(game)[ReportBook.FileName]!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var r = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal(("WrongPicture", "R1", "R1"), (r.GetProperty("reason").GetString(), r.GetProperty("chosen").GetString(), r.GetProperty("right").GetString()));

        var album = game.Window("factsAlbum");
        game.OpenNow("factsAlbum");
        game.Host.Frame();
        var title = album.FindDescendant("Fact 0")!.FindDescendant("Question")!.Get<Engine.Interface.Label>()!.Text;
        Assert.EndsWith("[reported]", title, StringComparison.Ordinal);
    }

    [Fact]
    public void Reports_rotate_past_the_limit_and_export_oldest_first_leaving_out_lines_that_are_no_report()
    {
        var files = new MemoryDataFiles();
        QuestionReport Report(int k) => new() { pack = "main", id = "00" + k, number = k, reason = "Typo", text = new string('a', 150) };
        var size = Encoding.UTF8.GetByteCount(ReportBook.Line(Report(1)));
        // Three reports fit; the fourth moves them aside.
        var book = new ReportBook(files, new CapturedLog(), rotateAt: size * 3 + size / 2);
        for (var k = 1; k <= 5; k++)
        {
            book.Add(Report(k));
        }
        Assert.NotNull(files[ReportBook.RotatedFileName]);
        files[ReportBook.FileName] += "not json\n";
        // Replacing a report that sits in the rotated file takes it out of there.
        book.Add(new QuestionReport { pack = "main", id = "001", number = 1, reason = "Other" });
        var exported = JsonDocument.Parse(book.Export(out var count, out var skipped)).RootElement;
        Assert.Equal((5, 1), (count, skipped));
        Assert.Equal(["002", "003", "004", "005", "001"], exported.EnumerateArray().Select(e => e.GetProperty("id").GetString()));
        Assert.Equal(["001", "002", "003", "004", "005"], book.ReportedIds("main").Order());
        Assert.Empty(book.ReportedIds("sonido"));
        Assert.Equal("[]\n", new ReportBook(new MemoryDataFiles(), new CapturedLog()).Export(out _, out _));
    }
}
