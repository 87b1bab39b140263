using Golazo.Engine.Interface;

namespace Golazo.Game.Tests.Rewards;

/// <summary>A watched video says what it granted, in the player's language, while it lasts.</summary>
public sealed class RewardNoticeTests
{
    [Theory]
    [InlineData(true, false, false, false, "+3 vidas · +1 bomba", "+3 lives · +1 bomb")]
    [InlineData(false, true, false, false, "+3 vidas", "+3 lives")]
    [InlineData(false, false, true, false, "+80 oro", "+80 gold")]
    [InlineData(false, false, false, true, "+150 oro", "+150 gold")]
    public void A_watched_video_shows_what_it_granted(bool shop, bool lose, bool bomb, bool magnifier, string spanish, string english)
    {
        using var f = new RewardsFixture();
        var holder = f.World.CreateObject("AvisoPremio");
        var notice = holder.Add<RewardNotice>(n => n.text = f.World.CreateObject("Texto", holder).Add<Label>());
        f.Host.Frame();
        Assert.False(holder.ActiveSelf);

        f.AdManager.AskForReward(shop, lose, bomb, magnifier);
        f.Ads.Last.RaiseReward();
        f.Host.Frame();
        Assert.True(notice.IsShowing);
        Assert.Equal(spanish, notice.Words);
        f.Game.Lenguage = 1;
        f.Host.Frame();
        Assert.Equal(english, notice.Words);

        f.Host.RunFor(RewardNotice.Shown + 0.1);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_shows_nothing()
    {
        using var f = new RewardsFixture();
        var holder = f.World.CreateObject("AvisoPremio");
        var notice = holder.Add<RewardNotice>(n => n.text = f.World.CreateObject("Texto", holder).Add<Label>());
        f.Host.Frame();
        f.AdManager.AskForReward(true, false, false, false);
        f.Ads.Last.RaiseClosed();
        f.Host.Frame();
        Assert.False(notice.IsShowing);
    }
}
