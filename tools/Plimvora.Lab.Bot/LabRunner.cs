using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Plimvora.Hosting;
using Plimvora.Replays;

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
    /// <summary>When given, only this shard's part of the runs is played.</summary>
    public LabShard? Shard { get; init; }
    /// <summary>How long each run is expected to take: the longest are started first.</summary>
    public RunEstimates Estimates { get; init; } = RunEstimates.Recorded();

    /// <summary>Where <see cref="Play"/> writes the replays of the runs that did not clear (failed or stuck); null: none are recorded.</summary>
    public string? ReplayDir { get; init; }

    /// <summary>Plays one run; with <paramref name="record"/> its replay comes with it, whatever the run's end.</summary>
    public static LabRun PlayOne(LabLevel level, BotStyle style, int seed, string resourcesDir, double runLimit = 600, bool record = false)
    {
        var watch = Stopwatch.StartNew();
        LevelRun run;
        Replay? replay = null;
        GameHost? host = null;
        try
        {
            host = LabHost.StartToMain(new HeadlessOptions { ResourcesDir = resourcesDir, Seed = seed });
            if (record) host.RecordReplays().Ended = r => replay = r;
            run = new LevelBot(host, style, seed).Play(level.Number, runLimit);
            // A run that got stuck has not ended its level: its replay ends where the bot gave up.
            host.Recorder?.End(ReplayEnding.Quit);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A game that throws has not ended its level: the run is reported, never retried.
            run = new LevelRun(level.Number, "", 0, 0, 0, 0, $"the game threw {e.GetType().Name}: {e.Message}");
            // A game too broken to say where it stood goes without its replay; the run still says what happened.
            try { host?.Recorder?.End(ReplayEnding.Crash); }
            catch (Exception) { replay = null; }
        }
        finally
        {
            host?.Dispose();
        }
        return new LabRun(level, style, seed, run) { Replay = replay, Wall = watch.Elapsed };
    }

    /// <summary>The file name of a run's replay: "Hard-3-casual-7.plimreplay".</summary>
    public static string ReplayName(LabRun run) =>
        string.Create(CultureInfo.InvariantCulture, $"{run.Level.Name.Replace('/', '-')}-{run.Style.ToString().ToLowerInvariant()}-{run.Seed}{Replays.ReplayFile.Extension}");

    private LabRun KeepReplay(LabRun run)
    {
        if (ReplayDir is null || run.Replay is not { } replay || run.Run.Cleared || run.Run.Refused) return run with { Replay = null };
        Directory.CreateDirectory(ReplayDir);
        string file = Path.Combine(ReplayDir, ReplayName(run));
        File.WriteAllBytes(file, Replays.ReplayFile.Write(replay));
        return run with { Replay = null, ReplayFile = file };
    }

    /// <summary>Plays each level runs times per style, seeds firstSeed, firstSeed + 1, …; results in level, style, seed order.</summary>
    public List<LabRun> Play(IReadOnlyList<LabLevel> levels, IReadOnlyList<BotStyle> styles, int runs, int firstSeed = 1)
    {
        // The longest runs go first and each free core takes the next: the last to end are short ones, so no
        // core is left alone with a long run while the others wait. A shard takes its part of the runs in their
        // fixed order first, so the split is the same however long the runs are expected to take.
        var jobs = LabSchedule.LongestFirst(
            (from level in levels
             from style in styles
             from seed in Enumerable.Range(firstSeed, runs)
             select (level, style, seed))
            .Where((_, index) => Shard is not { } shard || shard.Holds(index)),
            j => Estimates.Seconds(j.level, j.style));
        var results = new ConcurrentBag<LabRun>();
        int done = 0;
        string resources = ResourcesDir ?? content.ResourcesDir;
        LabSchedule.Run(jobs, Parallelism, job =>
        {
            var result = KeepReplay(PlayOne(job.level, job.style, job.seed, resources, RunLimit, record: ReplayDir is not null));
            results.Add(result);
            Progress?.Invoke(result, Interlocked.Increment(ref done), jobs.Count);
        });
        return InRunOrder(results, levels);
    }

    /// <summary>The runs in the order every table of them keeps: by the levels' order, then style, then seed.</summary>
    public static List<LabRun> InRunOrder(IEnumerable<LabRun> runs, IEnumerable<LabLevel> levels)
    {
        var order = levels.Select((l, i) => (l.Name, i)).ToDictionary(x => x.Name, x => x.i);
        return [.. runs.OrderBy(r => order[r.Level.Name]).ThenBy(r => r.Style).ThenBy(r => r.Seed)];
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
