using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>The gate asks four clears in five seeded careful runs, with a shot to spare on average.</summary>
public class GateTests
{
    private static readonly LabLevel Level8 = LabFixtures.Shipped(8);

    /// <summary>Shots left at each of the five careful runs; -1 is a run not cleared, which spares none.</summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, null)]
    [InlineData(new[] { 0, 0, 5, 0, 0 }, null)]
    [InlineData(new[] { 2, 2, 2, 2, -1 }, null)]
    [InlineData(new[] { 0, 0, 1, 1, 2 }, "level 8: the careful bot has 0.8 of its 30 shots left on average (0, 0, 1, 1, 2); at least 1.0 to spare needed")]
    [InlineData(new[] { 1, 1, 1, 1, -1 }, "level 8: the careful bot has 0.8 of its 30 shots left on average (1, 1, 1, 1, 0); at least 1.0 to spare needed")]
    [InlineData(new[] { 9, 9, 9, -1, -1 }, "level 8: cleared by the careful bot in 3 of 5 runs (60%) within its 30 shots; 4 of 5 needed")]
    public void ALevelPassesWithFourClearsInFiveAndAShotToSpareOnAverage(int[] shotsLeft, string? failure)
    {
        var stats = new LevelStats(Level8, [.. LabFixtures.Runs(Level8, BotStyle.Careful, shotsLeft)]);

        var failures = Gate.Failures([stats]);

        Assert.Equal(failure is null ? [] : [failure], failures);
    }
}
