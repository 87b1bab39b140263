using Golazo.Engine.Audio;
using Golazo.Engine.Interface;

namespace Golazo.Game.Tests.Play;

public sealed class PresentationTests
{
    [Theory]
    [InlineData(0, "Pregunta 1")]
    [InlineData(1, "Question 1")]
    public void The_question_screen_shows_picture_level_text_and_gold_once_a_category_is_chosen(int language, string text)
    {
        using var f = new PlayFixture(configure: gm =>
        {
            gm.Lenguage = language;
            gm.gold = 70;
        });
        var w = f.Host.World;
        var screen = w.CreateObject("Texts");
        var picture = w.CreateObject("Picture", screen);
        picture.Add<Image>();
        var level = w.CreateObject("Level", screen).Add<Label>();
        var question = w.CreateObject("Question", screen).Add<Label>();
        var gold = w.CreateObject("Gold", screen).Add<Label>();
        screen.Add<TextController>(t =>
        {
            t.camiseta = picture;
            t.nivel = level;
            t.equipo = question;
            t.gold = gold;
        });
        f.Host.Frame();
        Assert.Equal("", level.Text);

        f.Gm.canStart = true;
        f.Host.Frame();
        Assert.Equal(language == 0 ? "NIVEL 1" : "LEVEL 1", level.Text);
        Assert.Equal(text, question.Text);
        Assert.Equal("70", gold.Text);
        Assert.Equal("IMAGENES/FOTO_00000", picture.Get<Image>()!.Picture?.ResourcePath);
    }

    [Fact]
    public void The_sound_button_toggles_the_clip_and_its_fill_runs_for_the_clip_length()
    {
        using var f = new PlayFixture();
        f.QuestionSound.Clip = new AudioClip("q", new float[4000], 4000);
        Picture playing = new("playing", 1, 1), stopped = new("stopped", 1, 1), right = new("right", 1, 1);
        var w = f.Host.World;
        var obj = w.CreateObject("SoundButton");
        var face = obj.Add<Image>();
        var fill = w.CreateObject("Fill", obj).Add<Image>(i => i.Kind = ImageKind.Filled);
        var button = obj.Add<BotonSonido>(b =>
        {
            b.spriteSonando = playing;
            b.spriteParado = stopped;
            b.spriteCorrecto = right;
            b.objetoFill = fill;
        });

        // before its first refresh a press does nothing
        button.PulsarBotonSonido();
        Assert.False(f.QuestionSound.IsPlaying);

        f.Host.Frame();
        Assert.Same(stopped, face.Picture);
        Assert.Equal(3, button.estadoSonido);
        button.PulsarBotonSonido();
        Assert.True(f.QuestionSound.IsPlaying);
        Assert.Same(playing, face.Picture);
        f.Host.Frames(30);
        Assert.InRange(fill.FillAmount, 0.49f, 0.51f);
        Assert.Equal(1f, button.tiempoClip);

        f.Board.correcta = true;
        f.Gm.next = true;
        f.Host.Frame();
        Assert.Same(right, face.Picture);
        f.Gm.next = false;
        f.Host.Frame();

        button.PulsarBotonSonido();
        Assert.False(f.QuestionSound.IsPlaying);
        Assert.Same(stopped, face.Picture);
        f.Host.Frame();
        Assert.Equal(0f, fill.FillAmount);
    }

    [Theory]
    // sensitivity, spectrum sample of bin 1, expected height of bar 1 after one step (min 15, max 425)
    [InlineData(10f, 0.0, 15f)]
    [InlineData(10f, 0.1, 220f)]
    [InlineData(1f, 0.1, 117.5f)]
    [InlineData(10f, 0.2, 425f)]
    [InlineData(10f, 0.8, 425f)]
    public void Visualizer_bars_follow_the_spectrum_with_interpolation_and_stay_within_their_limits(float sensitivity, double bin, float expected)
    {
        using var f = new PlayFixture();
        f.Host.Step = 0.02;
        var w = f.Host.World;
        // a sine exactly periodic in the 128-sample window puts half its amplitude into bin 1
        const int rate = 6400;
        var samples = new float[rate * 4];
        for (var s = 0; s < samples.Length; s++)
        {
            samples[s] = (float)(2 * bin * Math.Sin(2 * Math.PI * s / 128.0));
        }
        var source = w.CreateObject("Source").Add<AudioSource>(a => a.Clip = new AudioClip("sine", samples, rate));
        source.Play();
        var root = w.CreateObject("Visualizer");
        var bars = new[] { w.CreateObject("Bar0", root), w.CreateObject("Bar1", root) };
        foreach (var bar in bars)
        {
            bar.Transform.SizeDelta = new System.Numerics.Vector2(10, 15);
            bar.Add<VisualizerObjectScript>();
        }
        root.Add<VisualizerScript>(v =>
        {
            v.audioSource = source;
            v.updateSentivity = sensitivity;
        });
        f.Host.Frame();
        Assert.Equal(15f, bars[0].Transform.Size.Y, 0.01f);
        Assert.Equal(expected, bars[1].Transform.Size.Y, 0.05f);
        Assert.Equal(10f, bars[1].Transform.Size.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_and_music_toggles_flip_their_flag_and_show_on_or_off(bool sound)
    {
        using var f = new PlayFixture();
        var w = f.Host.World;
        var toggle = w.CreateObject("Toggle");
        var on = w.CreateObject("On", toggle);
        var off = w.CreateObject("Off", toggle);
        var c = toggle.Add<MusicSoundInGame>(m =>
        {
            m.isSound = sound;
            m.on = on;
            m.off = off;
        });
        f.Host.Frame();
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        c.ChangeState();
        f.Host.Frame();
        Assert.Equal(!sound, f.Gm.isSound);
        Assert.Equal(sound, f.Gm.isMusic);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
    }
}
