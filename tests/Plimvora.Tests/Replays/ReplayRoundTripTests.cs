using Plimvora.Lab;
using Plimvora.Replays;

namespace Plimvora.Tests.Replays;

/// <summary>Bot runs recorded at the input port and played back headless end exactly as they were played.</summary>
public class ReplayRoundTripTests
{
    [Theory]
    [InlineData(3, BotStyle.Careful, 1)]
    [InlineData(12, BotStyle.Casual, 2)]
    [InlineData(27, BotStyle.Careful, 3)]
    [InlineData(64, BotStyle.Casual, 4)]
    // A long play, in which what the game reads of the device clock moves on: the clock replays with it.
    [InlineData(28, BotStyle.Casual, 2)]
    public void ABotRunReplaysToTheSameEnd(int level, BotStyle style, int seed)
    {
        var (run, replay) = ReplayFixtures.Record(level, style, seed);
        Assert.Null(run.Fault);
        Assert.Equal(run.Cleared ? ReplayEnding.Clear : ReplayEnding.Fail, replay.Ending);
        Assert.True(replay.Checkpoints.Count > run.Shots, "a checkpoint after every shot and one at the end");

        var read = ReplayFile.Read(ReplayFile.Write(replay), out string? problem);
        Assert.Null(problem);
        var verdict = ReplayPlayer.Verify(read!);

        Assert.True(verdict.Matches, verdict.ToString());
        Assert.Equal(run.Score, verdict.Actual.Score);
        Assert.Equal(replay.Final, verdict.Actual with { Frame = replay.Final.Frame });
    }
}
