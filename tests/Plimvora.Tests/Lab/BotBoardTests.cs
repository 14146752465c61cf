using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>The careful bot reads what a shot will do by the board's own rules, specials included.</summary>
public class BotBoardTests
{
    private static readonly LabContent Shipped = LabContent.Open();

    /// <summary>
    /// Levels with glue under a chain, web or ice (57, 84), curtains and chains (61), clouds and chain locks (38),
    /// ice beside black holes (39): every shot the bot expected to pop a group scored.
    /// </summary>
    [Theory]
    [InlineData("38")]
    [InlineData("39")]
    [InlineData("57")]
    [InlineData("61")]
    [InlineData("84")]
    public void EveryShotExpectedToPopAGroupScores(string name)
    {
        var run = LabRunner.PlayOne(Shipped.Select([name])[0], BotStyle.Careful, seed: 2, Shipped.ResourcesDir);

        Assert.Null(run.Run.Fault);
        int before = 0;
        foreach (var move in run.Run.Moves)
        {
            if (move.Popped > 0) Assert.True(move.ScoreAfter > before, $"level {name}: {move} scored nothing");
            before = move.ScoreAfter;
        }
    }
}
