using System.Globalization;
using Plimvora.Editor;

namespace Plimvora.Lab;

/// <summary>
/// The editor's bot test: plays a level file 20 times per style on a copy of the packaged resources, on a
/// worker thread so the editor keeps drawing, and sums the runs up in a line per style.
/// </summary>
public sealed class LabLevelBotTest(string? resourcesDir = null) : ILevelBotTest
{
    public const int Runs = 20;

    private Task<string>? running;

    public bool IsRunning => running is { IsCompleted: false };

    public string? Result => running is { IsCompleted: true } done ? done.GetAwaiter().GetResult() : null;

    public bool Start(int level, string levelFile)
    {
        if (IsRunning) return false;
        running = Task.Run(() => Play(level, levelFile, resourcesDir));
        return true;
    }

    /// <summary>Plays the file as level <paramref name="level"/> and describes what both styles made of it.</summary>
    public static string Play(int level, string levelFile, string? resourcesDir = null, int runs = Runs)
    {
        string scratch = LevelFiles.CopyResources(resourcesDir);
        try
        {
            File.Copy(levelFile, Path.Combine(scratch, "LevelData", $"LevelData_{level}.csv"), overwrite: true);
            using var content = LabContent.Open(scratch);
            var played = new LabLevel(level.ToString(CultureInfo.InvariantCulture), levelFile, level);
            var results = new LabRunner(content).Play([played], [BotStyle.Careful, BotStyle.Casual], runs);
            return Describe(new LevelStats(played, results), runs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Bot test of level {level} failed: {e.Message}";
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Describe(LevelStats stats, int runs)
    {
        if (stats.Runs.FirstOrDefault(r => r.Run.Refused) is { } refused)
            return $"Bot test of level {stats.Level.Name}: the game refused the file: {refused.Run.Fault}";
        string Style(BotStyle style)
        {
            var s = stats[style]!;
            string left = double.IsNaN(s.MedianShotsLeft) ? "-" : s.MedianShotsLeft.ToString("0", CultureInfo.InvariantCulture);
            return string.Create(CultureInfo.InvariantCulture,
                $"{style}: cleared {s.ClearRate:0%}, {left} shots left, stars 0/1/2/3 won {string.Join("/", s.Stars)}{(s.Stuck > 0 ? $", {s.Stuck} stuck" : "")}");
        }
        // Two lines, one a style, so the message panel shows them whole.
        return $"Level {stats.Level.Name}, {runs} runs each. {Style(BotStyle.Careful)}\n{Style(BotStyle.Casual)}";
    }
}
