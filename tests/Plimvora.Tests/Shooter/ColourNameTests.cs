/*
 * Checks the coloured names that stand for bubble colours in the launcher's log, from a single
 * number up to a whole opening sequence. The cases share one started game through the class
 * fixture; xUnit builds the class anew for each case, so the constructor's Reset empties the
 * colour lists and moves the log mark first.
 */
using Plimvora.Shooter;

namespace Plimvora.Tests.Shooter;

public class ColourNameTests : IClassFixture<LauncherBench>
{
    private readonly LauncherBench bench;

    public ColourNameTests(LauncherBench bench)
    {
        this.bench = bench;
        bench.Reset();
    }

    /// <summary>
    /// The last two rows step just outside 0 to 5, where the number itself comes back as text.
    /// </summary>
    [Theory]
    [InlineData(0, "<color=#EC1515>Red</color>")]
    [InlineData(1, "<color=#FFFF00>Yellow</color>")]
    [InlineData(2, "<color=#11E201>Green</color>")]
    [InlineData(3, "<color=#0BECEE>Sky</color>")]
    [InlineData(4, "<color=#3341FF>Blue</color>")]
    [InlineData(5, "<color=#EC46EB>Pink</color>")]
    [InlineData(-1, "-1")]
    [InlineData(6, "6")]
    public void ColourNumbersHaveTheirLogNames(int color, string name) =>
        Assert.Equal(name, BubbleShooter.ConvertColorNumToName(color));

    [Fact]
    public void TheHandIsNamedInAndNextOrder()
    {
        bench.Shooter.bubbleColorNum = [5, 0];
        Assert.Equal("<color=#EC46EB>Pink</color> - <color=#EC1515>Red</color>", bench.Shooter.GetShotBubbleColors());
    }

    [Theory]
    [InlineData(new int[0], "<color=#FFFFFF>Random</color>")]
    [InlineData(new[] { 3 }, "<color=#0BECEE>Sky</color>")]
    [InlineData(new[] { 3, 4, 0 }, "<color=#0BECEE>Sky</color> - <color=#3341FF>Blue</color> - <color=#EC1515>Red</color>")]
    public void TheOpeningColoursAreLogged(int[] sequence, string text)
    {
        bench.Shooter.levelBubbleColorNum.AddRange(sequence);
        bench.Shooter.PrintStartColor();
        // PrintStartColor returns nothing, so its result is read from the newest log line.
        Assert.Equal("[BubbleShooter.PrintStartColor] " + text, bench.Log.Last());
    }
}
