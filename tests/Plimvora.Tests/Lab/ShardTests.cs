/*
 * Checks how runs are split among shards and put together again, from parsing K/N to the merged
 * runs file and its gathered replays. One test plays real levels both whole and in shards and
 * compares the files; the merge rules are tested on made-up runs, which need no playing. TwoShards
 * builds a valid pair, each BadMerges case spoils that pair in one way, and the last test merges
 * it unspoiled, so a refusal can be put down to the spoiling.
 */
using Plimvora.Lab;
using Plimvora.UI;

namespace Plimvora.Tests.Lab;

/// <summary>Runs spread over machines: each shard plays a fixed part, and the merge of all is the whole run.</summary>
public class ShardTests
{
    private static readonly LabContent Shipped = LabContent.Open();

    /// <summary>
    /// Where N is usable and K is 0 or too large, the message names the range. A text that is not
    /// K/N in plain digits, or has an N of 0, gets the message about the form, and so does -1/4.
    /// </summary>
    [Theory]
    [InlineData("0/4", "--shard 0/4: the shard number is 1 to 4, not 0")]
    [InlineData("5/4", "--shard 5/4: the shard number is 1 to 4, not 5")]
    [InlineData("4", "--shard takes K/N, shard K of N, not \"4\"")]
    [InlineData("1/0", "--shard takes K/N, shard K of N, not \"1/0\"")]
    [InlineData("-1/4", "--shard takes K/N, shard K of N, not \"-1/4\"")]
    [InlineData("a/b", "--shard takes K/N, shard K of N, not \"a/b\"")]
    public void AShardOutsideOneToNIsRefusedByName(string text, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => LabShard.Parse(text));
        Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryRunBelongsToExactlyOneShard(int count)
    {
        var shards = Enumerable.Range(1, count).Select(k => new LabShard(k, count)).ToList();

        // Shards count from 1 but run indexes from 0. Assert.Single fails both when no shard holds
        // an index, which would lose a run, and when two do, which would play it twice.
        for (int index = 0; index < 50; index++) Assert.Single(shards, s => s.Holds(index));
    }

    /// <summary>Two levels, three runs per style, in three shards: merged, the runs file is the unsharded one byte for byte.</summary>
    [Fact]
    public void MergedShardsWriteTheRunsOfOneMachineByteForByte()
    {
        var levels = Shipped.Select(["1", "5"]);
        var header = new RunsHeader(RunsHeader.ThisBuild, RunsHeader.LevelSetOf(levels), 3);
        string folder = Directory.CreateTempSubdirectory("lab-shards-").FullName;
        string whole = Path.Combine(folder, "whole.csv");
        RunsFile.Write(whole, header, new LabRunner(Shipped).Play(levels, [BotStyle.Careful, BotStyle.Casual], 3));

        var shards = new List<(string, RunsHeader, List<LabRun>)>();
        // The shards are made from last to first, so the merge cannot lean on the order in which
        // it is given them.
        for (int k = 3; k >= 1; k--)
        {
            var shard = new LabShard(k, 3);
            string file = Path.Combine(folder, $"shard{k}.csv");
            // Playing two runs at a time must not change what is written, since the bytes are
            // compared with those of a runner left at its default.
            RunsFile.Write(file, header with { Shard = shard }, new LabRunner(Shipped) { Shard = shard, Parallelism = 2 }.Play(levels, [BotStyle.Careful, BotStyle.Casual], 3));
            var (read, runs) = RunsFile.Read(file, Shipped);
            // Two levels, two styles and three seeds make 12 runs, so each of the three shards
            // holds 4.
            Assert.Equal(4, runs.Count);
            shards.Add((file, read, runs));
        }
        var (merged, all) = ShardMerge.Combine(shards, Shipped);
        string together = Path.Combine(folder, "merged.csv");
        // Levels sort by their place in the selection. Sorted by name as text, a level 10 would
        // come before level 5.
        var order = levels.Select((l, i) => (l.Name, i)).ToDictionary(x => x.Name, x => x.i);
        // The runs are put in order by level, style and seed before writing, because the file of
        // the whole run has that order and a byte comparison allows no other.
        RunsFile.Write(together, merged, all.OrderBy(r => order[r.Level.Name]).ThenBy(r => r.Style).ThenBy(r => r.Seed));

        Assert.Equal(File.ReadAllBytes(whole), File.ReadAllBytes(together));
    }

    [Fact]
    public void TheShardsReplaysOfTheRunsThatDidNotClearAreGatheredBesideTheMergedReport()
    {
        var level = Shipped.Select(["5"])[0];
        // A -1 in place of the shots left makes a run that did not clear.
        var failed = LabFixtures.Run(level, BotStyle.Casual, 2, -1);
        var runs = new[] { LabFixtures.Run(level, BotStyle.Careful, 1, 3), failed, LabFixtures.Run(level, BotStyle.Casual, 3, -1) };
        string root = Directory.CreateTempSubdirectory("lab-merge-").FullName;
        string shard1 = Path.Combine(root, "shard-1"), shard2 = Path.Combine(root, "shard-2"), merged = Path.Combine(root, "merged");
        // Shard 2 kept the replay of the failed casual run 2; no shard kept one of run 3.
        Directory.CreateDirectory(Path.Combine(shard2, ShardReplays.Folder));
        // The content need not be a real replay: the test only asks that these bytes arrive
        // unchanged under the same name.
        File.WriteAllBytes(Path.Combine(shard2, ShardReplays.Folder, LabRunner.ReplayName(failed)), [1, 2, 3]);
        // Shard 1 exists but has no replays folder, which gathering must accept.
        Directory.CreateDirectory(shard1);

        var gathered = ShardReplays.Gather([shard1, shard2], runs, merged);

        string copied = Path.Combine(merged, ShardReplays.Folder, "5-casual-2.plimreplay");
        // The runs come back in the order given. The cleared run and the failed one without a
        // replay both stay without a file, so a missing replay is no error.
        Assert.Equal([null, copied, null], gathered.Select(r => r.ReplayFile));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(copied));
        Assert.Contains("- level 5 casual seed 2 (failed): `replays/5-casual-2.plimreplay`", ReplayReport.Markdown(gathered, merged));
    }

    /// <summary>Made-up runs of levels 1 and 5, two per style, split in two shards as validate splits them.</summary>
    private static List<(string File, RunsHeader Header, List<LabRun> Runs)> TwoShards()
    {
        // The order of the loops sets each run's index, and Holds splits by that index. Index 0 is
        // level 1 careful seed 1, in shard 1; index 1 is the same with seed 2, in shard 2.
        var runs = (from level in new[] { Shipped.Select(["1"])[0], Shipped.Select(["5"])[0] }
                    from style in new[] { BotStyle.Careful, BotStyle.Casual }
                    from seed in new[] { 1, 2 }
                    select LabFixtures.Run(level, style, seed, 3)).ToList();
        var header = new RunsHeader(RunsHeader.ThisBuild, RunsHeader.LevelSetOf([runs[0].Level, runs[^1].Level]), 2);
        return [.. new[] { 1, 2 }.Select(k => ($"shard{k}/runs.csv", header with { Shard = new LabShard(k, 2) }, runs.Where((_, i) => new LabShard(k, 2).Holds(i)).ToList()))];
    }

    /// <summary>
    /// Each case has a name for the failure text, a function that spoils the valid pair, and the
    /// start of the expected message. The level set is changed in both shards, so they still agree
    /// with each other and only the comparison with the level files here can refuse them. Skipping
    /// the first run of shard 2 loses index 1, which is why careful seed 2 is the one named.
    /// </summary>
    public static TheoryData<string, Func<List<(string File, RunsHeader Header, List<LabRun> Runs)>, List<(string, RunsHeader, List<LabRun>)>>, string> BadMerges => new()
    {
        { "shard given twice", s => [s[0], s[0]], "shard 1/2 is given twice: shard1/runs.csv and shard1/runs.csv" },
        { "shard missing", s => [s[1]], "shard(s) 1/2 missing" },
        { "another split", s => [s[0], (s[1].File, s[1].Header with { Shard = new LabShard(2, 3) }, s[1].Runs)], "shard2/runs.csv is shard 2/3 but shard1/runs.csv is shard 1/2: not the same split" },
        { "another build", s => [s[0], (s[1].File, s[1].Header with { Build = "0.9.0+0123abc" }, s[1].Runs)], $"shard2/runs.csv was played by build 0.9.0+0123abc, not by this build {RunsHeader.ThisBuild}" },
        { "another level set", s => [.. s.Select(x => (x.File, x.Header with { LevelSet = "00ff00ff00ff00ff" }, x.Runs))], "shard1/runs.csv was played on level set 00ff00ff00ff00ff, but its levels' files here make level set " },
        { "overlap", s => [s[0], (s[1].File, s[1].Header, [.. s[1].Runs, s[0].Runs[0]])], "level 1 careful seed 1 is in both shard1/runs.csv and shard2/runs.csv: the shards overlap" },
        { "a run missing", s => [s[0], (s[1].File, s[1].Header, [.. s[1].Runs.Skip(1)])], "1 run(s) in none of the shards: level 1 careful seed 2" },
        { "a whole run", s => [s[0], (s[1].File, s[1].Header with { Shard = null }, s[1].Runs)], "shard2/runs.csv holds the runs of a whole validate, not of a shard" },
    };

    [Theory]
    [MemberData(nameof(BadMerges))]
    public void ShardsThatDoNotMakeOneRunAreRefusedByName(string what, Func<List<(string File, RunsHeader Header, List<LabRun> Runs)>, List<(string, RunsHeader, List<LabRun>)>> spoil, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => ShardMerge.Combine(spoil(TwoShards()), Shipped));

        // Only the start is compared, as the level set message goes on with a value worked out
        // from the level files.
        Assert.True(e.Message.StartsWith(message, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void TwoShardsOfMadeUpRunsMergeWhole()
    {
        var (header, runs) = ShardMerge.Combine(TwoShards(), Shipped);

        // A merged header names no shard, just like that of a run played whole.
        Assert.Null(header.Shard);
        Assert.Equal(8, runs.Count);
        Assert.All(runs, r => Assert.Equal(WindowNames.clear, r.Run.EndWindow));
    }
}
