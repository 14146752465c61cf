using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Puts the runs of the shards of one validate together into one report, runs file and chart, as one machine
/// playing them all would have written them, with the replays the shards kept of the runs that did not clear.
/// Shards of another build or level set, a shard given twice or missing, and runs that overlap or are missing are
/// refused, each named.
/// </summary>
public static class MergeCommand
{
    public static int Run(LabOptions options)
    {
        if (options.Levels.Count == 0) throw new ArgumentException("merge takes the folders (or runs files) of the shards");
        using var content = LabContent.Open(options.Resources);
        var shards = options.Levels.Select(dir => Directory.Exists(dir) ? Path.Combine(dir, ValidateOutcome.RunsName) : dir)
            .Select(file => (file, read: RunsFile.Read(file, content))).ToList();
        var (header, runs) = ShardMerge.Combine(shards.Select(s => (s.file, s.read.Header, s.read.Runs)).ToList(), content);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Merge: {shards.Count} shards, {runs.Count} runs, {header.Runs} runs per style"));
        int outcome = ValidateOutcome.Write(content, runs, header, options.Out, $"merged from {shards.Count} shards");
        var folders = options.Levels.Where(Directory.Exists).ToList();
        ValidateOutcome.AppendReplays(ShardReplays.Gather(folders, LabRunner.InRunOrder(runs, content.Levels), options.Out), options.Out);
        return outcome;
    }
}
