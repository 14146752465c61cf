using System.Globalization;

namespace Plimvora.Lab;

/// <summary>Every level played by the careful bot with five seeds; fails when one is not cleared in four of them with a shot to spare on average.</summary>
public static class GateCommand
{
    public static int Run(LabOptions options)
    {
        using var content = LabContent.Open(options.Resources);
        var levels = content.Select(options.Levels);
        int runs = options.Runs ?? Gate.Runs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Gate: {levels.Count} level files, {runs} careful runs each, on {options.Jobs ?? Environment.ProcessorCount} cores"));
        List<LabRun> results = [];
        var time = LabRunner.Time(() => results = new LabRunner(content) { Progress = new ProgressLine().Report, Parallelism = options.Jobs ?? Environment.ProcessorCount }
            .Play(levels, [BotStyle.Careful], runs));
        var failures = Gate.Failures(LevelStats.Of(results), runs);
        foreach (string failure in failures) Console.WriteLine("FAIL " + failure);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Gate {(failures.Count == 0 ? "passed" : "failed")}: {levels.Count} levels, {results.Count} runs in {time}"));
        return failures.Count == 0 ? 0 : 1;
    }
}
