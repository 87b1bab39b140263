using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class ShippedBankTests
{
    [Fact]
    public void Game_scene_loads_the_whole_shipped_bank_with_its_media()
    {
        using var game = new GameHarness { DisclaimerAccepted = true };
        game.StartGame();
        var m = game.Manager;
        Assert.Empty(game.Log.Errors);
        Assert.True(m.numerosDePreguntas >= 20, $"only {m.numerosDePreguntas} questions shipped");
        Assert.Equal(m.numerosDePreguntas, m.questionsList.Count);
        Assert.Equal(Enumerable.Range(0, m.questionsList.Count).Select(k => k.ToString("D3")), m.questionsList.Select(q => q.ID));
        Assert.All(m.questionsList, q =>
        {
            Assert.NotNull(q.image);
            Assert.NotNull(q.imageCorrecta);
            Assert.All(q.iconos, Assert.NotNull);
            Assert.False(string.IsNullOrWhiteSpace(q.textoExplica[1]));
            Assert.NotEqual(q.textoExplica[0], q.textoExplica[1]);
        });
    }
}
