using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>What a validate finds beyond the gate: the casual style clearing more often, and levels that give themselves away.</summary>
public class LabVerdictTests
{
    private static readonly LabLevel Level8 = LabFixtures.Shipped(8), Level3 = LabFixtures.Shipped(3);

    [Fact]
    public void ALevelTheCasualBotClearsMoreOftenFailsTheReportByName()
    {
        var runs = LabFixtures.Runs(Level8, BotStyle.Careful, 4, 4, 4, 4, 4, 4, 4, -1)
            .Concat(LabFixtures.Runs(Level8, BotStyle.Casual, 2, 2, 2, 2, 2, 2, 2, 2));

        var verdict = LabVerdict.Of(runs);

        Assert.Empty(verdict.GateFailures);
        Assert.Contains("level 8: the casual bot clears it more often (100%) than the careful one (88%)", verdict.Failures);
        Assert.False(verdict.Passed);
    }

    [Fact]
    public void ALevelThatGivesItselfAwayFailsTheReportByName()
    {
        // Every careful run of level 8 is won with 25 of its 30 shots left.
        var runs = LabFixtures.Runs(Level8, BotStyle.Careful, 25, 25, 25, 25, 25).Concat(LabFixtures.Runs(Level8, BotStyle.Casual, 2, 2, 2, 2, 2));

        var verdict = LabVerdict.Of(runs);

        Assert.Empty(verdict.GateFailures);
        Assert.Contains("too easy: level 8: the careful bot clears it with 25 of its 30 shots left, more than 75%", verdict.Failures);
        Assert.False(verdict.Passed);
    }

    /// <summary>Levels 7-9 are ordinary; each case gives the casual clears of four runs of 7, 8 and 9.</summary>
    [Theory]
    [InlineData(4, 1, 4, "level 8: the casual bot clears it 25% of the time, less than half as often as level 7 (100%) and level 9 (100%); only bosses and hard levels may dip so")]
    // Half as often exactly, or below only one neighbour, is the curve's ordinary rise and fall.
    [InlineData(4, 2, 4, null)]
    [InlineData(4, 1, 2, null)]
    public void AnOrdinaryLevelThatDipsBelowHalfOfBothNeighboursFailsTheReport(int seven, int eight, int nine, string? failure)
    {
        var runs = new[] { (7, seven), (8, eight), (9, nine) }.SelectMany(l =>
        {
            var level = LabFixtures.Shipped(l.Item1);
            return LabFixtures.Runs(level, BotStyle.Careful, 5, 5, 5, 5, 5)
                .Concat(LabFixtures.Runs(level, BotStyle.Casual, [.. Enumerable.Range(0, 4).Select(i => i < l.Item2 ? 2 : -1)]));
        });

        var verdict = LabVerdict.Of(runs);

        if (failure is null) Assert.Empty(verdict.Spikes);
        else Assert.Equal([failure], verdict.Spikes);
        Assert.Equal(failure is not null, verdict.Failures.Contains(failure ?? ""));
    }

    [Fact]
    public void ALevelBothStylesClearAlikePasses()
    {
        var runs = LabFixtures.Runs(Level8, BotStyle.Careful, 6, 5, 6, 5).Concat(LabFixtures.Runs(Level8, BotStyle.Casual, 2, 3, 2, 3));

        Assert.Empty(LabVerdict.Of(runs).CasualClearsMore);
    }

    /// <summary>Level 8 has 30 shots and 108 bubbles; each case is four careful runs and four casual ones.</summary>
    [Theory]
    // Cleared with 23 of 30 shots left: more than three quarters.
    [InlineData(8, 23, 0, 0, "level 8: the careful bot clears it with 23 of its 30 shots left, more than 75%")]
    [InlineData(8, 22, 0, 0, null)]
    // The second shot took 55 of the 108 bubbles in half the runs of each style.
    [InlineData(8, 10, 55, 2, "level 8: in 2 of 4 careful runs one of the first 3 shots took more than 50% of its 108 bubbles")]
    // Half the board exactly, or a big drop after the first shots, is the level's joy.
    [InlineData(8, 10, 54, 2, null)]
    [InlineData(8, 10, 90, 4, null)]
    // The first levels teach the game and may be that easy.
    [InlineData(3, 38, 117, 1, null)]
    public void ALevelClearedWithMostShotsLeftOrGivenAwayEarlyIsTooEasy(int number, int careful, int drop, int dropShot, string? reason)
    {
        var level = number == 8 ? Level8 : Level3;
        var runs = Enumerable.Range(1, 4).SelectMany(seed => new[]
        {
            LabFixtures.Run(level, BotStyle.Careful, seed, careful, seed <= 2 ? drop : 0, seed <= 2 ? dropShot : 0),
            LabFixtures.Run(level, BotStyle.Casual, seed, 5, seed <= 2 ? drop : 0, seed <= 2 ? dropShot : 0),
        });

        var reasons = LevelEase.Reasons(new LevelStats(level, [.. runs]));

        if (reason is null) Assert.Empty(reasons);
        else Assert.Equal(reason, reasons[0]);
    }
}
