/*
 * Checks how finished plays reach the replays folder: their names, the limit on how many are kept,
 * the best clear of each level and what happens when writing fails. Some tests attach the folder
 * to a running host and let the bot play, others save altered copies of one recorded clear
 * directly. Saving finishes in the background, so each test that saves waits on Pending before it
 * looks at the disk or the log.
 */
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Platform.Files;
using Plimvora.Replays;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Replays;

/// <summary>The replays folder: every play written when it ends, the last hundred kept, each level's best clear beside them.</summary>
public sealed class ReplayFolderTests : IDisposable
{
    private static readonly Lazy<Replay> Cleared = new(() => ReplayFixtures.Record(3, BotStyle.Careful, 1).replay);
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Makes a cheap stand-alone play out of a recorded one. The score goes into the last
    /// checkpoint, which is where the final score is read from, and the start ticks set the time in
    /// the file's name.
    /// </summary>
    private static Replay WithScore(Replay replay, int score, ReplayEnding ending, long ticks)
    {
        var checkpoints = replay.Checkpoints.ToArray();
        checkpoints[^1] = checkpoints[^1] with { Score = score };
        return ReplayBadInputTests.Copy(replay, checkpoints: checkpoints, ending: ending, startTicks: ticks);
    }

    [Fact]
    public void APlayIsNamedInTheLogAsItStartsAndWrittenWhenItEnds()
    {
        using var host = LabHost.StartToMain(new HeadlessOptions { Seed = 1 });
        var folder = new ReplayFolder(data.FullName);
        folder.Attach(host);
        var run = new LevelBot(host, BotStyle.Careful, 1).Play(3);
        // Blocks until the writing is done; without it the file might not be there yet.
        folder.Pending.GetAwaiter().GetResult();

        // Just one file may match, although the level's best clear has been written too: that one
        // is kept apart from the plays.
        string file = Assert.Single(Directory.GetFiles(folder.Root, "*" + ReplayFile.Extension));
        Assert.Contains(host.LogLines, l => l.Text.Contains("recorded as the replay " + file, StringComparison.Ordinal));
        Assert.Equal(file, folder.Last);
        var replay = ReplayOpening.Open(file, new PackagedResources(PackagedResources.LocateDefaultRoot()), out string? problem);
        Assert.Null(problem);
        Assert.Equal(run.Score, replay!.Final.Score);
        Assert.True(ReplayPlayer.Verify(replay).Matches);
        Assert.True(File.Exists(folder.BestFileFor(0, 3)), "a clear is the level's best so far");
    }

    [Fact]
    public void TheSupportMailNamesTheLastReplaysFile()
    {
        using var host = LabHost.StartToMain();
        host.Ui.lastReplayFile = "/data/replays/20270103-101500-000-level-3.plimreplay";
        host.Ui.SendMail();
        Assert.Contains(Plimvora.UI.UIManager.EscapeURL("Replay : /data/replays/20270103-101500-000-level-3.plimreplay"), Assert.Single(host.Device!.OpenedLinks));
    }

    [Fact]
    public void TheLastHundredPlaysAreKeptAndTheOldestGo()
    {
        var folder = new ReplayFolder(data.FullName);
        var start = new DateTime(2027, 1, 3, 10, 0, 0);
        // Three more than are kept, a minute apart so that each gets its own name. Plays 0, 1 and
        // 2 must go, which makes plays[3] the oldest left.
        var plays = Enumerable.Range(0, ReplayFolder.Kept + 3)
            .Select(i => WithScore(Cleared.Value, 100, ReplayEnding.Fail, start.AddMinutes(i).Ticks)).ToList();
        foreach (var play in plays) folder.Save(play, Path.Combine(folder.Root, ReplayFolder.FileNameFor(play)));
        folder.Pending.GetAwaiter().GetResult();

        // Names begin with the start time, so ordinal order is also the order of play.
        var kept = Directory.GetFiles(folder.Root, "*" + ReplayFile.Extension).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(ReplayFolder.Kept, kept.Count);
        Assert.Equal(ReplayFolder.FileNameFor(plays[3]), kept[0]);
        Assert.Equal(ReplayFolder.FileNameFor(plays[^1]), kept[^1]);
    }

    [Theory]
    [InlineData(new[] { 500 }, 500)]
    [InlineData(new[] { 500, 400 }, 500)]
    [InlineData(new[] { 500, 900 }, 900)]
    [InlineData(new[] { 500, -700, 600 }, 600)]
    public void EachLevelKeepsItsBestClear(int[] scores, int best)
    {
        // A negative score here stands for a failed play of that score: it never counts as a clear.
        var folder = new ReplayFolder(data.FullName);
        var start = new DateTime(2027, 1, 3, 10, 0, 0);
        for (int i = 0; i < scores.Length; i++)
        {
            // In the case 500, -700, 600 the middle play fails with 700. It would beat 600 if
            // fails counted, so the expected 600 shows that they don't.
            var play = WithScore(Cleared.Value, Math.Abs(scores[i]), scores[i] < 0 ? ReplayEnding.Fail : ReplayEnding.Clear, start.AddMinutes(i).Ticks);
            folder.Save(play, Path.Combine(folder.Root, ReplayFolder.FileNameFor(play)));
        }
        folder.Pending.GetAwaiter().GetResult();
        var kept = ReplayFile.Read(File.ReadAllBytes(folder.BestFileFor(0, 3)), out _);
        Assert.Equal(best, kept!.Final.Score);
    }

    [Fact]
    public void AReplaysFolderThatCannotBeWrittenIsOneWarningAndPlayGoesOn()
    {
        // A plain file takes the folder's path, so the folder cannot be created and each write
        // fails.
        File.WriteAllText(Path.Combine(data.FullName, ReplayFolder.FolderName), "a file where the folder should be");
        using var host = LabHost.StartToMain(new HeadlessOptions { Seed = 1 });
        var folder = new ReplayFolder(data.FullName);
        folder.Attach(host);
        // Two plays, because one could not show that the warning is not repeated.
        for (int play = 0; play < 2; play++)
        {
            var run = new LevelBot(host, BotStyle.Careful, 1).Play(3);
            Assert.Null(run.Fault);
            // The failed write has to be over before problems are reported, or there might be none
            // to report yet.
            folder.Pending.GetAwaiter().GetResult();
            folder.ReportProblems(host.Ports.Log);
            host.Click("ClearCloseButton");
            // The next play starts from the main window, so the clear window must be closed first.
            host.RunUntil(() => host.Ui.currentWindow == Plimvora.UI.WindowNames.main, 5);
        }
        var warning = Assert.Single(host.LogLines, l => l.Text.Contains("Replays cannot be written", StringComparison.Ordinal));
        Assert.Contains(folder.Root, warning.Text);
    }
}
