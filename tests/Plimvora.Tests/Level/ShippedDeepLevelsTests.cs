/*
 * Reads the packaged CSV of each level from 151 to 300 and checks rules that hold over the whole
 * range: which codes occur, how difficulty and colours are spread, and where rewards fall. Row
 * turns one file into a header-to-value map, and the other helpers take a single column from it.
 * Nothing is cached, so each helper call reads the file again.
 */
using System.Globalization;
using Plimvora.Lab.Boards.Levels;
using Plimvora.Level;
using Plimvora.Platform.Files;

namespace Plimvora.Tests.Level;

/// <summary>Levels 151-300: every special in use, a boss every tenth level, six colours only where a level is hard.</summary>
public class ShippedDeepLevelsTests
{
    private const int First = 151, Last = 300;

    private static IEnumerable<int> Levels => Enumerable.Range(First, Last - First + 1);

    /// <summary>
    /// Header and value are paired by position and Zip stops at the shorter line, so a missing
    /// trailing value surfaces later as a missing key.
    /// </summary>
    private static Dictionary<string, string> Row(int level)
    {
        string path = Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData", $"LevelData_{level}.csv");
        string[] lines = File.ReadAllLines(path);
        return lines[0].Split(',').Zip(lines[1].Split(',')).ToDictionary(p => p.First, p => p.Second);
    }

    /// <summary>
    /// A cell that does not parse throws with its own text, so a bad code fails the test instead of
    /// shrinking the data.
    /// </summary>
    private static List<CellCode> Bubbles(int level) =>
        [.. Row(level)["CELL"].Split(';').Select(c => CellCode.TryParse(c, out var cell, out _) ? cell : throw new FormatException(c))
            .Where(c => c.bubbleOn)];

    private static int Difficulty(int level) => int.Parse(Row(level)["LEVEL_DIFFICULTY"], CultureInfo.InvariantCulture);

    private static int Colours(int level) =>
        Bubbles(level).Where(c => c.under is -1 or 2).SelectMany(c => new[] { c.color0, c.color1 }).Where(c => c >= 0).Distinct().Count();

    /// <summary>A counter is one special whatever number it shows: its codes 5-13 count as the first.</summary>
    private static int Special(int over) => over is >= 5 and <= 13 ? 5 : over;

    [Fact]
    public void EveryUnderAndOverCodeIsInUse()
    {
        var cells = Levels.SelectMany(Bubbles).ToList();

        Assert.Empty(Enumerable.Range(0, 5).Except(cells.Select(c => c.under)));
        // Both sides pass through Special, so one bubble with over code 9 covers all of 5 to 13.
        // Except looks one way only: extra codes in the levels do not fail.
        Assert.Empty(Enumerable.Range(0, 30).Select(Special).Except(cells.Select(c => Special(c.over))));
    }

    [Fact]
    public void EveryTenthLevelIsAVeryOrSuperHardBossAndSuperHardComesOnceInTwenty()
    {
        var difficulty = Levels.ToDictionary(l => l, Difficulty);

        Assert.All(Levels.Where(l => l % 10 == 0), l => Assert.InRange(difficulty[l], 2, 3));
        Assert.All(Levels.Where(l => l % 10 != 0), l => Assert.InRange(difficulty[l], 0, 1));
        var superHard = Levels.Where(l => difficulty[l] == 3).ToList();
        // Zipping the list with itself shifted by one gives neighbouring pairs: 160 and 180 pass,
        // 160 and 170 fail.
        Assert.All(superHard.Zip(superHard.Skip(1)), p => Assert.True(p.Second - p.First >= 20, $"{p.First} and {p.Second}"));
        int hard = Levels.Count(l => difficulty[l] == 1);
        Assert.InRange(hard, 10, 20);
    }

    [Fact]
    public void SixColoursComeOnlyOnHardLevelsAndRarely()
    {
        var six = Levels.Where(l => Colours(l) == 6).ToList();

        Assert.All(six, l => Assert.True(Difficulty(l) > 0, $"level {l} has six colours but is not hard"));
        // The upper bound is 150 / 15, so one to ten levels may have six colours.
        Assert.InRange(six.Count, 1, (Last - First + 1) / 15);
        Assert.All(Levels.Except(six), l => Assert.Equal(5, Colours(l)));
    }

    [Fact]
    public void TheLevelCountIsTheLastDrawnLevelAndNamesTheSummary()
    {
        string resources = PackagedResources.LocateDefaultRoot();

        string count = File.ReadAllText(Path.Combine(resources, "LevelCount.txt")).Trim();

        Assert.Equal(Last.ToString(CultureInfo.InvariantCulture), count);
        Assert.Equal(Enumerable.Range(1, Last), ShippedLevels.All.Select(l => l.Level));
        Assert.True(File.Exists(Path.Combine(resources, "LevelData", $"LevelData_{Last}.csv")));
        Assert.False(File.Exists(Path.Combine(resources, "LevelData", $"LevelData_{Last + 1}.csv")));
        Assert.True(File.Exists(Path.Combine(resources, "LevelData", $"LevelSummary_{count}.csv")));
    }

    [Fact]
    public void EveryFifthLevelAndNoOtherGivesAFirstClearReward()
    {
        var rewarded = Levels.Where(l => Row(l)["REWARD_COIN"] != "0" || Row(l)["REWARD_ITEM"] != GlobalDefine.itemDefaultFormat);

        // Compares in order, and either a coin or an item is enough to count as a reward.
        Assert.Equal(Levels.Where(l => l % 5 == 0), rewarded);
    }
}
