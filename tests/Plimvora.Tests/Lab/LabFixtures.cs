using Plimvora.Lab;
using Plimvora.UI;

namespace Plimvora.Tests.Lab;

/// <summary>Runs made up for a shipped level file, to check what the lab makes of them without playing.</summary>
internal static class LabFixtures
{
    public static LabLevel Shipped(int number) =>
        new(number.ToString(System.Globalization.CultureInfo.InvariantCulture), Path.Combine(LevelFiles.LevelFolder, $"LevelData_{number}.csv"), number);

    /// <summary>A run that cleared with the shots left given, or failed when shotsLeft is negative.</summary>
    public static LabRun Run(LabLevel level, BotStyle style, int seed, int shotsLeft, int drop = 0, int dropShot = 0) =>
        new(level, style, seed, new LevelRun(level.Number, shotsLeft >= 0 ? WindowNames.clear : WindowNames.fail, 10000 + 100 * seed, shotsLeft >= 0 ? 2 : 0, 12, Math.Max(0, shotsLeft), null)
        {
            LargestDrop = drop,
            LargestDropShot = dropShot,
            Seconds = 30,
        });

    /// <summary>One run per entry, seeds 1, 2, …</summary>
    public static IEnumerable<LabRun> Runs(LabLevel level, BotStyle style, params int[] shotsLeft) =>
        shotsLeft.Select((left, i) => Run(level, style, i + 1, left));
}
