using System.Globalization;
using Plimvora.Level;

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
                ? AimedTuner.Propose(level, difficulty, LevelFiles.Bubbles(row), [.. group], Along(rates, levels, level))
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
}
