/*
 * Feeds faulty level and summary files to a headless game and checks which faults refuse the level
 * and which only log a warning. Most tests put their text in place as LevelData_3.csv and start a
 * host on it. The refusal tests then mostly go through AssertRefused, which tries to start the
 * level and checks that the player is still on the main screen, while the warning tests start the
 * level themselves and check that it plays. The star and booster slot test needs no host: it hands
 * a row from ParsedRow straight to LevelFileCheck.Check.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Level;

namespace Plimvora.Tests.Game;

/// <summary>A level file the game cannot read keeps the player on the main screen, with the file named.</summary>
public class LevelLoadingBadInputTests
{
    [Theory]
    [InlineData("short-cell-code.csv", "cell 2 ")]
    [InlineData("non-digit-colour.csv", "cell 1 ")]
    [InlineData("under-code-out-of-range.csv", "cell 3 ")]
    [InlineData("over-code-out-of-range.csv", "cell 0 ")]
    [InlineData("missing-star-max-column.csv", "STAR_MAX")]
    [InlineData("header-only.csv", "no level row")]
    public void ABrokenLevelFileIsNamedAndTheLevelDoesNotStart(string fixture, string fault)
    {
        using var host = LevelFiles.StartWith(("LevelData/LevelData_3.csv", LevelFiles.Fixture(fixture)));
        AssertRefused(host, 3, fault);
        // AssertRefused goes through GameStart; this direct call also pins that LevelSet itself
        // reports the refusal, by returning false.
        Assert.False(host.Game.LevelSet(3));
    }

    /// <summary>
    /// The shot counts 0 and 301 sit just outside the allowed 1 to 300. 3000000000 is above
    /// int.MaxValue (2147483647), so the message can only quote it if it keeps the text of the
    /// field.
    /// </summary>
    [Theory]
    [InlineData("zero shots", "BUBBLE_COUNT \"0\" is not a number of shots from 1 to 300")]
    [InlineData("too many shots", "BUBBLE_COUNT \"301\"")]
    [InlineData("shots beyond a whole number", "BUBBLE_COUNT \"3000000000\"")]
    [InlineData("no bubble", "the board has no bubble on it")]
    [InlineData("too many coins", "REWARD_COIN \"1000001\"")]
    [InlineData("negative coins", "REWARD_COIN \"-4\"")]
    [InlineData("control bytes in a cell", "cell 1 code \"O\\u001B[2J1x\" has")]
    public void ALevelThatCouldNeverEndOrPaysBeyondReasonIsRefusedWithItsValueQuotedAsWritten(string what, string fault)
    {
        // A sound board for the cases that spoil only a number; the two cases about cells bring
        // their own.
        string[] cells = ["O-1-10x", "O-1-10x", "O-1-11x"];
        // The huge shot count is put in by replacing text, which relies on the default row holding
        // ",30,x,". If that default changes, Replace does nothing, the level stays valid and the
        // case fails in AssertRefused.
        string text = what switch
        {
            "zero shots" => LevelFiles.Level(cells, shots: 0),
            "too many shots" => LevelFiles.Level(cells, shots: 301),
            "shots beyond a whole number" => LevelFiles.Level(cells).Replace(",30,x,", ",3000000000,x,", StringComparison.Ordinal),
            "no bubble" => LevelFiles.Level(["X-1-10x", "X-1-10x"]),
            "too many coins" => LevelFiles.Level(cells, coin: 1_000_001),
            "negative coins" => LevelFiles.Level(cells, coin: -4),
            "control bytes in a cell" => LevelFiles.Level(["O-1-10x", "O\u001b[2J1x"]),
            _ => throw new ArgumentException(what),
        };
        using var host = LevelFiles.StartWith(("LevelData/LevelData_3.csv", text));
        AssertRefused(host, 3, fault);
        // Rows are counted from the first one after the header, so the only level row is row 1.
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("LevelData_3\" row 1: "));
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains('\u001b'));
    }

    /// <summary>
    /// In the first fixture the scores go from 3000 down to 2000, which breaks the rise. This costs
    /// only a warning, unlike the faults above that refuse the level.
    /// </summary>
    [Theory]
    [InlineData("stars-not-rising.csv", "1000 < 3000 < 2000 < 4000 do not rise")]
    [InlineData("third-star-at-gauge-maximum.csv", "do not rise")]
    public void StarScoresThatDoNotRiseAreAWarningNamingTheFileAndTheLevelIsPlayed(string fixture, string warning)
    {
        using var host = LevelFiles.StartWith(("LevelData/LevelData_3.csv", LevelFiles.Fixture(fixture)));
        host.Game.level = 3;
        host.Game.GameStart();
        host.RunSeconds(2.5);

        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("LevelData/LevelData_3") && l.Text.Contains(warning));
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
        Assert.True(host.Game.inGame);
        // The exact window is left open, because a level start can settle on a tutorial as well as
        // on play.
        Assert.NotEqual("main", host.Ui.currentWindow);
        // The test fires no shot, so 20 is still the count the level began with.
        Assert.Equal(20, host.Shooter.leftBubbleCount);
    }

    /// <summary>
    /// Both cases carry the lower-case "o" in ITEM, so that warning is expected each time. The
    /// scores -500, 2000, 3000 do rise, so the extra warning in the first case comes from the sign
    /// and not from the order.
    /// </summary>
    [Theory]
    [InlineData(-500, 2000, 3000, "include a negative one")]
    [InlineData(1000, 2000, 3000, null)]
    public void NegativeStarScoresAndALowerCaseBoosterSlotAreWarnings(int star0, int star1, int star2, string? starWarning)
    {
        // A whole 11 × 64 board, so the cells raise no warning of their own.
        string[] cells = ["O-1-10x", "O-1-10x", "O-1-11x", .. Enumerable.Repeat("X-1-10x", 704 - 3)];
        string text = LevelFiles.Level(cells, star0: star0, star1: star1, star2: star2, item: "OoXXX");
        var table = new List<Dictionary<string, object>> { ParsedRow(text) };
        // A null result means nothing refuses the level; the warnings come back separately through
        // the out parameter.
        Assert.Null(Plimvora.Level.LevelFileCheck.Check(table, "LevelData_5", false, out var warnings));
        Assert.Contains(warnings, w => w.Contains("ITEM \"OoXXX\"") && w.Contains("read as locked"));
        // With sound star scores the ITEM warning must be the only one, which also proves that the
        // full board adds none.
        if (starWarning is null) Assert.Single(warnings);
        else Assert.Contains(warnings, w => w.StartsWith("Level file \"LevelData_5\" row 1: ", StringComparison.Ordinal) && w.Contains(starWarning));
    }

    /// <summary>
    /// The count is compared with the grid the file states, and the grid with the board. 40 cells
    /// fit 20 × 2 = 40, so only the layout is reported, while 704 cells against 20 × 64 = 1280 are
    /// reported as a wrong count. Without the grid columns the count is held against 11 × 64 = 704.
    /// </summary>
    [Theory]
    [InlineData(3, ",11,64", "CELL holds 3 cells, but its GRID_X × GRID_Y is 11 × 64 = 704 cells")]
    [InlineData(704, ",11,64", null)]
    [InlineData(705, ",11,64", "CELL holds 705 cells, but its GRID_X × GRID_Y is 11 × 64 = 704 cells")]
    [InlineData(40, ",20,2", "GRID_X × GRID_Y 20 × 2 is not the board's 11 × 64; its cells are laid out 11 to a row")]
    [InlineData(704, ",20,64", "CELL holds 704 cells, but its GRID_X × GRID_Y is 20 × 64 = 1280 cells")]
    [InlineData(700, "", "CELL holds 700 cells, but a level without GRID_X and GRID_Y is 11 × 64 = 704 cells")]
    [InlineData(704, "", null)]
    public void ACellCountThatDoesNotMatchTheGridIsAWarningNamingTheFileAndTheCounts(int count, string grid, string? warning)
    {
        // One real bubble is needed, since a board without any is refused and would never reach
        // the warning.
        string[] cells = ["O-1-10x", .. Enumerable.Repeat("X-1-10x", count - 1)];
        string text = LevelFiles.Level(cells, item: "OOOOO");
        // An empty grid removes the two header names along with their values, so the columns are
        // truly absent and not just blank. Both replacements rely on the grid being the last two
        // columns of the row.
        text = grid.Length > 0 ? text.Replace(",11,64\n", grid + "\n", StringComparison.Ordinal)
            : text.Replace(",GRID_X,GRID_Y", "", StringComparison.Ordinal).Replace(",11,64\n", "\n", StringComparison.Ordinal);
        using var host = LevelFiles.StartWith(("LevelData/LevelData_3.csv", text));
        host.Game.level = 3;
        host.Game.GameStart();
        host.RunSeconds(2.5);

        Assert.True(host.Game.inGame);
        // Only warnings about the count or the grid are collected, so an unrelated warning can't
        // fail the cases that expect none.
        var warnings = host.LogLines.Where(l => l.Level == LogLevel.Warning && (l.Text.Contains("CELL holds", StringComparison.Ordinal) || l.Text.Contains("GRID_X × GRID_Y", StringComparison.Ordinal))).ToList();
        if (warning is null) Assert.Empty(warnings);
        else Assert.Contains(warnings, l => l.Text.Contains("LevelData/LevelData_3\" row 1: " + warning, StringComparison.Ordinal));
    }

    [Fact]
    public void ASummaryRowWithImpossibleValuesIsAWarningNamingItsRow()
    {
        // Level 1 is the only level file here, which makes the valid range "1 to 1" and puts the
        // summary's LEVEL 7 outside it.
        string level = LevelFiles.Level(["O-1-10x", "O-1-10x", "O-1-11x"]);
        string root = LevelFiles.Resources(("LevelData/LevelData_1.csv", level));
        // WriteAllText creates no folders, so this must come after Resources has made LevelData.
        File.WriteAllText(Path.Combine(root, "LevelData", "LevelSummary_1.csv"),
            "LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM\n1,0,10,x0000\n7,9,-3,x0000\n");
        using var host = HostFixtureWith(root);
        // The summary is checked during start-up, so the warning is there without starting a
        // level. Exactly one line may name the file, although the same row also holds 9 and -3.
        var warning = Assert.Single(host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("LevelSummary_1"));
        Assert.Contains("row 2: LEVEL 7 is not a level from 1 to 1", warning.Text);
    }

    private static GameHost HostFixtureWith(string resources) =>
        Plimvora.Tests.Hosting.HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });

    /// <summary>
    /// Turns the first row after the header into the column-to-value form that LevelFileCheck.Check
    /// takes. The split knows no quoting, so no field may contain a comma, and a repeated column
    /// name would throw.
    /// </summary>
    private static Dictionary<string, object> ParsedRow(string text)
    {
        string[] lines = text.Split('\n');
        string[] header = lines[0].Split(',');
        string[] values = lines[1].Split(',');
        return header.Zip(values).ToDictionary(p => p.First, p => Plimvora.Level.CSVReader.ParseField(p.Second));
    }

    /// <summary>
    /// Null stands for no file at all, the others for an empty file and one with just a header; all
    /// three must end in the same message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(LevelFiles.Header + "\n")]
    public void AMissingOrEmptyLevelFileDoesNotStart(string? text)
    {
        using var host = text is null ? LevelFiles.StartWith() : LevelFiles.StartWith(("LevelData/LevelData_3.csv", text));
        AssertRefused(host, 3, "no level row");
    }

    /// <summary>
    /// Enters through OpenLevelStartWindow instead of GameStart. The chosen level number stays at 3
    /// even though the level is refused.
    /// </summary>
    [Fact]
    public void TheMainScreensWayInRefusesABrokenLevelToo()
    {
        using var host = LevelFiles.StartWith(("LevelData/LevelData_3.csv", LevelFiles.Fixture("short-cell-code.csv")));
        host.Game.OpenLevelStartWindow(3, rateRequest: false);
        host.RunSeconds(2.5);
        Assert.Equal(3, host.Game.level);
        Assert.Equal("main", host.Ui.currentWindow);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("LevelData_3"));
    }

    /// <summary>
    /// Tries to start the level and checks that nothing of the start is left behind. The host must
    /// be on the main screen, and the level must be 3 because the file name looked for is fixed.
    /// </summary>
    private static void AssertRefused(GameHost host, int level, string fault)
    {
        // Lines logged before the attempt are skipped, so an error from start-up can't pass for
        // the refusal.
        int before = host.LogLines.Count;
        host.Game.level = level;
        host.Game.GameStart();
        host.RunSeconds(2.5);

        var errors = host.LogLines.Skip(before).Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Contains(errors, e => e.Contains("LevelData/LevelData_3", StringComparison.Ordinal) && e.Contains(fault, StringComparison.Ordinal));
        Assert.Equal("main", host.Ui.currentWindow);
        Assert.True(host.Ui.mainCanvas.activeSelf);
        Assert.False(host.Ui.blackNode.activeSelf);
        Assert.False(host.Game.inGame);
        // A refused level must not count as played, neither in the analytics nor in the saved play
        // count.
        Assert.DoesNotContain(host.Analytics, e => e.Name == "i_scene_play");
        Assert.Equal(0, host.Prefs.GetInt(Keys.PLAY_COUNT, 0));
    }
}
