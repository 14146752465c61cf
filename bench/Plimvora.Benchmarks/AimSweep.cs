using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Plimvora.Benchmarks;

/// <summary>
/// The whole guide recomputation (every segment's rays, the dots, the landing-cell search and the preview) timed
/// one by one over many aims across the launcher's whole fan on a busy level, for its tail: a player sweeping
/// the aim gets one recomputation a frame, and the slowest of them is what stutters. Prints the percentiles.
/// Run with <c>dotnet run -c Release --project bench/Plimvora.Benchmarks -- aim-sweep</c>.
/// </summary>
internal static class AimSweep
{
    private const int WarmUpAims = 5_000;
    private const int MeasuredAims = 40_000;

    public static int Run()
    {
        using var board = LevelPlayBoard.Open();
        var shooter = board.Shooter;
        var random = new Random(7);
        var aims = new Vector2[WarmUpAims + MeasuredAims];
        var launcher = BoardSetup.Launcher(board.Host);
        for (int i = 0; i < aims.Length; i++)
        {
            float radians = (-85f + 170f * random.NextSingle()) * MathF.PI / 180f;
            float reach = 2f + 10f * random.NextSingle();
            aims[i] = board.ScreenPoint(launcher + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * reach);
        }

        var ticks = new long[MeasuredAims];
        for (int i = 0; i < aims.Length; i++)
        {
            board.HoldPointer(aims[i]);
            long start = Stopwatch.GetTimestamp();
            shooter.DrawGuideLine();
            long spent = Stopwatch.GetTimestamp() - start;
            if (i >= WarmUpAims) ticks[i - WarmUpAims] = spent;
        }
        Array.Sort(ticks);
        double Micro(double share) => ticks[Math.Min(ticks.Length - 1, (int)(share * ticks.Length))] * 1e6 / Stopwatch.Frequency;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "guide recomputation over {0} aims: median {1:F1} µs, p90 {2:F1} µs, p99 {3:F1} µs, max {4:F1} µs",
            MeasuredAims, Micro(0.5), Micro(0.9), Micro(0.99), Micro(1.0)));
        return 0;
    }
}
