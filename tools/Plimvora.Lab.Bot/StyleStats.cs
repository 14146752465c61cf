namespace Plimvora.Lab;

/// <summary>What the runs of one level in one style came to.</summary>
public sealed class StyleStats
{
    public BotStyle Style { get; }
    public int Runs { get; }
    public int Clears { get; }
    public double ClearRate => Runs == 0 ? 0 : (double)Clears / Runs;
    /// <summary>Median shots left at a clear (NaN without a clear).</summary>
    public double MedianShotsLeft { get; }
    /// <summary>Shots left on average over every run, a run not cleared leaving none.</summary>
    public double MeanShotsLeft { get; }
    /// <summary>Score of the cleared runs at the 10th, 25th, 50th, 75th and 90th percentile.</summary>
    public double[] ScorePercentiles { get; }
    /// <summary>Runs ending with 0, 1, 2 and 3 stars (a failed run has none).</summary>
    public int[] Stars { get; } = new int[4];
    public double MeanTurns { get; }
    public double MeanSeconds { get; }
    public int Stuck { get; }
    public int Refused { get; }
    public int Errors { get; }
    public int Warnings { get; }

    public static readonly double[] ScoreQuantiles = [0.1, 0.25, 0.5, 0.75, 0.9];

    public StyleStats(BotStyle style, IReadOnlyList<LevelRun> runs)
    {
        Style = style;
        Runs = runs.Count;
        var cleared = runs.Where(r => r.Cleared).ToList();
        Clears = cleared.Count;
        MedianShotsLeft = Percentile.Of([.. cleared.Select(r => (double)r.ShotsLeft).Order()], 0.5);
        var scores = cleared.Select(r => (double)r.Score).Order().ToList();
        ScorePercentiles = [.. ScoreQuantiles.Select(q => Percentile.Of(scores, q))];
        foreach (var run in runs) Stars[run.Cleared ? Math.Clamp(run.Stars, 0, 3) : 0]++;
        MeanShotsLeft = runs.Count == 0 ? 0 : runs.Average(r => r.Cleared ? r.ShotsLeft : 0);
        MeanTurns = runs.Count == 0 ? 0 : runs.Average(r => r.Shots);
        MeanSeconds = runs.Count == 0 ? 0 : runs.Average(r => r.Seconds);
        Stuck = runs.Count(r => r.Stuck);
        Refused = runs.Count(r => r.Refused);
        Errors = runs.Sum(r => r.Complaints.Count(RunText.IsError));
        Warnings = runs.Sum(r => r.Complaints.Count(c => !RunText.IsError(c)));
    }

    /// <summary>Share of runs won with three stars.</summary>
    public double ThreeStarRate => Runs == 0 ? 0 : (double)Stars[3] / Runs;
}
