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
    [InlineData("stars-not-rising.csv", "1000 < 3000 < 2000")]
    [InlineData("third-star-at-gauge-maximum.csv", "do not rise")]
    [InlineData("header-only.csv", "no level row")]
    public void ABrokenLevelFileIsNamedAndTheLevelDoesNotStart(string fixture, string fault)
    {
        using var host = LevelFiles.StartWith(("LevelData/LevelData_3.csv", LevelFiles.Fixture(fixture)));
        AssertRefused(host, 3, fault);
        Assert.False(host.Game.LevelSet(3));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(LevelFiles.Header + "\n")]
    public void AMissingOrEmptyLevelFileDoesNotStart(string? text)
    {
        using var host = text is null ? LevelFiles.StartWith() : LevelFiles.StartWith(("LevelData/LevelData_3.csv", text));
        AssertRefused(host, 3, "no level row");
    }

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

    private static void AssertRefused(GameHost host, int level, string fault)
    {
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
        Assert.DoesNotContain(host.Analytics, e => e.Name == "i_scene_play");
        Assert.Equal(0, host.Prefs.GetInt(Keys.PLAY_COUNT, 0));
    }
}
