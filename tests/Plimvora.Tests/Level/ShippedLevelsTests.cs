/*
 * Holds the shipped level files to the rules of the game's level design. The theories run once for
 * each LevelData file on disk and load it through ReadLevel, which uses the game's own reader and
 * file check. One looks at the board and its opening shots, the other at stars, rewards and
 * difficulty. The last test rebuilds the summary from all level files and compares it with what a
 * started game has loaded, so a changed level file must go together with its summary row.
 */
using System.Globalization;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Platform.Files;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Level;

/// <summary>Every level file the game ships, and the count and summary that go with them.</summary>
public class ShippedLevelsTests
{
    private static readonly string LevelFolder = Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData");

    /// <summary>
    /// MemberData needs a public static member; each number becomes a test case of its own, so a
    /// failure names its level.
    /// </summary>
    public static TheoryData<int> ShippedLevelNumbers()
    {
        var data = new TheoryData<int>();
        foreach (int n in LevelNumbersOnDisk()) data.Add(n);
        return data;
    }

    /// <summary>
    /// The part after the prefix must be a number, or int.Parse throws and no level is tested.
    /// Sorting is by number, since a directory listing has no promised order and as text 10 would
    /// come before 2.
    /// </summary>
    private static List<int> LevelNumbersOnDisk() =>
        Directory.GetFiles(LevelFolder, "LevelData_*.csv")
            .Select(f => int.Parse(Path.GetFileNameWithoutExtension(f)["LevelData_".Length..], CultureInfo.InvariantCulture))
            .Order().ToList();

    /// <summary>
    /// Returns the only data row of a level. Check gives null for a table without fault, and a
    /// second row would fail the Single.
    /// </summary>
    private static Dictionary<string, object> ReadLevel(int level)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        var table = new CSVReader(host.Scene).Read("LevelData_" + level);
        Assert.Null(LevelFileCheck.Check(table, "LevelData_" + level));
        return Assert.Single(table);
    }

    /// <summary>Colours a level may use: three, then four, then five; six only from level 31 on.</summary>
    private static int[] ColoursFor(int level) => level <= 3 ? [3] : level <= 10 ? [4] : level <= 30 ? [5] : [5, 6];

    /// <summary>Levels 1-20 hold plain and two-colour bubbles only; the special bubbles begin at level 21.</summary>
    private const int FirstSpecialLevel = 21;

    [Theory]
    [MemberData(nameof(ShippedLevelNumbers))]
    public void EachLevelIsAPlayableBoardOfValidCells(int level)
    {
        string[] lines = File.ReadAllLines(Path.Combine(LevelFolder, $"LevelData_{level}.csv"));
        Assert.Equal(string.Join(",", LevelColumns.LevelData), lines[0]);
        // One header and one data row; ReadAllLines does not count a line ending at the end of the
        // file as another line.
        Assert.Equal(2, lines.Length);
        var row = ReadLevel(level);
        // The number inside the file must agree with the one in its name.
        Assert.Equal(level, row[LevelColumns.LEVEL]);

        string[] codes = LevelRow.Text(row, LevelColumns.CELL).Split(';');
        Assert.Equal(GlobalDefine.gridDefaultX * GlobalDefine.gridDefaultY, codes.Length);
        var board = new Dictionary<int, CellCode>();
        for (int i = 0; i < codes.Length; i++)
        {
            Assert.True(CellCode.TryParse(codes[i], out var cell, out var fault), $"cell {i}: {fault}");
            if (!cell.bubbleOn)
            {
                // An empty cell has just one accepted spelling, so stray codes on cells without a
                // bubble are caught.
                Assert.Equal("X-1-10x", codes[i]);
                continue;
            }
            if (level < FirstSpecialLevel)
            {
                Assert.Equal(-1, cell.over);
                // Under code -1 is a plain bubble and 2 a two-colour one.
                Assert.Contains(cell.under, new[] { -1, 2 });
            }
            // A two-colour bubble needs two different colours; every other kind must leave the
            // second unset, at -1.
            if (cell.under == 2) Assert.NotEqual(cell.color0, cell.color1);
            else Assert.Equal(-1, cell.color1);
            // Black holes and clouds carry no over code.
            if (cell.under is 3 or 4) Assert.True(cell.over == -1, $"cell {i}: over code {cell.over} on under code {cell.under}");
            board[i] = cell;
        }
        // Only plain and two-colour bubbles count towards the colours, and the -1 of an unset
        // second colour is filtered out.
        var colours = board.Values.Where(c => c.under is -1 or 2).SelectMany(c => new[] { c.color0, c.color1 })
            .Where(c => c >= 0).Distinct().Count();
        Assert.Contains(colours, ColoursFor(level));
        Assert.Contains(board.Values, c => c.under is -1 or 2);
        // Cells are numbered row by row from 0, so the highest number divided by the width is the
        // index of the last used row, and one more is the number of rows.
        int rows = board.Keys.Max() / GlobalDefine.gridDefaultX + 1;
        Assert.InRange(rows, 14, 30);
        Assert.Empty(NotHangingFromTheTop(board.Keys.ToHashSet()));

        Assert.True(LevelRow.Whole(row, LevelColumns.BUBBLE_COUNT) > 0);
        string opening = LevelRow.Text(row, LevelColumns.BUBBLE_COLOR);
        // The default opening is the single character x, so anything longer prescribes shots.
        if (level <= 5) Assert.True(opening.Length > 1, "the first levels prescribe their opening shots");
        string items = LevelRow.Text(row, LevelColumns.ITEM);
        Assert.Matches("^[OX]{5}$", items);
        if (level < FirstSpecialLevel) Assert.Equal("XXXXX", items);
    }

    [Theory]
    [MemberData(nameof(ShippedLevelNumbers))]
    public void EachLevelsStarsRiseBelowTheGaugeMaximumAndItGivesAtMostOneReward(int level)
    {
        var row = ReadLevel(level);
        int[] stars = [.. Enumerable.Range(0, 3).Select(i => LevelRow.Whole(row, LevelColumns.StarScore(i)))];
        int max = LevelRow.Whole(row, LevelColumns.STAR_MAX);
        Assert.True(0 < stars[0] && stars[0] < stars[1] && stars[1] < stars[2] && stars[2] < max, $"{string.Join(" < ", stars)} < {max}");
        // The cast avoids integer division, which would cut the ratio to 1. With a third star at
        // 3000, the gauge may end between 3600 and 4200.
        Assert.InRange(max / (double)stars[2], 1.2, 1.4);

        int coins = LevelRow.Whole(row, LevelColumns.REWARD_COIN);
        string items = LevelRow.Text(row, LevelColumns.REWARD_ITEM);
        Assert.Matches("^x[01]{4}$", items);
        Assert.True(items.Count(c => c == '1') <= 1, "one booster at most");
        // Coins require the default item text, so a level gives coins or a booster but not both.
        Assert.True(coins == 0 || items == GlobalDefine.itemDefaultFormat, "coins and a booster together");
        Assert.True(coins == 0 || coins is >= 5 and <= 30);
        // The highest difficulty allowed is 1 up to level 24, 2 from 25 to 40 and 3 from 41 on.
        Assert.InRange(LevelRow.Whole(row, LevelColumns.LEVEL_DIFFICULTY), 0, level < 25 ? 1 : level <= 40 ? 2 : 3);
    }

    [Fact]
    public void TheCountAndTheSummaryDescribeExactlyTheShippedFiles()
    {
        var numbers = LevelNumbersOnDisk();
        // The numbers must run from 1 without a gap, because the game knows only their count.
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);

        using var host = HostFixture.StartToMain();
        Assert.Equal(numbers.Count, host.Game.levelCount);
        var expected = new List<LevelSummary>();
        var hard = new List<int>();
        foreach (int n in numbers)
        {
            var row = ReadLevel(n);
            var summary = new LevelSummary(n, LevelRow.Whole(row, LevelColumns.LEVEL_DIFFICULTY),
                LevelRow.Whole(row, LevelColumns.REWARD_COIN), LevelRow.Text(row, LevelColumns.REWARD_ITEM));
            // Only levels that differ from a normal one without reward belong in the summary; the
            // others must have no row.
            if (summary.difficulty != 0 || summary.rewardCoin != 0 || summary.rewardItem != GlobalDefine.itemDefaultFormat) expected.Add(summary);
            if (summary.difficulty != 0) hard.Add(n);
        }
        Assert.Equal(expected, host.Game.levelSummaries);
        // Without any hard level the next check would pass without testing anything.
        Assert.NotEmpty(hard);
        // No two neighbouring levels may both be hard.
        Assert.DoesNotContain(hard, n => hard.Contains(n + 1));
        // Between a sixth and a quarter of the levels give a reward, with both bounds rounded
        // down: 70 levels would allow 11 to 17.
        Assert.InRange(expected.Count(s => s.rewardCoin > 0 || s.rewardItem != GlobalDefine.itemDefaultFormat), numbers.Count / 6, numbers.Count / 4);
    }

    /// <summary>Cell numbers of bubbles that no chain of neighbours links to the top row: they would fall at once.</summary>
    private static List<int> NotHangingFromTheTop(HashSet<int> bubbles)
    {
        const int width = GlobalDefine.gridDefaultX;
        var held = new HashSet<int>();
        // The search starts from the bubbles in the top row, whose cell numbers are below the
        // width, and spreads to whatever touches them.
        var stack = new Stack<int>(bubbles.Where(n => n < width));
        while (stack.Count > 0)
        {
            int n = stack.Pop();
            // A cell can be pushed by several neighbours before it is popped; Add returns false
            // for the repeats.
            if (!held.Add(n)) continue;
            int row = n / width, col = n % width;
            // Odd rows sit half a bubble to the right. A cell in row 1, column 4 touches columns 4
            // and 5 of the rows above and below; one in row 2, column 4 touches columns 3 and 4.
            int shift = row % 2;
            (int dr, int dc)[] steps = [(0, -1), (0, 1), (1, shift - 1), (1, shift), (-1, shift - 1), (-1, shift)];
            foreach (var (dr, dc) in steps)
            {
                int r = row + dr, c = col + dc;
                // Without the column check, a step past the edge would yield the number of a cell
                // in a neighbouring row. Rows below the board need no check, as the set holds no
                // such cells.
                if (r < 0 || c < 0 || c >= width) continue;
                int m = r * width + c;
                if (bubbles.Contains(m) && !held.Contains(m)) stack.Push(m);
            }
        }
        return bubbles.Where(n => !held.Contains(n)).Order().ToList();
    }
}
