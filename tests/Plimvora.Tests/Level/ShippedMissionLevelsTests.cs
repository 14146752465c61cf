/*
 * Checks the daily mission CSV files from three sides: which file numbers each difficulty folder
 * holds, whether each file passes the level checks and loads as a board, and how many colours the
 * first mission of each difficulty uses. ReadDailyMission gets only a file name, so the difficulty
 * comes from host.Ui.dailyMissionType, which must be set before the read. Difficulties count from
 * 1 here, and every test starts its own host.
 */
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Platform.Files;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Level;

/// <summary>The daily mission levels the game ships: ten per difficulty, each a playable board.</summary>
public class ShippedMissionLevelsTests
{
    /// <summary>
    /// Yields 4 × 10 = 40 type and number pairs. The 10 is written out, whereas the folder test
    /// reads dailyMissionCount, so a change of that count has to be made here too.
    /// </summary>
    public static TheoryData<int, int> MissionLevels()
    {
        var data = new TheoryData<int, int>();
        for (int type = 1; type <= 4; type++)
            for (int n = 1; n <= 10; n++) data.Add(type, n);
        return data;
    }

    [Fact]
    public void EachDifficultyFolderHoldsExactlyTheMissionCount()
    {
        using var host = HostFixture.StartToMain();
        string root = PackagedResources.LocateDefaultRoot();
        for (int type = 1; type <= 4; type++)
        {
            string folder = Path.Combine(root, CSVReader.dailyMissionFolders[type].TrimEnd('/'));
            // Numbers are parsed before sorting, so 10 comes after 9 and not after 1. A gap or an
            // extra file breaks the comparison with 1..dailyMissionCount, and a suffix that is not
            // a number throws in int.Parse.
            var numbers = Directory.GetFiles(folder, "LevelData_*.csv")
                .Select(f => int.Parse(Path.GetFileNameWithoutExtension(f)["LevelData_".Length..], System.Globalization.CultureInfo.InvariantCulture))
                .Order();
            Assert.Equal(Enumerable.Range(1, host.Game.dailyMissionCount), numbers);
        }
    }

    [Theory]
    [MemberData(nameof(MissionLevels))]
    public void EachMissionPassesTheLevelChecksAndLoadsIntoPlay(int type, int number)
    {
        using var host = HostFixture.StartToMain();
        host.Ui.dailyMissionType = type;
        host.Ui.isPlayingDailyMission = true;
        var table = host.Game.csvReader.ReadDailyMission("LevelData_" + number);
        // Null means no fault was found. The table has to pass both with the daily mission flag
        // and without it.
        Assert.Null(LevelFileCheck.Check(table, "LevelData_" + number, dailyMission: true));
        Assert.Null(LevelFileCheck.Check(table, "LevelData_" + number));
        var row = Assert.Single(table);
        Assert.Equal(number, row[LevelColumns.LEVEL]);

        int[] stars = [.. Enumerable.Range(0, 3).Select(i => LevelRow.Whole(row, LevelColumns.StarScore(i)))];
        int max = LevelRow.Whole(row, LevelColumns.STAR_MAX);
        // Strict comparisons: two equal star scores fail just as reversed ones do, and the third
        // star must lie below the maximum.
        Assert.True(0 < stars[0] && stars[0] < stars[1] && stars[1] < stars[2] && stars[2] < max, string.Join(" < ", stars) + " < " + max);
        Assert.True(LevelRow.Whole(row, LevelColumns.BUBBLE_COUNT) > 0);

        string[] codes = LevelRow.Text(row, LevelColumns.CELL).Split(';');
        var bubbles = new HashSet<int>();
        for (int i = 0; i < codes.Length; i++)
        {
            Assert.True(CellCode.TryParse(codes[i], out var cell, out var fault), $"cell {i}: {fault}");
            if (cell.bubbleOn) bubbles.Add(i);
        }
        // Cells are stored row after row, so the highest bubble index gives the last row in use.
        // With a width of 10, index 139 would give 139 / 10 + 1 = 14. Max throws on an empty set,
        // so a board without bubbles fails here.
        int rows = bubbles.Max() / GlobalDefine.gridDefaultX + 1;
        Assert.InRange(rows, 14, 30);

        Assert.True(host.Game.LevelSet(number));
        // levelDifficulty counts from 0 while the type counts from 1, so type 4 loads as 3.
        Assert.Equal(type - 1, host.Game.levelDifficulty);
        Assert.True(host.Cells.cellControlPool.Count(c => c.BubbleOn) >= bubbles.Count);
    }

    [Fact]
    public void HarderMissionsUseMoreColours()
    {
        using var host = HostFixture.StartToMain();
        // Five slots let the type index the array directly; slot 0 stays 0 and matches the leading
        // 0 expected below.
        int[] colours = new int[5];
        for (int type = 1; type <= 4; type++)
        {
            host.Ui.dailyMissionType = type;
            var row = Assert.Single(host.Game.csvReader.ReadDailyMission("LevelData_1"));
            // Only bubbles whose under code is -1 or 2 count. Both colours of a bubble are taken,
            // negative ones are dropped, and the distinct rest is counted.
            colours[type] = LevelRow.Text(row, LevelColumns.CELL).Split(';')
                .Select(c => CellCode.TryParse(c, out var cell, out _) ? cell : default)
                .Where(c => c.bubbleOn && c.under is -1 or 2).SelectMany(c => new[] { c.color0, c.color1 }).Where(c => c >= 0).Distinct().Count();
        }
        Assert.Equal([0, 4, 5, 5, 6], colours);
    }
}
