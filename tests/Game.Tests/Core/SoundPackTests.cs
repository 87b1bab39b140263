using Golazo.Game.App;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class SoundPackTests
{
    [Theory]
    [InlineData(null, "preguntas", false)]
    [InlineData("sonido", "sonido", true)]
    public void Pack_chooses_the_bank_and_the_question_panel(string? pack, string bank, bool sound)
    {
        var resources = new StubResources().Text("TXTs/" + bank, QuestionText.LayoutB(4));
        using var game = new GameHarness(resources) { DisclaimerAccepted = true, Options = new GameOptions { Pack = pack } };
        game.StartGame();
        var m = game.Manager;
        Assert.Equal((bank, true, 4, sound), (m.nombreArchivoTxt, m.maxPreguntas, m.numerosDePreguntas, m.esPreguntaSonido));
        Assert.Equal(4, m.questionsList.Count);
        Assert.Equal("AUDIO NIVELES/AUDIO_1", m.questionsList[0].audioPregunta?.ResourcePath);
        Assert.Equal(sound, m.padreObjetoSonido!.ActiveSelf);
        Assert.Equal(!sound, m.padreObjetoImagenPregunta!.ActiveSelf);
    }
}
