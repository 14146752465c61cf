using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Checks every level file and plays each many times per style, then writes the report, the runs and the
/// chart. Fails when a file is refused, a run is stuck or logs an error, or a level fails the gate, is cleared
/// more often by the casual style, or the casual clear rate does not fall along the map.
/// With a shard it plays its part of the runs and writes them alone, for merge to put together.
/// </summary>
public static class ValidateCommand
{
    public const int DefaultRuns = 20;

    public static int Run(LabOptions options)
    {
        using var content = LabContent.Open(options.Resources);
        var levels = content.Select(options.Levels);
        int runs = options.Runs ?? DefaultRuns;
        int jobs = options.Jobs ?? Environment.ProcessorCount;
        var header = new RunsHeader(RunsHeader.ThisBuild, RunsHeader.LevelSetOf(levels), runs, options.Shard);
        string part = options.Shard is { } s ? $", shard {s}" : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Validate: {levels.Count} level files from {content.SourceDir}, {runs} runs per style{part}, on {jobs} cores"));
        List<LabRun> results = [];
        var time = LabRunner.Time(() => results = new LabRunner(content) { Progress = new ProgressLine().Report, Parallelism = jobs, Shard = options.Shard, ReplayDir = Path.Combine(options.Out, "replays") }
            .Play(levels, [BotStyle.Careful, BotStyle.Casual], runs));

        Directory.CreateDirectory(options.Out);
        string csv = Path.Combine(options.Out, ValidateOutcome.RunsName);
        RunsFile.Write(csv, header, results);
        if (options.Shard is { } shard)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Shard {shard}: {results.Count} runs in {time} written to {csv}; merge the shards' folders into one report with merge"));
            return 0;
        }
        // The report is made from the runs as written, so a merge of shards reports exactly the same.
        int outcome = ValidateOutcome.Write(content, RunsFile.Read(csv, content).Runs, header, options.Out,
            string.Create(CultureInfo.InvariantCulture, $"played in {time} ({time.Wall.TotalMilliseconds / Math.Max(1, levels.Count):0} ms a level)"));
        // The replays kept of the runs that did not clear are named after it, where a designer looks for them.
        ValidateOutcome.AppendReplays(results, options.Out);
        return outcome;
    }
}
