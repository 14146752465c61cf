/*
 * Plays seeded bot runs with recording on and checks the recordings three ways: through the replay
 * command's exit code and text, through a batch of round trips, and through the files a LabRunner
 * leaves behind for failed runs. Control goes from LabRunner to a Replay or its file and then to a
 * verifier, so the tests hold only while the same input plays back the same way. The shipped
 * content is opened once for the class, while each test gets a temp folder of its own, released by
 * Dispose.
 */
using Plimvora.Lab;
using Plimvora.Level;
using Plimvora.Replays;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Lab;

/// <summary>The lab's replays: runs written as replay files, played back headless, and kept for every run that did not clear.</summary>
public sealed class ReplayLabTests : IDisposable
{
    private static readonly LabContent Shipped = LabContent.Open();
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, int, string> Files => new()
    {
        { "as played", 0, "The replay ended as it was played: score " },
        { "other score at the second shot", 1, "The replay differs from frame " },
        { "cut short", 1, "cut short" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheReplayCommandSaysWhetherAReplayEndsAsPlayed(string file, int exitCode, string said)
    {
        var run = LabRunner.PlayOne(Shipped.Select(["30"])[0], BotStyle.Casual, seed: 5, Shipped.ResourcesDir, record: true);
        var replay = run.Replay!;
        var bytes = ReplayFile.Write(file == "other score at the second shot" ? OtherScoreAt(replay, 1) : replay);
        // The cut is made in the encoded bytes, so this case has to fail while the file is read.
        // The changed score is still a complete file and can only be caught by playing it.
        if (file == "cut short") bytes = bytes[..(bytes.Length / 2)];
        string path = folder.PathOf("run" + ReplayFile.Extension);
        File.WriteAllBytes(path, bytes);
        var output = new StringWriter();

        Assert.Equal(exitCode, ReplayVerification.Run(path, null, output));
        Assert.Contains(said, output.ToString());
        // Index 1 is the second checkpoint, so the message must name that checkpoint's frame and
        // not the end of the run.
        if (file == "other score at the second shot") Assert.Contains($"frame {replay.Checkpoints[1].Frame}:", output.ToString());
    }

    private static Replay OtherScoreAt(Replay replay, int shot)
    {
        // The change goes into a new array, so the caller's replay keeps its recorded scores. One
        // point more is enough to count as a difference.
        var checkpoints = replay.Checkpoints.ToArray();
        checkpoints[shot] = checkpoints[shot] with { Score = checkpoints[shot].Score + 1 };
        return Tests.Replays.ReplayBadInputTests.Copy(replay, checkpoints: checkpoints);
    }

    [Fact]
    public void AHandfulOfRecordedRunsAllReplayAsPlayed()
    {
        var output = new StringWriter();
        // Two runs on each of three levels give the 6 in the texts below.
        Assert.Equal(0, ReplayRoundTrips.Run(Shipped, ["5", "45", "110"], 2, output));
        Assert.Contains("6 runs over 3 levels recorded and played back", output.ToString());
        Assert.Contains("6 ended as played, 0 differ", output.ToString());
    }

    [Fact]
    public void TheRunsThatDoNotClearKeepTheirReplayNamedInTheReport()
    {
        // Only level 8 is cut to 3 shots, so one play holds both runs that clear and runs that
        // fail.
        string resources = LevelFiles.WithShots((level, shipped, _) => level == 8 ? 3 : shipped);
        using var content = LabContent.Open(resources);
        string replays = folder.PathOf("replays");
        var runs = new LabRunner(content) { ReplayDir = replays }.Play(content.Select(["7", "8"]), [BotStyle.Careful], 2);

        Assert.All(runs.Where(r => r.Level.Name == "7"), r => Assert.Null(r.ReplayFile));
        var failed = runs.Where(r => r.Level.Name == "8").ToList();
        Assert.Equal(2, failed.Count);
        string report = ReplayReport.Markdown(runs, folder.FullName);
        foreach (var run in failed)
        {
            Assert.False(run.Run.Cleared);
            Assert.Equal(Path.Combine(replays, "8-careful-" + run.Seed + ReplayFile.Extension), run.ReplayFile);
            Assert.Contains($"level 8 careful seed {run.Seed} (failed): `{Path.Combine("replays", "8-careful-" + run.Seed + ReplayFile.Extension)}`", report);
            var replay = ReplayOpening.Open(run.ReplayFile!, new Plimvora.Platform.Files.PackagedResources(resources), out string? problem);
            Assert.Null(problem);
            Assert.Equal(ReplayEnding.Fail, replay!.Ending);
            // The replay was recorded with 3 shots, so it must be verified against the same
            // changed resources.
            Assert.True(ReplayPlayer.Verify(replay, resources).Matches);
        }
    }

    [Fact]
    public void AStuckRunsReplayEndsWhereTheBotGaveUp()
    {
        // With a run limit of 8 this run ends stuck, which is recorded as Quit, not Fail.
        var run = LabRunner.PlayOne(Shipped.Select(["11"])[0], BotStyle.Casual, seed: 2, Shipped.ResourcesDir, runLimit: 8, record: true);
        Assert.True(run.Run.Stuck);
        Assert.Equal(ReplayEnding.Quit, run.Replay!.Ending);
        Assert.True(ReplayPlayer.Verify(run.Replay).Matches);
    }
}
