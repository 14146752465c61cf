/*
 * Checks how CommandLine.TryParse reads --daily, from the difficulty and number to the pair in
 * DailyMission, or to an error message when the value is refused.
 */
using Plimvora.Desktop.Cli;

namespace Plimvora.Tests.Desktop.Cli;

/// <summary>--daily names a daily mission level by its difficulty's folder and number, as the level lab does.</summary>
public sealed class CommandLineDailyTests
{
    /// <summary>
    /// Difficulties count from 1 in the order the error message lists them, and superhard/2 giving
    /// (4, 2) shows that letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("Normal/1", 1, 1)]
    [InlineData("Hard/3", 2, 3)]
    [InlineData("VeryHard/10", 3, 10)]
    [InlineData("superhard/2", 4, 2)]
    public void ADifficultyAndANumberPickTheMission(string value, int type, int level)
    {
        Assert.True(CommandLine.TryParse(["--daily", value, "--show", "fail"], out var options, out string error), error);
        Assert.Equal((type, level), options.DailyMission);
        Assert.Null(options.Level);
    }

    /// <summary>
    /// Numbers start at 1, and exactly one slash must separate a known difficulty from its number.
    /// </summary>
    [Theory]
    [InlineData("Easy/1")]
    [InlineData("Hard")]
    [InlineData("Hard/0")]
    [InlineData("Hard/-1")]
    [InlineData("Hard/x")]
    [InlineData("Hard/3/1")]
    [InlineData("/3")]
    public void AnythingElseIsRefusedWithTheDifficultiesNamed(string value)
    {
        Assert.False(CommandLine.TryParse(["--daily", value], out _, out string error));
        Assert.Contains(value, error);
        Assert.Contains("Normal, Hard, VeryHard, SuperHard", error);
    }

    [Fact]
    public void ALevelAndADailyMissionTogetherAreRefused()
    {
        // Each flag is valid alone, so only the combination can cause the refusal.
        Assert.False(CommandLine.TryParse(["--level", "3", "--daily", "Hard/3"], out _, out string error));
        Assert.Contains("--level", error);
        Assert.Contains("--daily", error);
    }
}
