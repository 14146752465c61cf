using System.Globalization;
using Plimvora.Level;
using Plimvora.UI;

namespace Plimvora.Lab;

/// <summary>
/// Plays every level with shots to spare and proposes its shots and star thresholds; with --write they go
/// into the level files (the stars of --keep-stars levels stay as they are). With --casual the shots are the
/// fewest with which the casual style clears as often as asked, the careful one nearly always and the gate's
/// seeds with shots to spare; the stars then follow from the runs as they end with those shots.
/// </summary>
public static class TuneCommand
{
    public const int DefaultRuns = 40;

    /// <summary>How often the careful style clears a level given the aimed shots, at least: a hard one may fail it more.</summary>
    public static double CarefulRate(int difficulty) => difficulty > 0 ? 0.9 : 0.95;

    /// <summary>The shots the careful style keeps on the gate's seeds, on average, at least (a failed run keeps none).</summary>
    public const double GateSpare = 2;

    /// <summary>How many of the gate's seeds the careful style clears, at least: all of them unless the level is hard.</summary>
    public static int GateClears(int difficulty) => difficulty > 0 ? Gate.Clears : Gate.Runs;

    public static int Run(LabOptions options)
    {
        using var content = LabContent.Open(options.Resources);
        var levels = content.Select(options.Levels);
        int runs = options.Runs ?? DefaultRuns;
        // Every level gets at least a shot per bubble, so each run shows how many it needed.
        string spare = LevelFiles.WithShots((_, shipped, bubbles) => Math.Max(shipped, bubbles), content.ResourcesDir);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Tune: {levels.Count} level files, {runs} runs per style with shots to spare, on {options.Jobs ?? Environment.ProcessorCount} cores"));
        var results = new LabRunner(content) { ResourcesDir = spare, Progress = new ProgressLine().Report, Parallelism = options.Jobs ?? Environment.ProcessorCount }
            .Play(levels, [BotStyle.Careful, BotStyle.Casual], runs);
        Directory.Delete(spare, recursive: true);

        Console.WriteLine("level  shots  stars (1/2/3/max)                 careful clear/3★  casual clear/3★");
        int faults = 0;
        foreach (var group in results.GroupBy(r => r.Level))
        {
            var level = group.Key;
            var row = LevelFiles.Read(level.Path);
            if (group.Any(r => r.Run.Fault is not null))
            {
                faults++;
                Console.WriteLine($"{level}: not tuned, a run did not end: {group.First(r => r.Run.Fault is not null).Run.Fault}");
                continue;
            }
            int difficulty = int.Parse(row[LevelColumns.LEVEL_DIFFICULTY], CultureInfo.InvariantCulture);
            var proposal = options.CasualRate is { } rates
                ? Aimed(level, difficulty, LevelFiles.Bubbles(row), [.. group], Along(rates, levels, level))
                : StarTuner.Propose(level, level.Number % LabContent.DailyBase, difficulty, LevelFiles.Bubbles(row), [.. group]);
            bool keepStars = options.KeepStars.Contains(level.Name);
            string old = string.Join("/", new[] { LevelColumns.StarScore(0), LevelColumns.StarScore(1), LevelColumns.StarScore(2), LevelColumns.STAR_MAX }.Select(c => row[c]));
            string proposed = keepStars ? old + " (kept)" : string.Join("/", proposal.Stars);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level.Name,5}  {row[LevelColumns.BUBBLE_COUNT],3}→{proposal.Shots,-3} {old,-15}→ {proposed,-20} {proposal.CarefulRate,5:0%}/{proposal.CarefulThreeStars,-4:0%}  {proposal.CasualRate,5:0%}/{proposal.CasualThreeStars:0%}"));
            if (!options.Write) continue;
            var values = new Dictionary<string, string> { [LevelColumns.BUBBLE_COUNT] = proposal.Shots.ToString(CultureInfo.InvariantCulture) };
            if (!keepStars)
                for (int i = 0; i < 4; i++)
                    values[i < 3 ? LevelColumns.StarScore(i) : LevelColumns.STAR_MAX] = proposal.Stars[i].ToString(CultureInfo.InvariantCulture);
            LevelFiles.SetColumns(level.Path, values);
        }
        if (options.Write) Console.WriteLine("Written into the level files; run validate to check them against fresh runs.");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>The rate aimed at on this level: from the first rate on the lowest level number listed to the last on the highest.</summary>
    private static double Along((double first, double last) rates, IReadOnlyList<LabLevel> levels, LabLevel level)
    {
        int lowest = levels.Min(l => l.Number), highest = levels.Max(l => l.Number);
        return highest == lowest ? rates.first : rates.first + (rates.last - rates.first) * (level.Number - lowest) / (highest - lowest);
    }

    /// <summary>
    /// The level with the fewest shots that clear casual runs at the rate asked, careful ones at least as often
    /// and nearly always, and the gate's seeds (all, or four of five on a hard level) with shots to spare. Its
    /// stars are the tuner's for the runs as they end with those shots: a clear within them scores its bonus
    /// bubbles, one that needed more fails.
    /// </summary>
    private static TuneProposal Aimed(LabLevel level, int difficulty, int bubbles, IReadOnlyList<LabRun> runs, double casualRate)
    {
        var careful = runs.Where(r => r.Style == BotStyle.Careful).ToList();
        var casual = runs.Where(r => r.Style == BotStyle.Casual).ToList();
        var gate = careful.Where(r => r.Seed <= Gate.Runs).ToList();
        int most = Math.Max(1, runs.Max(r => r.Run.Shots));
        int shots = 1;
        while (shots < most && !(Rate(casual, shots) >= casualRate
            && Rate(careful, shots) >= Math.Max(CarefulRate(difficulty), Rate(casual, shots))
            && gate.Count(r => Cleared(r, shots)) >= GateClears(difficulty)
            && gate.Average(r => Cleared(r, shots) ? shots - r.Run.Shots : 0) >= GateSpare))
            shots++;
        var ended = runs.Select(r => r with { Run = EndedWith(r.Run, shots) }).ToList();
        // Every run now ends on its last shot, so the tuner keeps exactly these shots whatever the difficulty.
        return StarTuner.Propose(level, level.Number % LabContent.DailyBase, Math.Max(1, difficulty), bubbles, ended);
    }

    private static bool Cleared(LabRun run, int shots) => run.Run.Cleared && run.Run.Shots <= shots;

    private static double Rate(List<LabRun> runs, int shots) => runs.Count == 0 ? 0 : runs.Count(r => Cleared(r, shots)) / (double)runs.Count;

    /// <summary>How a run played with shots to spare ends when the level gives it these shots.</summary>
    private static LevelRun EndedWith(LevelRun run, int shots) => run.Cleared && run.Shots <= shots
        ? run with { Score = run.Score + StarTuner.BonusBubble * (shots - run.Shots - run.ShotsLeft), Shots = shots, ShotsLeft = 0 }
        : run with { EndWindow = WindowNames.fail, Shots = shots, ShotsLeft = 0 };
}
