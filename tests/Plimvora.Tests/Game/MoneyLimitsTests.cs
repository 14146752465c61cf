/*
 * Pushes coins, booster counts and the total score past the limits of an int and checks that they
 * stop there. Each test sets a value near a limit on a fresh host, makes one change through the
 * game's own method and reads back the saved value.
 */
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Game;

/// <summary>Money never wraps: coins and boosters stop at the store's largest number and never go below zero.</summary>
public class MoneyLimitsTests
{
    /// <summary>
    /// In plain int arithmetic int.MaxValue - 5 + 30 would wrap to a negative number, and 10 - 25
    /// would leave a debt of 15; the last case shows that ordinary sums are untouched.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 30, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, -25, 0)]
    [InlineData(10, 5, 15)]
    public void CoinsSaturateAtTheStoresLimits(int before, int change, int after)
    {
        using var host = HostFixture.StartToMain();
        host.Game.coin = before;
        host.Game.CoinUp(change);
        Assert.Equal(after, host.Game.coin);
        Assert.Equal(after, host.Prefs.GetInt(Keys.COIN));
    }

    [Theory]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(0, -1, 0)]
    public void BoosterCountsSaturateAtTheStoresLimits(int before, int change, int after)
    {
        using var host = HostFixture.StartToMain();
        host.Shooter.specialBubbleCount[2] = before;
        host.Shooter.SpecialBubbleCountControl(2, change);
        Assert.Equal(after, host.Shooter.specialBubbleCount[2]);
        Assert.Equal(after, host.Prefs.GetInt(Keys.ItemCount(2)));
    }

    [Fact]
    public void TheScoreTotalOfAllClearsStopsAtTheLargestNumber()
    {
        // The 5000 points far exceed the 10 still free below the maximum.
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.TOTAL_SCORE, int.MaxValue - 10);
        host.Game.score = 5000;
        host.Game.LevelClear();
        Assert.Equal(int.MaxValue, host.Prefs.GetInt(Keys.TOTAL_SCORE));
    }
}
