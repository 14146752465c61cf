/*
 * Alters one part of a good recording, a checkpoint or the later seeds, and has the player verify
 * it. The verdict must report a mismatch and place it at a frame that fits the change. Both tests
 * share one recorded play, which they leave as it is.
 */
using Plimvora.Lab;
using Plimvora.Replays;

namespace Plimvora.Tests.Replays;

/// <summary>A play that goes another way than its recording is caught at the first frame whose checkpoint differs.</summary>
public class ReplayDivergenceTests
{
    private static readonly Lazy<Replay> Recorded = new(() => ReplayFixtures.Record(140, BotStyle.Casual, 2).replay);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ACheckpointThatDiffersNamesItsFrame(int shot)
    {
        var replay = Recorded.Value;
        var checkpoints = replay.Checkpoints.ToArray();
        // ToArray made a separate array and "with" makes a new checkpoint, so the shared recording
        // keeps its score.
        checkpoints[shot] = checkpoints[shot] with { Score = checkpoints[shot].Score + 10 };
        var verdict = ReplayPlayer.Verify(ReplayBadInputTests.Copy(replay, checkpoints: checkpoints));
        Assert.False(verdict.Matches);
        Assert.Equal(replay.Checkpoints[shot].Frame, verdict.FirstDifferentFrame);
        Assert.Contains($"differs from frame {replay.Checkpoints[shot].Frame}", verdict.ToString());
    }

    [Fact]
    public void OtherSeedsMakeAnotherPlayCaughtAfterTheTurnTheyChange()
    {
        var replay = Recorded.Value;
        // The first two seeds stay, so the first checkpoint still agrees; XOR with a nonzero
        // number changes each later one.
        var seeds = replay.Seeds.Select((s, i) => i < 2 ? s : s ^ 0x5A5A5A).ToArray();
        var verdict = ReplayPlayer.Verify(ReplayBadInputTests.Copy(replay, seeds: seeds));
        Assert.False(verdict.Matches);
        Assert.True(verdict.FirstDifferentFrame > replay.Checkpoints[0].Frame, verdict.ToString());
    }
}
