/*
 * Checks how the game gets its level count, its level summaries and the effects of its developer
 * settings. The count and summary files are read while HostFixture.StartToMain runs, so tests
 * about them write the files first. Settings on host.Game can only be changed once the game
 * exists, so tests about those call SetLevelCount, and SetLevelSummary where needed, again
 * afterwards.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Level;

public class LevelTablesTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("twenty")]
    [InlineData("-3")]
    public void AMissingOrUnreadableLevelCountIsNamedAndLeavesNoLevels(string? countText)
    {
        // Called without files, the helper writes a count of 0 and a matching LevelSummary_0.csv;
        // the count file is then removed or overwritten.
        string resources = LevelFiles.Resources();
        string countFile = Path.Combine(resources, "LevelCount.txt");
        if (countText is null) File.Delete(countFile);
        else File.WriteAllText(countFile, countText);

        using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });
        // A negative number is treated like an unreadable one: -3 gives 0 levels and an error.
        Assert.Equal(0, host.Game.levelCount);
        Assert.Empty(host.Game.levelSummaries);
        var error = Assert.Single(host.LogLines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"LevelCount\"", error.Text);
    }

    [Fact]
    public void SummaryRowsBecomeLevelSummariesInFileOrder()
    {
        string resources = LevelFiles.Resources();
        // The count is also part of the summary's file name, so 12 makes the game look for
        // LevelSummary_12.csv.
        File.WriteAllText(Path.Combine(resources, "LevelCount.txt"), "12\n");
        File.WriteAllText(Path.Combine(resources, "LevelData", "LevelSummary_12.csv"),
            "LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM\n5,0,10,x0000\n10,1,0,x1000\n12,2,0,x0000\n");

        using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });
        Assert.Equal(12, host.Game.levelCount);
        // Only 3 of the 12 levels have a row; the list keeps just those and is not filled up to
        // the count.
        Assert.Equal(
            [new LevelSummary(5, 0, 10, "x0000"), new LevelSummary(10, 1, 0, "x1000"), new LevelSummary(12, 2, 0, "x0000")],
            host.Game.levelSummaries);
        Assert.Equal(3, host.Game.summaryData.Count);
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AMissingSummaryIsNamedAndEveryLevelCountsAsNormal()
    {
        string resources = LevelFiles.Resources();
        // The folder holds only LevelSummary_0.csv, so a count of 7 points to a summary that does
        // not exist. The count itself must survive that.
        File.WriteAllText(Path.Combine(resources, "LevelCount.txt"), "7");

        using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });
        Assert.Equal(7, host.Game.levelCount);
        Assert.Empty(host.Game.levelSummaries);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("LevelData/LevelSummary_7"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void TheDailyMissionOverrideGivesTheMissionLevelsPerDifficulty(int setting, int expected)
    {
        using var host = HostFixture.StartToMain();
        host.Game.dailyMissionCountOverride = setting;
        // The override takes effect only when the count is set again; a negative setting gives 0.
        host.Game.SetLevelCount();
        Assert.Equal(expected, host.Game.dailyMissionCount);
    }

    [Fact]
    public void TheDeveloperSwitchesOpenEveryLevelAndFillTheBoosters()
    {
        using var host = HostFixture.StartToMain();
        // Makes sure that nothing is cleared at first, so the later value must come from
        // SetLevelCount.
        Assert.Equal(0, host.Prefs.GetInt(Keys.CLEAR_LEVEL, 0));
        host.Game.allLevelOpen = true;
        host.Game.itemUnlimited = true;
        host.Game.SetLevelCount();
        Assert.Equal(host.Game.levelCount, host.Prefs.GetInt(Keys.CLEAR_LEVEL, 0));
        // The fallback of 1 differs from 99, so a count that was never stored would fail here.
        for (int k = 0; k < 4; k++) Assert.Equal(99, host.Prefs.GetInt(Keys.ItemCount(k), 1));
    }

    [Fact]
    public void InEditorModeTheLevelFilesOfTheRawFolderAreCountedAndItsSummaryRead()
    {
        string raw = Directory.CreateTempSubdirectory("plimvora-raw-").FullName;
        string levels = Path.Combine(raw, "LevelData");
        Directory.CreateDirectory(levels);
        // The files are counted by name and not parsed, so any text will do. LevelData_notes.txt
        // must stay out of the count.
        File.WriteAllText(Path.Combine(levels, "LevelData_1.csv"), "x");
        File.WriteAllText(Path.Combine(levels, "LevelData_2.csv"), "x");
        File.WriteAllText(Path.Combine(levels, "LevelData_notes.txt"), "x");
        // The editor's summary has a fixed name, without the level count in it.
        File.WriteAllText(Path.Combine(levels, "LevelSummary_Editor.csv"), "LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM\n2,1,0,x0001\n");

        using var host = HostFixture.StartToMain(new HeadlessOptions { RawDataDir = raw });
        host.Game.csvReader.isLevelEditor = true;
        host.Game.SetLevelCount();
        host.Game.SetLevelSummary();
        Assert.Equal(2, host.Game.levelCount);
        // Editor mode alone opens all levels and fills the boosters, though neither allLevelOpen
        // nor itemUnlimited is set here.
        Assert.Equal(2, host.Prefs.GetInt(Keys.CLEAR_LEVEL, 0));
        for (int k = 0; k < 4; k++) Assert.Equal(99, host.Prefs.GetInt(Keys.ItemCount(k), 1));
        Assert.Equal(new LevelSummary(2, 1, 0, "x0001"), Assert.Single(host.Game.levelSummaries));
    }
}
