/*
 * Plays level files with the lab's bots and checks the run records and the failure texts the gate
 * makes from them. LabRunner.PlayOne gives one run per level, style and seed; LevelStats.Of groups
 * runs into the figures that Gate.Failures judges. Tests that need altered levels write them into
 * a resources folder of their own and only then open a LabContent over it, while the others share
 * the static content.
 */
using Plimvora.Lab;
using Plimvora.Level;

namespace Plimvora.Tests.Lab;

/// <summary>The lab's runs of level files: repeatable per seed, and honest about levels that cannot be played.</summary>
public class LabRunTests
{
    /// <summary>
    /// Static, so the content is opened once, although xUnit builds a new instance of the class for
    /// every test case.
    /// </summary>
    private static readonly LabContent Shipped = LabContent.Open();

    private static LabLevel Level(LabContent content, string name) => content.Select([name])[0];

    [Theory]
    [InlineData("7", BotStyle.Careful)]
    [InlineData("7", BotStyle.Casual)]
    [InlineData("24", BotStyle.Casual)]
    public void TheSameSeedPlaysTheSameRunMoveForMove(string name, BotStyle style)
    {
        var level = Level(Shipped, name);
        var first = LabRunner.PlayOne(level, style, seed: 3, Shipped.ResourcesDir);
        var again = LabRunner.PlayOne(level, style, seed: 3, Shipped.ResourcesDir);
        // A different seed is the counter-check: a runner that ignored its seed would still pass
        // the comparison of first and again.
        var other = LabRunner.PlayOne(level, style, seed: 4, Shipped.ResourcesDir);

        // Two runs that broke down at the start would also have equal, empty move lists, so the
        // run must be fault-free and have moves before equality means anything.
        Assert.Null(first.Run.Fault);
        Assert.NotEmpty(first.Run.Moves);
        Assert.Equal(first.Run.Moves, again.Run.Moves);
        Assert.Equal((first.Run.Score, first.Run.Stars, first.Run.Shots, first.Run.Seconds), (again.Run.Score, again.Run.Stars, again.Run.Shots, again.Run.Seconds));
        Assert.NotEqual(first.Run.Moves, other.Run.Moves);
    }

    [Fact]
    public void ALevelGivenTooFewShotsFailsTheGateByNameAndClearRate()
    {
        // Cuts level 8 to 3 shots; every other level keeps its shipped number.
        string resources = LevelFiles.WithShots((level, shipped, _) => level == 8 ? 3 : shipped);
        using var content = LabContent.Open(resources);
        // Level 7 is the control: the single failure expected below also proves that an unaltered
        // level passes the gate.
        var runs = new LabRunner(content).Play(content.Select(["7", "8"]), [BotStyle.Careful], Gate.Runs);

        var failures = Gate.Failures(LevelStats.Of(runs));

        var failure = Assert.Single(failures);
        Assert.StartsWith("level 8: cleared by the careful bot in 0 of 5 runs (0%) within its 3 shots; 4 of 5 needed", failure);
    }

    [Fact]
    public void ALevelFileTheGameRefusesIsReportedWithTheGamesOwnMessageAndFails()
    {
        string resources = LevelFiles.CopyResources();
        string file = Path.Combine(resources, "LevelData", "LevelData_9.csv");
        string[] lines = File.ReadAllLines(file);
        // Row 0 is the header, so the cells are in row 1. The swap keeps the rest of each code:
        // O-1-12x becomes Q-1-12x.
        lines[1] = lines[1].Replace("O-1-1", "Q-1-1", StringComparison.Ordinal);
        File.WriteAllLines(file, lines);
        using var content = LabContent.Open(resources);

        var run = LabRunner.PlayOne(Level(content, "9"), BotStyle.Careful, seed: 1, content.ResourcesDir);
        var failures = Gate.Failures(LevelStats.Of([run]));

        Assert.True(run.Run.Refused);
        Assert.False(run.Run.Cleared);
        // The folder, the cell number and the colour digit are left open, since they depend on the
        // copy's location and the level's layout.
        Assert.Matches("^\\[GameManager\\.CanStartLevel\\] Level file \".*LevelData_9\" row 1: cell \\d+ code \"Q-1-1.x\" does not begin with O or X\\.$", run.Run.Fault);
        Assert.Equal($"level 9: the game refused its file: {run.Run.Fault}", Assert.Single(failures));
    }

    [Fact]
    public void ARunPastItsTimeLimitIsReportedAsStuckWithItsTrace()
    {
        var run = LabRunner.PlayOne(Level(Shipped, "11"), BotStyle.Casual, seed: 2, Shipped.ResourcesDir, runLimit: 8);

        Assert.True(run.Run.Stuck);
        Assert.Contains("did not end within 8 s", run.Run.Fault);
        // The casual run is relabelled as careful, in a copy, before it is judged by the gate.
        var failures = Gate.Failures(LevelStats.Of([run with { Style = BotStyle.Careful }]));
        // The predicate lets other failures stand beside this one, but only one may speak of being
        // stuck.
        string stuck = Assert.Single(failures, f => f.Contains("stuck", StringComparison.Ordinal));
        Assert.StartsWith("level 11: seed 2 stuck: the level did not end within 8 s", stuck);
        Assert.Contains("  shot   1: ", stuck);
    }

    [Fact]
    public void DailyMissionLevelsArePlayedAlongsideTheNumberedOnes()
    {
        string resources = LevelFiles.CopyResources();
        string folder = Directory.CreateDirectory(Path.Combine(resources, "Hard")).FullName;
        // A mission file has no ITEM column: every booster is allowed in a mission.
        string[] lines = File.ReadAllLines(Path.Combine(resources, "LevelData", "LevelData_6.csv"));
        // The column is found by its header name, then dropped by position from both header and
        // data row so that the two stay aligned.
        int item = Array.IndexOf(lines[0].Split(','), LevelColumns.ITEM);
        string Without(string line) => string.Join(",", line.Split(',').Where((_, i) => i != item));
        File.WriteAllLines(Path.Combine(folder, "LevelData_2.csv"), [Without(lines[0]), Without(lines[1])]);

        using var content = LabContent.Open(resources);
        var daily = Level(content, "Hard/2");
        var run = LabRunner.PlayOne(daily, BotStyle.Careful, seed: 1, content.ResourcesDir);

        Assert.Equal("daily level Hard/2", daily.ToString());
        // The shipped mission levels are played too; the file written here takes the place of one of them.
        int missions = Plimvora.Level.CSVReader.dailyMissionFolders.Skip(1)
            .Sum(f => Directory.Exists(Path.Combine(resources, f)) ? Directory.GetFiles(Path.Combine(resources, f), "LevelData_*.csv").Length : 0);
        // Missions are counted on disk after Hard/LevelData_2.csv was written, so the total holds
        // whether that file was replaced or added.
        Assert.Equal(LevelFiles.Count + missions, content.Levels.Count);
        Assert.True(run.Run.Cleared, run.Run.Fault);
        Assert.Empty(run.Run.Complaints);
    }
}
