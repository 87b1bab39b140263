namespace Golazo.Game.Tests.Play;

public sealed class GoldMathTests
{
    [Theory]
    [InlineData(500, 25, 525)]
    [InlineData(500, -1000, 0)]
    [InlineData(int.MaxValue - 5, 25, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(0, int.MinValue, 0)]
    public void Gold_sums_never_go_below_zero_nor_wrap(int gold, int amount, int total) =>
        Assert.Equal(total, GoldMath.Add(gold, amount));

    [Theory]
    [InlineData(-1000, 0)]
    [InlineData(25, 25)]
    [InlineData(10_000, 10_000)]
    [InlineData(int.MaxValue, 10_000)]
    public void Remote_amounts_are_held_to_a_sane_range(int remote, int held) =>
        Assert.Equal(held, GoldMath.ClampRemote(remote));
}
