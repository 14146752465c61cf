namespace Plimvora.Lab;

/// <summary>What validate and merge write from the runs: the report, the runs file and the chart; and whether they pass.</summary>
public static class ValidateOutcome
{
    public const string RunsName = "runs.csv", ReportName = "report.md", ChartName = "chart.png";

    /// <summary>Writes the three files to the folder, prints the failures and the summary; 0 when validate passes.</summary>
    public static int Write(LabContent content, IReadOnlyList<LabRun> runs, RunsHeader header, string outDir, string played)
    {
        var sorted = LabRunner.InRunOrder(runs, content.Levels);
        var verdict = LabVerdict.Of(sorted);
        var lint = verdict.Levels.ToDictionary(l => l.Level.Name, l => LevelLint.Warnings(l.Level));

        Directory.CreateDirectory(outDir);
        string report = Path.Combine(outDir, ReportName), csv = Path.Combine(outDir, RunsName), chart = Path.Combine(outDir, ChartName);
        RunsFile.Write(csv, header.Unsharded, sorted);
        File.WriteAllText(report, LabReport.Markdown(verdict, lint, header.Unsharded, played));
        LevelChart.Write(verdict, chart);

        foreach (string failure in verdict.Failures) Console.WriteLine("FAIL " + failure);
        foreach (string line in verdict.Separation.Lines) Console.WriteLine(line);
        if (verdict.Trend is { } trend) Console.WriteLine(trend.Summary);
        Console.WriteLine($"Validate {(verdict.Passed ? "passed" : "failed")}: {verdict.Levels.Count} levels, {sorted.Count} runs {played}; report {report}, chart {chart}");
        return verdict.Passed ? 0 : 1;
    }

    /// <summary>Lists the replays kept of the runs that did not clear at the end of the folder's report.</summary>
    public static void AppendReplays(IEnumerable<LabRun> runs, string outDir)
    {
        string replays = ReplayReport.Markdown(runs, outDir);
        if (replays.Length > 0) File.AppendAllText(Path.Combine(outDir, ReportName), replays);
    }
}
