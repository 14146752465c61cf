using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Level;
using Plimvora.Tests.Hosting;
using Xunit.Abstractions;

namespace Plimvora.Tests.Game;

/// <summary>
/// The bot's play as measurements for setting shots and stars (tools/levelgen reads them):
/// <c>PLIMVORA_TUNING=40 PLIMVORA_TUNING_OUT=$PWD/tools/levelgen/played.csv dotnet test tests/Plimvora.Tests --filter Category=Tuning</c>.
/// </summary>
[Trait("Category", "Tuning")]
public class StarTuningRun(ITestOutputHelper output)
{
    /// <summary>Every shot left at the clear leaves as a bonus bubble worth this much.</summary>
    private const int BonusBubble = 500;

    private static readonly BotStyle[] Styles = [BotStyle.Careful, BotStyle.Casual];

    /// <summary>
    /// Each level with shots to spare (never fewer than its bubbles), so every run shows the shots it needed and
    /// its score without the bonus bubbles: the score for any shot count follows from these two.
    /// </summary>
    [TuningFact]
    public void MeasureWithShotsToSpare()
    {
        string resources = LevelFiles.WithShots((_, shipped, bubbles) => Math.Max(shipped, bubbles));
        var runs = PlayAll(resources);
        var table = new StringBuilder("level style   clear%  shots used p10/p50/p90  score without bonus p25/p50/p75\n");
        var csv = new List<string> { "level,board,style,cleared,shots,base" };
        foreach (var level in runs.GroupBy(r => r.run.Level).OrderBy(g => g.Key))
        {
            string board = LevelFiles.Fingerprint(LevelFiles.Row(level.Key));
            foreach (var style in Styles)
            {
                var mine = level.Where(r => r.style == style).Select(r => r.run).ToList();
                var cleared = mine.Where(r => r.Cleared).ToList();
                var used = cleared.Select(r => (double)r.Shots).Order().ToList();
                var base_ = cleared.Select(r => (double)(r.Score - BonusBubble * r.ShotsLeft)).Order().ToList();
                table.AppendLine(Invariant($"{level.Key,5} {style,-7} {100.0 * cleared.Count / mine.Count,5:0}%  {P(used, 0.1),6:0}/{P(used, 0.5):0}/{P(used, 0.9):0}  {P(base_, 0.25),14:0}/{P(base_, 0.5):0}/{P(base_, 0.75):0}"));
                csv.AddRange(mine.Select(r => Invariant($"{r.Level},{board},{style.ToString().ToLowerInvariant()},{(r.Cleared ? 1 : 0)},{r.Shots},{r.Score - BonusBubble * r.ShotsLeft}")));
            }
        }
        output.WriteLine(table.ToString());
        if (Environment.GetEnvironmentVariable("PLIMVORA_TUNING_OUT") is { } path) File.WriteAllLines(path, csv);
    }

    /// <summary>
    /// The shipped files as they are: how often each player clears, what it scores and the stars that earns. The
    /// runs are other ones than those measured, so the check is not made on the play the numbers came from.
    /// </summary>
    [TuningFact]
    public void PlayTheShippedLevels()
    {
        var runs = PlayAll(resources: null, firstSeed: TuningFactAttribute.Runs + 1);
        var table = new StringBuilder("level bubbles shots stars               style   clear% left  score p10/p25/p50/p75/p90       stars 0/1/2/3\n");
        foreach (var level in runs.GroupBy(r => r.run.Level).OrderBy(g => g.Key))
        {
            var row = LevelFiles.Row(level.Key);
            string stars = string.Join("/", Enumerable.Range(0, 3).Select(i => row[LevelColumns.StarScore(i)])) + "/" + row[LevelColumns.STAR_MAX];
            foreach (var style in Styles)
            {
                var mine = level.Where(r => r.style == style).Select(r => r.run).ToList();
                var cleared = mine.Where(r => r.Cleared).ToList();
                var scores = cleared.Select(r => (double)r.Score).Order().ToList();
                var left = cleared.Select(r => (double)r.ShotsLeft).Order().ToList();
                var earned = Enumerable.Range(0, 4).Select(k => cleared.Count(r => r.Stars == k));
                table.AppendLine(Invariant($"{level.Key,5} {LevelFiles.Bubbles(row),7} {row[LevelColumns.BUBBLE_COUNT],5} {stars,-19} {style,-7} {100.0 * cleared.Count / mine.Count,5:0}% {P(left, 0.5),4:0}  {P(scores, 0.1),6:0}/{P(scores, 0.25):0}/{P(scores, 0.5):0}/{P(scores, 0.75):0}/{P(scores, 0.9):0}  {string.Join("/", earned)}"));
            }
        }
        output.WriteLine(table.ToString());
    }

    private List<(BotStyle style, LevelRun run)> PlayAll(string? resources, int firstSeed = 1)
    {
        var jobs = from level in Enumerable.Range(1, LevelFiles.Count)
                   from style in Styles
                   from seed in Enumerable.Range(firstSeed, TuningFactAttribute.Runs)
                   select (level, style, seed);
        var results = new ConcurrentBag<(BotStyle, LevelRun)>();
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(jobs, job =>
        {
            using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources });
            var bot = new LevelBot(host, job.style, job.seed);
            var run = bot.Play(job.level);
            if (run.Fault is not null || bot.Complaints.Any())
                faults.Add($"level {job.level} {job.style} seed {job.seed}: {run.Fault} {string.Join(" | ", bot.Complaints.Take(3))}");
            results.Add((job.style, run));
        });
        foreach (string fault in faults.Order()) output.WriteLine(fault);
        Assert.Empty(faults);
        return [.. results];
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static double P(List<double> sorted, double p)
    {
        if (sorted.Count == 0) return double.NaN;
        double k = (sorted.Count - 1) * p;
        int lo = (int)Math.Floor(k), hi = (int)Math.Ceiling(k);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (k - lo);
    }
}
