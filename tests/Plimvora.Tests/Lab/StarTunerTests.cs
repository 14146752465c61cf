using Plimvora.Lab;
using Plimvora.UI;

namespace Plimvora.Tests.Lab;

/// <summary>Shots and stars proposed from runs played with shots to spare.</summary>
public class StarTunerTests
{
    private static readonly LabLevel Level = new("70", "LevelData_70.csv", 70);

    /// <summary>Runs that cleared after the given shots, scoring 100 a shot used plus 20000 before the bonus bubbles.</summary>
    private static IEnumerable<LabRun> Runs(BotStyle style, int spare, params int[] used) =>
        used.Select((u, i) => new LabRun(Level, style, i + 1,
            new LevelRun(70, WindowNames.clear, 20000 + 100 * u + StarTuner.BonusBubble * (spare - u), 1, u, spare - u, null)));

    [Theory]
    // A hard level: the fewest shots with which half the casual runs and nine in ten careful ones clear.
    [InlineData(1, 14)]
    // A super hard one asks less of the casual player.
    [InlineData(3, 13)]
    public void AHardLevelGetsTheShotsItsDifficultyAsksOfEachStyle(int difficulty, int shots)
    {
        var runs = Runs(BotStyle.Careful, 60, 8, 9, 9, 10, 10, 10, 11, 11, 12, 12)
            .Concat(Runs(BotStyle.Casual, 60, 11, 12, 13, 13, 14, 15, 16, 18, 20, 25)).ToList();

        var proposal = StarTuner.Propose(Level, 70, difficulty, bubbles: 150, runs);

        Assert.Equal(shots, proposal.Shots);
        Assert.True(proposal.CarefulRate >= 0.9 && proposal.CarefulRate >= proposal.CasualRate);
        Assert.True(proposal.CarefulThreeStars > proposal.CasualThreeStars);
        int[] stars = proposal.Stars;
        Assert.True(stars[0] < stars[1] && stars[1] < stars[2] && stars[2] < stars[3], string.Join("/", stars));
        Assert.Equal(Math.Round(stars[2] * 1.3 / 100) * 100, stars[3]);
    }

    [Fact]
    public void ANormalLevelLeavesACarefulPlayerShotsToSpare()
    {
        var runs = Runs(BotStyle.Careful, 60, 10, 10, 10, 10, 10).Concat(Runs(BotStyle.Casual, 60, 12, 12, 13, 13, 14)).ToList();

        var proposal = StarTuner.Propose(Level, 70, difficulty: 0, bubbles: 150, runs);

        // At least a tenth again over the careful style's typical need, and all that a casual one needs.
        Assert.True(proposal.Shots >= 14, $"{proposal.Shots} shots");
        Assert.Equal(1, proposal.CasualRate);
    }

    /// <summary>
    /// One careful run in twenty waited long for its colour: the generous shots of a normal level would let every
    /// casual run clear but not that one, so the level gets the shots that one needed.
    /// </summary>
    [Fact]
    public void ANormalLevelNeverGivesTheCasualStyleTheBetterClearRate()
    {
        int[] careful = [.. Enumerable.Repeat(8, 19), 30];
        var runs = Runs(BotStyle.Careful, 60, careful).Concat(Runs(BotStyle.Casual, 60, [.. Enumerable.Repeat(12, 14), .. Enumerable.Repeat(14, 6)])).ToList();

        var proposal = StarTuner.Propose(Level, 70, difficulty: 0, bubbles: 150, runs);

        Assert.Equal(30, proposal.Shots);
        Assert.Equal((1.0, 1.0), (proposal.CarefulRate, proposal.CasualRate));
    }

    /// <summary>
    /// The runs of the gate's seeds (1-5) are what the gate will see: the last of them needed 12 shots, so the
    /// level gets 13 and that run keeps one to spare, and a small change to the board does not tip it.
    /// </summary>
    [Fact]
    public void EveryRunOfTheGatesSeedsKeepsAShotToSpare()
    {
        var runs = Runs(BotStyle.Careful, 60, 8, 8, 8, 8, 12).Concat(Runs(BotStyle.Casual, 60, 9, 9, 9, 9, 9)).ToList();

        var proposal = StarTuner.Propose(Level, 70, difficulty: 1, bubbles: 150, runs);

        Assert.Equal(13, proposal.Shots);
    }

    /// <summary>
    /// The careful style needs 4 shots, a few casual runs 20 and more: the generous shots a casual player could
    /// use would leave the careful one nine in ten unused, so the level gets no more than about four times its need.
    /// </summary>
    [Fact]
    public void ANormalLevelDoesNotLeaveACarefulPlayerMostOfItsShots()
    {
        var runs = Runs(BotStyle.Careful, 60, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4)
            .Concat(Runs(BotStyle.Casual, 60, 6, 6, 6, 6, 6, 6, 6, 6, 20, 30)).ToList();

        var proposal = StarTuner.Propose(Level, 70, difficulty: 0, bubbles: 150, runs);

        Assert.Equal(15, proposal.Shots);
        Assert.True(proposal.Shots - 4 <= LevelEase.ShotsLeftShare * proposal.Shots);
        Assert.True(proposal.CarefulRate >= proposal.CasualRate);
    }

    /// <summary>
    /// Aimed at a casual clear rate: the level gets the fewest shots that give it, and reports the rates its
    /// players meet with exactly those shots. The careful runs need 8-12 shots, the casual ones 11-25.
    /// </summary>
    [Theory]
    // Seven of ten casual runs need at most 16 shots; with 16 the careful gate seeds keep 2 or more on average.
    [InlineData(0, 0.7, 16, 0.7)]
    [InlineData(0, 0.5, 14, 0.5)]
    // Half the casual runs, on a hard level: 14 shots, the gate's seeds keep their two shots on average.
    [InlineData(1, 0.5, 14, 0.5)]
    public void ShotsAimedAtACasualRateAreTheFewestThatGiveItAndTheRatesAreTheirs(int difficulty, double aim, int shots, double casualRate)
    {
        var runs = Runs(BotStyle.Careful, 60, 8, 9, 9, 10, 10, 10, 11, 11, 12, 12)
            .Concat(Runs(BotStyle.Casual, 60, 11, 12, 13, 13, 14, 15, 16, 18, 20, 25)).ToList();

        var proposal = AimedTuner.Propose(Level, difficulty, bubbles: 150, runs, aim);

        Assert.Equal((shots, casualRate), (proposal.Shots, proposal.CasualRate));
        Assert.Equal(1, proposal.CarefulRate);
        // The stars are those of runs given exactly these shots: a run that needed one more than them fails.
        Assert.Equal(proposal.Stars, StarTuner.WithShots(Level, 150, runs, shots).Stars);
        Assert.NotEqual(proposal.Stars, StarTuner.WithShots(Level, 150, runs, shots + 1).Stars);
    }
}
