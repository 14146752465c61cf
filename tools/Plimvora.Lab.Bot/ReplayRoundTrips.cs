using System.Collections.Concurrent;
using System.Globalization;
using Plimvora.Replays;

namespace Plimvora.Lab;

/// <summary>
/// Records bot runs over levels spread across the level set, writes each as a replay file, reads it back and
/// plays it headless: every one must end exactly as it was played.
/// </summary>
public static class ReplayRoundTrips
{
    public const int DefaultLevels = 40, DefaultRuns = 5;

    /// <summary>0 when every replay ends as played; the ones that differ are named on the output.</summary>
    public static int Run(LabContent content, IReadOnlyCollection<string> names, int? runsPerLevel, TextWriter output)
    {
        var levels = names.Count > 0 ? content.Select(names) : Spread([.. content.Levels.Where(l => !l.Daily)], DefaultLevels);
        int runs = runsPerLevel ?? DefaultRuns;
        var jobs = (from level in levels from seed in Enumerable.Range(1, runs) select (level, seed)).ToList();
        var differing = new ConcurrentBag<string>();
        long bytes = 0, largest = 0;
        int done = 0;
        var time = LabRunner.Time(() => Parallel.ForEach(jobs, job =>
        {
            // The styles take turns, so both kinds of play are recorded.
            var style = job.seed % 2 == 1 ? BotStyle.Careful : BotStyle.Casual;
            var run = LabRunner.PlayOne(job.level, style, job.seed, content.ResourcesDir, record: true);
            string name = $"{job.level} {style.ToString().ToLowerInvariant()} seed {job.seed}";
            string? problem = null;
            if (run.Replay is null) problem = "no replay was recorded";
            else
            {
                var file = ReplayFile.Write(run.Replay);
                Interlocked.Add(ref bytes, file.Length);
                InterlockedMax(ref largest, file.Length);
                var read = ReplayFile.Read(file, out problem);
                if (read is not null)
                {
                    var verdict = ReplayPlayer.Verify(read, content.ResourcesDir);
                    if (!verdict.Matches) problem = verdict.ToString();
                }
            }
            if (problem is not null) differing.Add($"{name}: {problem}");
            Interlocked.Increment(ref done);
        }));
        foreach (string line in differing.Order(StringComparer.Ordinal)) output.WriteLine("DIFFERS " + line);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Replays: {jobs.Count} runs over {levels.Count} levels recorded and played back in {time.Wall.TotalSeconds:0.0} s; {jobs.Count - differing.Count} ended as played, {differing.Count} differ. Files {bytes / Math.Max(1, jobs.Count) / 1024.0:0.0} KB on average, {largest / 1024.0:0.0} KB the largest."));
        return differing.IsEmpty ? 0 : 1;
    }

    /// <summary>count levels evenly spread from the first to the last.</summary>
    public static IReadOnlyList<LabLevel> Spread(IReadOnlyList<LabLevel> levels, int count)
    {
        if (levels.Count <= count) return levels;
        return [.. Enumerable.Range(0, count).Select(i => levels[(int)Math.Round(i * (levels.Count - 1) / (double)(count - 1))])];
    }

    private static void InterlockedMax(ref long target, long value)
    {
        long seen;
        while (value > (seen = Interlocked.Read(ref target)) && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
