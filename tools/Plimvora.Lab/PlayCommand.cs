/*
 * Plays a single level with one style and seed, prints the trace, the outcome and the logged
 * complaints, and saves a replay when a file was named. LabRunner.PlayOne does the playing; this
 * code checks the arguments, reports and picks the exit code.
 */
using System.Globalization;

namespace Plimvora.Lab;

/// <summary>Plays one level once and prints every shot the bot took and how the level ended.</summary>
public static class PlayCommand
{
    public static int Run(LabOptions options)
    {
        if (options.Levels.Count != 1) throw new ArgumentException("play takes one LEVEL");
        using var content = LabContent.Open(options.Resources);
        var level = content.Select(options.Levels)[0];
        // Recording is switched on just when --replay names a file to write.
        var result = LabRunner.PlayOne(level, options.Style, options.Seed, content.ResourcesDir, record: options.Replay is not null);
        var run = result.Run;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level}, {options.Style.ToString().ToLowerInvariant()} style, seed {options.Seed}"));
        Console.WriteLine(result.Trace);
        Console.WriteLine(RunText.Outcome(result));
        foreach (string line in run.Complaints) Console.WriteLine("  logged " + line);
        if (options.Replay is { } file && result.Replay is { } replay)
        {
            // The full path gives a folder even for a bare file name; it is null for a root.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(file, Plimvora.Replays.ReplayFile.Write(replay));
            Console.WriteLine("Replay: " + file);
        }
        // Clearing the level plays no part in the exit code: a lost run without a fault or a
        // logged error still gives 0, and warnings do not count.
        return run.Fault is null && !run.Complaints.Any(RunText.IsError) ? 0 : 1;
    }
}
