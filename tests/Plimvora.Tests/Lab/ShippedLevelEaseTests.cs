using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>The shipped levels as a new player meets them: the first shots make a start on the board, not an end of it.</summary>
public class ShippedLevelEaseTests
{
    private static readonly LabContent Shipped = LabContent.Open();

    /// <summary>Level 3's heart once hung as one group of its colour: the opening shot took 98 of its 117 bubbles.</summary>
    [Theory]
    [InlineData(BotStyle.Casual, 1)]
    [InlineData(BotStyle.Casual, 2)]
    [InlineData(BotStyle.Casual, 3)]
    [InlineData(BotStyle.Careful, 1)]
    public void NoEarlyShotTakesHalfOfLevel3(BotStyle style, int seed)
    {
        var level = Shipped.Select(["3"])[0];
        int bubbles = LevelFiles.Bubbles(LevelFiles.Read(level.Path));

        var run = LabRunner.PlayOne(level, style, seed, Shipped.ResourcesDir);

        Assert.True(run.Run.Cleared, RunText.Outcome(run));
        Assert.True(run.Run.LargestDrop > 0);
        Assert.False(LevelEase.EarlyGiveaway(run, bubbles), $"shot {run.Run.LargestDropShot} took {run.Run.LargestDrop} of {bubbles}");
    }
}
