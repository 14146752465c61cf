using System.Collections.Concurrent;
using System.Diagnostics;
using Plimvora.Hosting;

namespace Plimvora.Lab;

/// <summary>
/// Plays level files headless, many at once: every run gets a game of its own on one of the machine's cores,
/// so a run depends on its level, style and seed alone.
/// </summary>
public sealed class LabRunner(LabContent content)
{
    /// <summary>Game seconds one run may take before it counts as stuck.</summary>
    public double RunLimit { get; init; } = 600;
    public int Parallelism { get; init; } = Environment.ProcessorCount;
    /// <summary>Told of every finished run, with how many have finished and how many there are.</summary>
    public Action<LabRun, int, int>? Progress { get; init; }
    /// <summary>The resources the game reads; the content's own unless a scratch copy is given.</summary>
    public string? ResourcesDir { get; init; }
    /// <summary>How long each run is expected to take: the longest are started first.</summary>
    public RunEstimates Estimates { get; init; } = RunEstimates.Recorded();

    public static LabRun PlayOne(LabLevel level, BotStyle style, int seed, string resourcesDir, double runLimit = 600)
    {
        var watch = Stopwatch.StartNew();
        LevelRun run;
        try
        {
            using var host = LabHost.StartToMain(new HeadlessOptions { ResourcesDir = resourcesDir, Seed = seed });
            run = new LevelBot(host, style, seed).Play(level.Number, runLimit);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A game that throws has not ended its level: the run is reported, never retried.
            run = new LevelRun(level.Number, "", 0, 0, 0, 0, $"the game threw {e.GetType().Name}: {e.Message}");
        }
        return new LabRun(level, style, seed, run) { Wall = watch.Elapsed };
    }

    /// <summary>Plays each level runs times per style, seeds firstSeed, firstSeed + 1, …; results in level, style, seed order.</summary>
    public List<LabRun> Play(IReadOnlyList<LabLevel> levels, IReadOnlyList<BotStyle> styles, int runs, int firstSeed = 1)
    {
        // The longest runs go first and each free core takes the next: the last to end are short ones, so no
        // core is left alone with a long run while the others wait.
        var jobs = LabSchedule.LongestFirst(
            from level in levels
            from style in styles
            from seed in Enumerable.Range(firstSeed, runs)
            select (level, style, seed),
            j => Estimates.Seconds(j.level, j.style));
        var results = new ConcurrentBag<LabRun>();
        int done = 0;
        string resources = ResourcesDir ?? content.ResourcesDir;
        LabSchedule.Run(jobs, Parallelism, job =>
        {
            var result = PlayOne(job.level, job.style, job.seed, resources, RunLimit);
            results.Add(result);
            Progress?.Invoke(result, Interlocked.Increment(ref done), jobs.Count);
        });
        var order = levels.Select((l, i) => (l, i)).ToDictionary(x => x.l.Name, x => x.i);
        return [.. results.OrderBy(r => order[r.Level.Name]).ThenBy(r => r.Style).ThenBy(r => r.Seed)];
    }

    /// <summary>Wall and processor time of an action, for the report.</summary>
    public static LabTimes Time(Action action)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        action();
        watch.Stop();
        process.Refresh();
        return new LabTimes(watch.Elapsed, process.TotalProcessorTime - cpu, Environment.ProcessorCount);
    }
}
