/*
 * Holds levels 21 to 60 to rules about when specials, boosters, colours and hard levels appear.
 * Most tests read the CSV text directly through Row and Bubbles, without a host; the last one
 * loads sample levels and compares the live board with the same file. The tests on arrival and
 * unlock order walk the levels upwards and carry what earlier levels showed, so their loops must
 * keep ascending order.
 */
using Plimvora.Level;
using Plimvora.Platform.Files;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Level;

/// <summary>Levels 21-60: the special bubbles met one at a time, and the boosters unlocked on the way.</summary>
public class ShippedSpecialLevelsTests
{
    /// <summary>
    /// BoostersAllBy splits the range: up to 40 the boosters unlock step by step, after it only the
    /// share of levels with all four counts.
    /// </summary>
    private const int First = 21, Last = 60, BoostersAllBy = 40;

    /// <summary>
    /// Pairs the header line with the second line by position, giving column name to text. Both are
    /// split on plain commas, so a value cannot contain one, and a repeated column name throws in
    /// ToDictionary.
    /// </summary>
    private static Dictionary<string, string> Row(int level)
    {
        string path = Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData", $"LevelData_{level}.csv");
        string[] lines = File.ReadAllLines(path);
        return lines[0].Split(',').Zip(lines[1].Split(',')).ToDictionary(p => p.First, p => p.Second);
    }

    /// <summary>
    /// Parses the CELL column and keeps the cells that hold a bubble. A code that does not parse
    /// throws with its text, so a broken level fails its test instead of losing a cell.
    /// </summary>
    private static List<CellCode> Bubbles(int level) =>
        [.. Row(level)["CELL"].Split(';').Select(c => CellCode.TryParse(c, out var cell, out _) ? cell : throw new FormatException(c))
            .Where(c => c.bubbleOn)];

    private static IEnumerable<int> Levels => Enumerable.Range(First, Last - First + 1);

    /// <summary>The tutorial a code opens: counters share one, chain lock is seen with the chain, the combined
    /// codes 15-22 have none, two-colour bubbles are met before level 21.</summary>
    private static string? TutorialOf(int layer, int code) => (layer, code) switch
    {
        (0, -1 or 2) or (1, -1) or (1, >= 15 and <= 22) => null,
        (1, >= 5 and <= 13) => "counter",
        _ => $"{layer}_{code}",
    };

    [Fact]
    public void EveryUnderAndOverCodeAppearsInLevels21To60()
    {
        var under = new HashSet<int>();
        var over = new HashSet<int>();
        foreach (int level in Levels)
            foreach (var cell in Bubbles(level))
            {
                under.Add(cell.under);
                over.Add(cell.over);
            }
        // Except leaves the required codes that no level used, 0 to 4 here and 0 to 29 below.
        // Codes outside those ranges, such as -1, are ignored.
        Assert.Empty(Enumerable.Range(0, 5).Except(under));
        Assert.Empty(Enumerable.Range(0, 30).Except(over));
    }

    [Fact]
    public void SpecialsArriveOneAtATimeInTheirOrderAndNeverWithANewBooster()
    {
        // Names come from TutorialOf, so under code 2 and over codes 15 to 22 are absent, and over
        // codes 5 to 13 share the one entry "counter".
        string[] expected = ["0_0", "0_1", "1_0", "1_1", "1_2", "1_4", "1_3", "counter", "0_4", "0_3", "1_14", "1_23", "1_24",
            "1_25", "1_26", "1_27", "1_28", "1_29"];
        var seen = new List<string>();
        string boostersBefore = "XXXXX";
        foreach (int level in Levels)
        {
            // Collects the tutorials this level shows for the first time. OfType drops the nulls
            // of codes without a tutorial. As at most one may be new in a level, the order of seen
            // does not depend on the order of cells.
            var fresh = Bubbles(level).SelectMany(c => new[] { TutorialOf(0, c.under), TutorialOf(1, c.over) })
                .OfType<string>().Distinct().Where(t => !seen.Contains(t)).ToList();
            Assert.True(fresh.Count <= 1, $"level {level} brings {string.Join(", ", fresh)} at once");
            string boosters = Row(level)["ITEM"];
            // A booster is new when its flag is O now and was X before: going from OXXX to OOXX
            // reports the second. Only the first four flags are compared.
            bool newBooster = boosters.Take(4).Zip(boostersBefore).Any(p => p.First == 'O' && p.Second == 'X');
            Assert.False(fresh.Count > 0 && newBooster && level <= BoostersAllBy, $"level {level} brings a booster and {string.Join(", ", fresh)} together");
            // Past level 40 the flags are no longer tracked, because later levels may close
            // boosters again and the assertion above no longer looks at them.
            if (level <= BoostersAllBy) boostersBefore = boosters;
            seen.AddRange(fresh);
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void BoostersUnlockInTheirOrderBy40AndMostLaterLevelsAllowAllFour()
    {
        string before = "XXXX";
        foreach (int level in Enumerable.Range(First, BoostersAllBy - First + 1))
        {
            string four = Row(level)["ITEM"][..4];
            // The open boosters must form an unbroken run from the left, so OXOX fails. Together
            // with the count that may not fall, this fixes the unlock order: each step can only
            // lengthen the run.
            Assert.Matches("^O*X*$", four);
            Assert.True(four.Count(c => c == 'O') >= before.Count(c => c == 'O'), $"level {level} takes back a booster: {before} then {four}");
            before = four;
        }
        Assert.Equal("OOOO", before);
        var later = Enumerable.Range(BoostersAllBy + 1, Last - BoostersAllBy).Select(l => Row(l)["ITEM"][..4]).ToList();
        // Three quarters in whole numbers: for the 20 levels from 41 to 60, count × 4 >= 60 asks
        // for at least 15 with all four open.
        Assert.True(later.Count(i => i == "OOOO") * 4 >= later.Count * 3, string.Join(" ", later));
    }

    [Fact]
    public void SixColoursAndTheHardestLevelsStayRare()
    {
        var six = Levels.Where(l => Bubbles(l).Where(c => c.under is -1 or 2).SelectMany(c => new[] { c.color0, c.color1 })
            .Where(c => c >= 0).Distinct().Count() == 6).ToList();
        Assert.All(six, l => Assert.True(l > 30));
        // (60 - 30) / 10 allows at most three levels with six colours, and the line above keeps
        // them past level 30.
        Assert.InRange(six.Count, 0, (Last - 30) / 10);

        var difficulty = Levels.ToDictionary(l => l, l => int.Parse(Row(l)["LEVEL_DIFFICULTY"], System.Globalization.CultureInfo.InvariantCulture));
        var superHard = difficulty.Where(p => p.Value == 3).Select(p => p.Key).ToList();
        Assert.All(superHard, l => Assert.True(l > 40));
        // Adding 19 before dividing by 20 rounds up: (60 - 40 + 19) / 20 = 39 / 20 = 1, so one
        // level of difficulty 3 is allowed.
        Assert.True(superHard.Count <= (Last - 40 + 19) / 20);
        Assert.All(difficulty.Where(p => p.Value == 2), p => Assert.True(p.Key >= 25));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(35)]
    [InlineData(47)]
    [InlineData(57)]
    [InlineData(60)]
    public void ALevelWithSpecialsLoadsIntoPlay(int level)
    {
        using var host = HostFixture.StartToMain();
        // Tutorials seen: the level opens straight into play.
        foreach (string key in new[] { Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER })
            host.Prefs.SetBool(key, true);
        for (int c = 0; c <= 4; c++) host.Prefs.SetBool(Keys.UnderTutorial(c), true);
        for (int c = 0; c <= 29; c++) host.Prefs.SetBool(Keys.OverTutorial(c), true);

        host.Game.OpenLevelStartWindow(level, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "in_game", 10), $"level {level} never became playable");

        var row = Row(level);
        string[] codes = row["CELL"].Split(';');
        var cells = host.Cells.cellControlPool;
        // The position in the CELL list is also the index in the pool. Special codes are compared
        // only where the file has a bubble.
        for (int i = 0; i < codes.Length; i++)
        {
            Assert.True(CellCode.TryParse(codes[i], out var code, out _));
            Assert.Equal(code.bubbleOn, cells[i].BubbleOn);
            if (code.bubbleOn) Assert.Equal([code.under, code.over], cells[i].specialBubbleNumber);
        }
        Assert.Equal(int.Parse(row["BUBBLE_COUNT"], System.Globalization.CultureInfo.InvariantCulture), host.Shooter.leftBubbleCount);
        // All five flags count here, unlike in the unlock tests above, which stop at four.
        Assert.Equal(row["ITEM"].Take(5).Select(c => c == 'O'), host.Game.itemUseAble);
    }
}
