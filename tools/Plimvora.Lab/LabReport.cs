using System.Globalization;
using System.Text;

namespace Plimvora.Lab;

/// <summary>The validate report as Markdown, and every run as a CSV row.</summary>
public static class LabReport
{
    public static string Markdown(IReadOnlyList<LevelStats> levels, IReadOnlyDictionary<string, List<string>> lint,
        IReadOnlyList<string> failures, Separation separation, int runs, LabTimes time)
    {
        var text = new StringBuilder();
        text.AppendLine("# Level lab report").AppendLine();
        text.AppendLine(Invariant($"{levels.Count} level files, {runs} runs per style, played in {time}."));
        text.AppendLine().AppendLine(failures.Count == 0 ? "The gate passes: every level is cleared by the careful bot in at least 4 of 5 runs, and no run logged an error." : $"The gate fails on {failures.Count} point(s):");
        foreach (string failure in failures) text.AppendLine("- " + failure.Replace("\n", "\n  ", StringComparison.Ordinal));
        text.AppendLine();
        foreach (string line in separation.Lines) text.AppendLine("- " + line);
        text.AppendLine().AppendLine("Score percentiles are of the cleared runs (10/25/50/75/90); stars count every run, a failed run as none.").AppendLine();
        text.AppendLine("| level | diff. | bubbles | shots | style | clear | shots left (median) | score p10/p25/p50/p75/p90 | stars 0/1/2/3 | turns | game s | stuck | errors | warnings |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var level in levels)
        {
            foreach (var stats in level.Styles.Values.OrderBy(s => s.Style))
            {
                string scores = string.Join("/", stats.ScorePercentiles.Select(p => double.IsNaN(p) ? "-" : p.ToString("0", CultureInfo.InvariantCulture)));
                text.AppendLine(Invariant($"| {level.Level.Name} | {level.Difficulty} | {level.Bubbles} | {level.Shots} | {stats.Style.ToString().ToLowerInvariant()} | {stats.ClearRate:0%} | {(double.IsNaN(stats.MedianShotsLeft) ? "-" : stats.MedianShotsLeft.ToString("0", CultureInfo.InvariantCulture))} | {scores} | {string.Join("/", stats.Stars)} | {stats.MeanTurns:0.0} | {stats.MeanSeconds:0} | {stats.Stuck} | {stats.Errors} | {stats.Warnings} |"));
            }
        }
        var logged = levels.SelectMany(l => l.Runs.SelectMany(r => r.Run.Complaints.Select(c => (l.Level, c)))).Distinct().ToList();
        var warned = levels.Where(l => lint.GetValueOrDefault(l.Level.Name) is { Count: > 0 }).ToList();
        if (logged.Count > 0 || warned.Count > 0)
        {
            text.AppendLine().AppendLine("## Logged by the game, and design warnings").AppendLine();
            foreach (var (level, line) in logged) text.AppendLine($"- {level}: {line}");
            foreach (var level in warned)
                foreach (string warning in lint[level.Level.Name]) text.AppendLine($"- {level.Level}: {warning}");
        }
        return text.ToString();
    }

    public static IEnumerable<string> RunsCsv(IEnumerable<LabRun> runs)
    {
        yield return "level,style,seed,end,cleared,shots,shots_left,score,stars,game_seconds,wall_ms,fault";
        foreach (var r in runs)
        {
            var run = r.Run;
            string end = run.Refused ? "refused" : run.Stuck ? "stuck" : run.Cleared ? "clear" : "fail";
            string fault = (run.Fault ?? "").Replace('"', '\'');
            yield return Invariant($"{r.Level.Name},{r.Style.ToString().ToLowerInvariant()},{r.Seed},{end},{(run.Cleared ? 1 : 0)},{run.Shots},{run.ShotsLeft},{run.Score},{run.Stars},{run.Seconds:0.0},{r.Wall.TotalMilliseconds:0},\"{fault}\"");
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
