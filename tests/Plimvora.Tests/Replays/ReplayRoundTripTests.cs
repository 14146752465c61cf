/*
 * Records bot play through the host, sends the replay through ReplayFile's write and read, and
 * lets ReplayPlayer play it back to a verdict. One test does this for numbered levels through
 * ReplayFixtures, the other sets up a daily mission by hand and also checks what the replay says
 * about its mission. The bot's own score is the independent measure of the replayed end.
 */
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Replays;
using Plimvora.Save;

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

        // Verifying what was read back, not the replay in memory, makes a loss in the file format
        // fail here too.
        var read = ReplayFile.Read(ReplayFile.Write(replay), out string? problem);
        Assert.Null(problem);
        var verdict = ReplayPlayer.Verify(read!);

        Assert.True(verdict.Matches, verdict.ToString());
        Assert.Equal(run.Score, verdict.Actual.Score);
        // Frame is set equal before comparing, so the replay may end on another frame while the
        // rest of the final checkpoint must agree.
        Assert.Equal(replay.Final, verdict.Actual with { Frame = replay.Final.Frame });
    }

    [Theory]
    [InlineData(1, "Normal")]
    [InlineData(2, "Hard")]
    public void ADailyMissionReplaysAsTheSameMission(int type, string folder)
    {
        using var host = LabHost.StartToMain(new HeadlessOptions { Seed = 3 });
        TutorialMarks.MarkAllSeen(host.Prefs);
        // The stored mission level picks the level file: 3 here gives LevelData_3 in the folder of
        // the mission type.
        host.Prefs.SetInt(Keys.MISSION_LEVEL, 3);
        Replay? recorded = null;
        // Hooked up before the mission starts; if the recording never ends, recorded stays null
        // and the reads below fail.
        host.RecordReplays().Ended = r => recorded = r;
        host.Ui.PlayDailyMission(type);
        var run = new LevelBot(host, BotStyle.Careful, 3).PlayCurrent();
        Assert.Null(run.Fault);

        Assert.Equal((type, 3, folder + "/LevelData_3"), (recorded!.DailyType, recorded.Level, recorded.LevelFile));
        Assert.EndsWith($"-{folder}-3{ReplayFile.Extension}", ReplayFolder.FileNameFor(recorded));
        var verdict = ReplayPlayer.Verify(ReplayFile.Read(ReplayFile.Write(recorded), out _)!);
        Assert.True(verdict.Matches, verdict.ToString());
        Assert.Equal(run.Score, verdict.Actual.Score);
    }
}
