/*
 * Checks which achievement numbers a clear reports, at the edges of each threshold. Every test
 * takes a prepared game from the shared host, sets the value under test, triggers the clear and
 * compares the reports within one range of numbers. Score, score total, clear count and star total
 * report the highest threshold reached, while the level number must match exactly.
 */
using Plimvora.Hosting;
using Plimvora.Save;

namespace Plimvora.Tests.Game;

/// <summary>Each family is read on its own: the other families of a clear report alongside it.</summary>
public class LevelEndAchievementTests : IClassFixture<TurnLoopSharedHost>
{
    /// <summary>
    /// One host serves all the cases to spare a launch for each, so every test has to begin with
    /// Fresh.
    /// </summary>
    private readonly TurnLoopSharedHost shared;

    public LevelEndAchievementTests(TurnLoopSharedHost shared) => this.shared = shared;

    /// <summary>
    /// Both ends are included. Repeated reports are kept, so one made twice fails the comparison.
    /// </summary>
    private static int[] Family(GameHost host, int first, int last) =>
        host.Game.achievementManager.reported.Where(n => n >= first && n <= last).ToArray();

    /// <summary>
    /// Null means that the family must report nothing at all.
    /// </summary>
    private static int[] Expected(int? number) => number is null ? [] : [number.Value];

    [Theory]
    [InlineData(999, null)]
    [InlineData(1000, 15)]
    [InlineData(2999, 15)]
    [InlineData(3000, 16)]
    [InlineData(4999, 16)]
    [InlineData(5000, 17)]
    [InlineData(9999, 17)]
    [InlineData(10000, 18)]
    [InlineData(49999, 18)]
    [InlineData(50000, 19)]
    [InlineData(60000, 19)]   // a first clear at 60 000 reports only the highest, not 15 to 18
    [InlineData(99999, 19)]
    [InlineData(100000, 20)]
    public void TheClearedLevelsScore(int score, int? expected)
    {
        // No shots are left, so no bonus points are added to the score set below.
        var host = shared.Fresh(shots: 0);
        host.Game.score = score;
        host.Game.LevelClear();
        Assert.Equal(Expected(expected), Family(host, 15, 20));
    }

    /// <summary>
    /// Level 2 reports 0 but level 3 reports nothing, and 99 and 150 are silent on either side of
    /// 100: passing a milestone does not count, clearing that very level does.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, 0)]
    [InlineData(3, null)]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    [InlineData(50, 4)]
    [InlineData(99, null)]
    [InlineData(100, 5)]
    [InlineData(150, null)]
    [InlineData(300, 7)]
    [InlineData(350, null)]
    [InlineData(700, 11)]
    [InlineData(1000, 14)]
    [InlineData(1100, null)]
    public void TheClearedLevelsNumber(int level, int? expected)
    {
        var host = shared.Fresh(shots: 0, level: level);
        host.Game.LevelClear();
        Assert.Equal(Expected(expected), Family(host, 0, 14));
    }

    /// <summary>
    /// The new total decides, not the score alone: 1,990 + 20 = 2,010 passes 2,000 and reports 21.
    /// At the top, 9,998,999 + 1,000 is one short of ten million and stays at 30, while 9,999,000 +
    /// 1,000 reaches it and reports 31.
    /// </summary>
    [Theory]
    [InlineData(0, 1999, null)]
    [InlineData(0, 2000, 21)]
    [InlineData(1990, 20, 21)]
    [InlineData(2010, 500, 21)]   // further clears below 5 000 report 21 again
    [InlineData(4000, 999, 21)]
    [InlineData(4000, 1000, 22)]
    [InlineData(9000, 1000, 23)]
    [InlineData(29000, 1000, 24)]
    [InlineData(49000, 1000, 25)]
    [InlineData(99000, 1000, 26)]
    [InlineData(499000, 1000, 27)]
    [InlineData(999000, 1000, 28)]
    [InlineData(2999000, 1000, 29)]
    [InlineData(4999000, 1000, 30)]
    [InlineData(9998999, 1000, 30)]
    [InlineData(9999000, 1000, 31)]
    public void TheSavedScoreTotal(int totalBefore, int score, int? expected)
    {
        var host = shared.Fresh(shots: 0);
        host.Prefs.SetInt(Keys.TOTAL_SCORE, totalBefore);
        host.Game.score = score;
        host.Game.LevelClear();
        Assert.Equal(totalBefore + score, host.Prefs.GetInt(Keys.TOTAL_SCORE));
        Assert.Equal(Expected(expected), Family(host, 21, 31));
    }

    /// <summary>
    /// The clear being saved is counted first: 4 earlier clears make 5 and report 66, while 3 make
    /// 4 and report nothing. Likewise 998 becomes 999 and stays at 71, and 999 becomes 1,000 for
    /// 72.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, null)]
    [InlineData(4, 66)]
    [InlineData(9, 67)]
    [InlineData(29, 68)]
    [InlineData(49, 69)]
    [InlineData(99, 70)]
    [InlineData(499, 71)]
    [InlineData(998, 71)]
    [InlineData(999, 72)]
    public void TheSavedClearCount(int clearsBefore, int? expected)
    {
        var host = shared.Fresh(shots: 0);
        host.Prefs.SetInt(Keys.CLEAR_COUNT, clearsBefore);
        host.Game.LevelClear();
        Assert.Equal(clearsBefore + 1, host.Prefs.GetInt(Keys.CLEAR_COUNT));
        Assert.Equal(Expected(expected), Family(host, 66, 72));
    }

    /// <summary>
    /// The stars of this clear are added before the comparison: 97 + 2 = 99 still reports 85, and
    /// 97 + 3 = 100 moves on to 86.
    /// </summary>
    [Theory]
    [InlineData(0, 3, null)]
    [InlineData(7, 3, 85)]
    [InlineData(97, 2, 85)]
    [InlineData(97, 3, 86)]
    [InlineData(499, 1, 87)]
    [InlineData(999, 1, 88)]
    [InlineData(1999, 1, 89)]
    [InlineData(2999, 1, 90)]
    [InlineData(4999, 1, 91)]
    [InlineData(9998, 1, 91)]
    [InlineData(9999, 1, 92)]
    public void TheSavedStarTotalWhenTheClearIsSaved(int starsBefore, int stars, int? expected)
    {
        var host = shared.Fresh(shots: 0);
        host.Prefs.SetInt(Keys.TOTAL_STAR, starsBefore);
        host.Game.starCount = stars;
        // Saves directly instead of through LevelClear, so the star count set by hand is the one
        // added to the total.
        host.Game.SaveClearData();
        Assert.Equal(starsBefore + stars, host.Prefs.GetInt(Keys.TOTAL_STAR));
        Assert.Equal(Expected(expected), Family(host, 85, 92));
    }
}
