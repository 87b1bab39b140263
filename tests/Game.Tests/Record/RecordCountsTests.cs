using Golazo.Engine.Platform;
using Golazo.Game.Record;
using Golazo.Game.Tests.Rewards;

namespace Golazo.Game.Tests.Record;

/// <summary>The counts the question play does not make: videos watched to their reward and wheel prizes won.</summary>
public sealed class RecordCountsTests
{
    private static StatisticsRecorder AddRecorder(Engine.Scene.World world)
    {
        var recorder = world.CreateObject("Record").Add<StatisticsRecorder>();
        world.Uniques.Set(recorder);
        return recorder;
    }

    [Fact]
    public void A_video_counts_once_when_it_pays_and_not_when_it_is_closed_early()
    {
        using var f = new RewardsFixture();
        var recorder = AddRecorder(f.World);
        f.Host.Frame();
        f.AdManager.AskForReward(false, false, true, false);
        f.Ads.Last.RaiseClosed();
        f.Host.Frame();
        Assert.Equal(0, recorder.Current.videos);

        f.AdManager.AskForReward(false, false, true, false);
        var ad = f.Ads.Last;
        ad.RaiseReward();
        ad.RaiseClosed();
        f.Host.Frame();
        Assert.Equal(1, recorder.Current.videos);
        Assert.Contains("\"videos\":1", ((MemoryDataFiles)f.Host.Platform.Data)[StatisticsBook.FileName], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 1, 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 1 }, 0)]
    public void A_wheel_prize_counts_only_a_slice_that_pays(int[] chances, int prizes)
    {
        using var f = new WheelFixture(chances, 0);
        var recorder = AddRecorder(f.Host.World);
        f.Host.Frame();
        f.SpinToTheEnd();
        Assert.Equal(prizes, recorder.Current.wheelPrizes);
    }
}
