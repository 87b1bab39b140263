using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;

namespace Golazo.Game.Tests.Rewards;

public sealed class FactsAlbumTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void The_album_lists_the_answered_questions_a_page_at_a_time_in_the_players_language()
    {
        var manager = _host.World.CreateObject("Manager");
        manager.SetActive(false);
        var gm = manager.Add<GameManager>();
        _host.World.Uniques.Set(gm);
        for (var i = 0; i < 6; i++)
        {
            gm.questionsList.Add(new Question { pregunta = ["P" + i, "Q" + i], textoExplica = ["Dato " + i, "Fact " + i] });
        }
        gm.preguntaSoccer = 4;

        Label NewLabel(string name) => _host.World.CreateObject(name).Add<Label>();
        var titles = Enumerable.Range(0, FactsAlbum.PerPage).Select(i => NewLabel("t" + i)).ToArray();
        var facts = Enumerable.Range(0, FactsAlbum.PerPage).Select(i => NewLabel("f" + i)).ToArray();
        var page = NewLabel("page");
        var empty = NewLabel("empty");
        var album = _host.World.CreateObject("Album").Add<FactsAlbum>(a =>
        {
            a.titles = titles;
            a.facts = facts;
            a.pageLabel = page;
            a.emptyLabel = empty;
        });
        _host.Frame();

        // It opens on the newest page: the fourth question alone.
        Assert.Equal(("2 / 2", "4. P3", "Dato 3", ""), (page.Text, titles[0].Text, facts[0].Text, titles[1].Text));
        album.NextPage();
        gm.Lenguage = 1;
        _host.Frame();
        Assert.Equal(["1. Q0", "2. Q1", "3. Q2"], titles.Select(t => t.Text));
        Assert.Equal("Fact 2", facts[2].Text);
        Assert.Equal("", empty.Text);

        gm.preguntaSoccer = 0;
        _host.Frame();
        Assert.Equal(("1 / 1", "Answer questions to fill your facts album."), (page.Text, empty.Text));
        Assert.All(titles, t => Assert.Equal("", t.Text));
    }
}
