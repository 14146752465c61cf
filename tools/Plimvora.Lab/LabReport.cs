/*
 * Builds the whole validate report as one Markdown string and leaves the saving to its caller. The
 * judgements come ready-made in the LabVerdict; this code words them, adds the table row of each
 * level and style from its StyleStats, and closes with logged lines and lint warnings. Sections
 * without content are left out. Figures with decimals or percentages go through the invariant
 * culture, so the text is the same on machines with different regional settings.
 */
using System.Globalization;
using System.Text;

namespace Plimvora.Lab;

/// <summary>The validate report as Markdown: the summary first, then a row per level and style.</summary>
public static class LabReport
{
    /// <param name="played">How the runs were played: their time and cores, or the shards they were merged from.</param>
    public static string Markdown(LabVerdict verdict, IReadOnlyDictionary<string, List<string>> lint, RunsHeader header, string played)
    {
        var levels = verdict.Levels;
        var text = new StringBuilder();
        int daily = levels.Count(l => l.Level.Daily);
        text.AppendLine("# Level lab report").AppendLine();
        text.AppendLine(Invariant($"{levels.Count} level files ({levels.Count - daily} numbered, {daily} daily mission levels), {header.Runs} runs per style, {played}."));
        text.AppendLine(Invariant($"Build {header.Build}, level set {header.LevelSet}."));

        text.AppendLine().AppendLine("## Summary").AppendLine();
        var failures = verdict.Failures;
        // The passing sentence is fixed text that repeats the checks behind verdict.Failures, so a
        // check added or changed there has to be reworded here.
        text.AppendLine(failures.Count == 0
            ? "Validate passes: every level is cleared by the careful bot in at least 4 of 5 runs with a shot to spare on average, no run logged an error, the casual bot clears no level more often, no level gives itself away, and the casual clear rate falls along the map."
            : $"Validate fails on {failures.Count} point(s):");
        // A failure of several lines has its later lines indented by two spaces, which keeps them
        // inside the same Markdown bullet.
        foreach (string failure in failures) text.AppendLine("- " + failure.Replace("\n", "\n  ", StringComparison.Ordinal));
        text.AppendLine();
        foreach (string line in verdict.Separation.Lines) text.AppendLine("- " + line);
        // A verdict can come without a trend, and then nothing is said about it.
        if (verdict.Trend is { } trend)
        {
            text.AppendLine("- " + trend.Summary);
            // While the trend is not enforced, its failures are shown as nested remarks marked as
            // such.
            if (!CasualTrend.Enforced)
                foreach (string failure in trend.Failures) text.AppendLine($"  - not enforced: {failure}");
        }
        // Said when there are no spikes and at least one numbered level was played; a run of daily
        // levels alone would make the sentence empty.
        if (verdict.Spikes.Count == 0 && verdict.Levels.Any(l => !l.Level.Daily))
            text.AppendLine(Invariant($"- No ordinary level is cleared by the casual bot less than {CasualSpikes.Share:0%} as often as both levels beside it: the bosses and hard levels are the only dips."));
        // Both branches below quote this wording, and its limits are read from LevelEase, so the
        // report follows when they change.
        string easy = Invariant($"cleared by the careful bot with more than {LevelEase.ShotsLeftShare:0%} of its shots left, or losing more than {LevelEase.BoardShare:0%} of its board to one of its first {LevelEase.EarlyShots} shots in at least {LevelEase.EarlyRuns:0%} of a style's runs");
        if (verdict.TooEasy.Count == 0) text.AppendLine($"- No level after the first {LevelEase.FirstLevels} gives itself away ({easy}).");
        else
        {
            // Takes the level's name from the front of each reason, so "level 12: ..." gives "12".
            // A reason must hold a colon, or the slice throws. Distinct is needed because one
            // level can have several reasons.
            var names = verdict.TooEasy.Select(t => t[..t.IndexOf(':')].Replace("level ", "", StringComparison.Ordinal)).Distinct().ToList();
            text.AppendLine($"- Too easy, to re-draw or re-tune ({easy}; reasons under \"Too easy\" below): {names.Count} level(s): {string.Join(", ", names)}.");
        }
        if (verdict.Daily.Count > 0)
        {
            text.AppendLine().AppendLine("Daily missions by difficulty (missions earn no stars):").AppendLine();
            text.AppendLine("| difficulty | levels | careful clear | casual clear | careful shots left (mean) | casual shots left (mean) |");
            text.AppendLine("|---|---|---|---|---|---|");
            foreach (var f in verdict.Daily)
                text.AppendLine(Invariant($"| {f.Name} | {f.Levels} | {f.CarefulClears:0%} | {f.CasualClears:0%} | {f.CarefulShotsLeft:0.0} | {f.CasualShotsLeft:0.0} |"));
        }

        if (verdict.TooEasy.Count > 0)
        {
            text.AppendLine().AppendLine("## Too easy").AppendLine();
            foreach (string reason in verdict.TooEasy) text.AppendLine("- " + reason);
        }

        text.AppendLine().AppendLine("## Levels").AppendLine();
        text.AppendLine("Score percentiles are of the cleared runs (10/25/50/75/90); stars count every run, a failed run as none; shots left average every run, a failed one as none. The largest drop is the largest share of the board's bubbles one shot took, in the median run and the most in any.").AppendLine();
        text.AppendLine("| level | diff. | bubbles | shots | style | clear | shots left (median/mean) | largest drop (median/most) | score p10/p25/p50/p75/p90 | stars 0/1/2/3 | turns | game s | stuck | errors | warnings |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var level in levels)
        {
            // Sorted by style so that the rows of each level come in the same order whatever the
            // dictionary yields.
            foreach (var stats in level.Styles.Values.OrderBy(s => s.Style))
            {
                // Percentiles are NaN when no run cleared the level, and a dash is shown for them.
                string scores = string.Join("/", stats.ScorePercentiles.Select(p => double.IsNaN(p) ? "-" : p.ToString("0", CultureInfo.InvariantCulture)));
                // Each run gives its largest single drop as a share of the board. They are sorted
                // for Percentile.Of, and the 0 put in for an empty list below keeps Max from
                // throwing.
                var shares = level.Runs.Where(r => r.Style == stats.Style).Select(r => LevelEase.LargestShare(r, level.Bubbles)).Order().ToList();
                string median = double.IsNaN(stats.MedianShotsLeft) ? "-" : stats.MedianShotsLeft.ToString("0", CultureInfo.InvariantCulture);
                text.AppendLine(Invariant($"| {level.Level.Name} | {level.Difficulty} | {level.Bubbles} | {level.Shots} | {RunsFile.StyleName(stats.Style)} | {stats.ClearRate:0%} | {median}/{stats.MeanShotsLeft:0.0} | {Percentile.Of(shares, 0.5):0%}/{shares.DefaultIfEmpty(0).Max():0%} | {scores} | {string.Join("/", stats.Stars)} | {stats.MeanTurns:0.0} | {stats.MeanSeconds:0} | {stats.Stuck} | {stats.Errors} | {stats.Warnings} |"));
            }
        }
        // A line logged by many runs of one level is listed once, since Distinct compares level
        // and line together.
        var logged = levels.SelectMany(l => l.Runs.SelectMany(r => r.Run.Complaints.Select(c => (l.Level, c)))).Distinct().ToList();
        // Levels without a lint entry or with an empty one drop out here, so the lookup by name
        // further down finds its key.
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

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is known. With a plain
    /// string parameter the text would already be in the machine's culture, and 0.5 could read
    /// "0,5".
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
