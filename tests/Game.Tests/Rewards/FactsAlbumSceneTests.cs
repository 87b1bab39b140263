using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Rewards;

public sealed class FactsAlbumSceneTests
{
    [Fact]
    public void Each_visit_opens_on_the_newest_page_with_the_revealed_picture_beside_each_fact()
    {
        using var game = GameHarness.WithQuestions(9);
        game.Prefs.SetInt("preguntaSoccer", 7);
        game.StartGame();
        var album = game.Window("factsAlbum").FindInChildren<FactsAlbum>(includeInactive: true)!;
        game.OpenNow("factsAlbum");
        game.RunFor(0.3);
        Assert.Equal(2, album.page);
        album.PreviousPage();
        game.CloseNow("factsAlbum");
        game.RunFor(0.5);
        game.OpenNow("factsAlbum");
        game.RunFor(0.3);
        Assert.Equal(2, album.page);

        // The newest page holds the seventh answered question only: one picture, two empty places.
        var shown = album.pictures.Select(p => p.Picture?.ResourcePath).ToArray();
        Assert.Equal("CORRECTAS/CORRECTO_00" + game.Manager.questionsList[6].ID, shown[0]);
        Assert.All(shown[1..], Assert.Null);
    }
}
