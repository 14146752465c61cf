using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Checks every level file and plays each many times per style, then writes the report, the runs and the
/// chart. Fails when a file is refused, a run is stuck or logs an error, or a level fails the gate.
/// </summary>
public static class ValidateCommand
{
    public const int DefaultRuns = 20;

    public static int Run(LabOptions options)
    {
        using var content = LabContent.Open(options.Resources);
        var levels = content.Select(options.Levels);
        int runs = options.Runs ?? DefaultRuns;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Validate: {levels.Count} level files from {content.SourceDir}, {runs} runs per style, on {Environment.ProcessorCount} cores"));
        List<LabRun> results = [];
        var time = LabRunner.Time(() => results = new LabRunner(content) { Progress = new ProgressLine().Report }
            .Play(levels, [BotStyle.Careful, BotStyle.Casual], runs));
        var stats = LevelStats.Of(results);
        var lint = levels.ToDictionary(l => l.Name, LevelLint.Warnings);
        var failures = Gate.Failures(stats.Select(s => new LevelStats(s.Level, [.. s.Runs.Where(r => r.Style == BotStyle.Careful && r.Seed <= Gate.Runs)])));
        var separation = Separation.Of(stats);

        Directory.CreateDirectory(options.Out);
        string report = Path.Combine(options.Out, "report.md"), csv = Path.Combine(options.Out, "runs.csv"), chart = Path.Combine(options.Out, "chart.png");
        File.WriteAllText(report, LabReport.Markdown(stats, lint, failures, separation, runs, time));
        File.WriteAllLines(csv, LabReport.RunsCsv(results));
        LevelChart.Write(stats, chart);

        foreach (string failure in failures) Console.WriteLine("FAIL " + failure);
        foreach (string line in separation.Lines) Console.WriteLine(line);
        bool passed = failures.Count == 0 && separation.Holds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Validate {(passed ? "passed" : "failed")}: {levels.Count} levels, {results.Count} runs in {time} ({time.Wall.TotalMilliseconds / Math.Max(1, levels.Count):0} ms a level); report {report}, chart {chart}"));
        return passed ? 0 : 1;
    }
}
