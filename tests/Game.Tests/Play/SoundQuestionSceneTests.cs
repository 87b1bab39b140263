using System.Globalization;
using System.Text;
using Golazo.Engine.Interface;
using Golazo.Game.App;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Play;

/// <summary>Sound questions in the real game scene, over a two-question sound bank written by the test.</summary>
public sealed class SoundQuestionSceneTests
{
    private static FixtureFolder SoundBank()
    {
        var folder = new FixtureFolder();
        var text = new StringBuilder();
        for (var q = 1; q <= 2; q++)
        {
            if (q > 1)
            {
                text.Append('\n');
            }
            text.Append(CultureInfo.InvariantCulture,
                $"{q},Escucha {q},Listen {q},R{q},W{q}a,W{q}b,W{q}c,Explicación {q},golazo,https://golazo.example/,Explanation {q}");
            WriteWav(Path.Combine(folder.Root, "AUDIO NIVELES", $"AUDIO_{q}.wav"), seconds: 2);
        }
        return folder.Write("TXTs/sonido.txt", text.ToString());
    }

    /// <summary>A mono 16-bit tone.</summary>
    private static void WriteWav(string file, double seconds)
    {
        const int rate = 8000;
        var count = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8.ToArray());
            w.Write(36 + count * 2);
            w.Write("WAVEfmt "u8.ToArray());
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8.ToArray());
            w.Write(count * 2);
            for (var i = 0; i < count; i++)
            {
                w.Write((short)(8000 * Math.Sin(2 * Math.PI * 440 * i / rate)));
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, stream.ToArray());
    }

    [Fact]
    public void A_sound_question_shows_the_sound_panel_plays_after_a_second_and_replays_after_a_knock_out()
    {
        using var bank = SoundBank();
        using var game = new GameHarness(bank.Root) { DisclaimerAccepted = true, Options = new GameOptions { Pack = GameScene.SoundPack } };
        game.StartGame();
        game.WaitOpen("mainMenu");
        game.PressWhenReady("Play");
        var gm = game.Manager;
        var player = gm.questionSoundSource!;
        Assert.True(gm.padreObjetoSonido!.ActiveSelf);
        Assert.False(gm.padreObjetoImagenPregunta!.ActiveSelf);

        game.RunFor(1.05);
        Assert.True(player.IsPlaying);
        Assert.Equal("AUDIO NIVELES/AUDIO_1", player.Clip?.ResourcePath);

        // the play/stop button and its fill
        var soundButton = game.ButtonIn("soccerWindow", "SoundButton");
        var face = soundButton.Owner.Get<BotonSonido>()!;
        Assert.True(face.animandoFill);
        game.PressWhenReady("SoundButton");
        Assert.False(player.IsPlaying);
        game.Host.Frame();
        Assert.Equal(0f, face.objetoFill!.FillAmount);

        // a wrong answer stops the clip and replays it from the start 0.75 s later
        var board = game.World.Unique<CorrectasEincorrectas>()!;
        var wrong = board.buttons.First(b => b.Owner.Name != gm.questionsList[0].correcta);
        var plays = player.PlayCount;
        game.World.Input.QueuePress(wrong);
        game.Host.Frame();
        game.RunFor(0.7);
        Assert.Equal(plays, player.PlayCount);
        game.RunFor(0.1);
        Assert.Equal(plays + 1, player.PlayCount);
        Assert.True(player.IsPlaying);

        // a right answer stops it at once and the button shows the answered face
        game.RunFor(0.3);
        var right = board.buttons.First(b => b.Owner.Name == gm.questionsList[0].correcta);
        game.World.Input.QueuePress(right);
        game.Host.Frame();
        Assert.False(player.IsPlaying);
        Assert.Same(face.spriteCorrecto, soundButton.Owner.Get<Image>()!.Picture);
        game.RunFor(1.5);
        Assert.False(player.IsPlaying);
    }
}
