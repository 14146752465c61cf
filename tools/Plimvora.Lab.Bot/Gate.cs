using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// The check every level must pass before it ships: the careful bot clears it within its shots in at least
/// four of five seeded runs with at least one shot to spare on average (a run not cleared spares none), so a
/// level that a small change to its board would tip over fails before it ships; no run gets stuck, and the game
/// logs no error while it is played. A file the game refuses fails.
/// </summary>
public static class Gate
{
    public const int Runs = 5;
    public const int Clears = 4;
    /// <summary>Shots the careful runs must have left on average.</summary>
    public const int ShotsToSpare = 1;

    /// <summary>One line per failing level, naming it and what it came to; empty when every level passes.</summary>
    public static List<string> Failures(IEnumerable<LevelStats> levels, int runs = Runs)
    {
        int needed = (int)Math.Ceiling(runs * (double)Clears / Runs);
        var failures = new List<string>();
        foreach (var level in levels)
        {
            var careful = level[BotStyle.Careful];
            var runsOfLevel = level.Runs.Where(r => r.Style == BotStyle.Careful).ToList();
            if (careful is null) continue;
            if (runsOfLevel.FirstOrDefault(r => r.Run.Refused) is { } refused)
            {
                failures.Add($"{level.Level}: the game refused its file: {refused.Run.Fault}");
                continue;
            }
            if (careful.Clears < needed)
                failures.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{level.Level}: cleared by the careful bot in {careful.Clears} of {careful.Runs} runs ({careful.ClearRate:0%}) within its {level.Shots} shots; {needed} of {careful.Runs} needed"));
            else if (careful.MeanShotsLeft < ShotsToSpare)
                failures.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{level.Level}: the careful bot has {careful.MeanShotsLeft:0.0} of its {level.Shots} shots left on average ({string.Join(", ", runsOfLevel.Select(r => r.Run.Cleared ? r.Run.ShotsLeft : 0))}); at least {ShotsToSpare:0.0} to spare needed"));
            foreach (var stuck in runsOfLevel.Where(r => r.Run.Stuck))
                failures.Add($"{level.Level}: seed {stuck.Seed} stuck: {stuck.Run.Fault}\n{stuck.Trace}");
            foreach (var run in level.Runs)
                foreach (string error in run.Run.Complaints.Where(RunText.IsError).Distinct())
                    failures.Add($"{level.Level}: {run.Style.ToString().ToLowerInvariant()} seed {run.Seed} logged {error}");
        }
        return failures;
    }
}
