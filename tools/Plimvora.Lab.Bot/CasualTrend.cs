using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Whether the ordinary levels (numbered, of normal difficulty) grow harder along the map: the casual style's
/// clear rate, as a running mean over ten of them, starts near every clear and falls towards seven in ten by
/// level 300. Small local rises are allowed: after a run of harder levels an easier one is a rest.
/// </summary>
public sealed record CasualTrend(IReadOnlyList<(LabLevel Level, double Mean)> Running, double First, double Last, double LargestRise, int LastLevel)
{
    /// <summary>Ordinary levels in the running mean.</summary>
    public const int Window = 10;
    /// <summary>Ordinary levels at the start and at the end that are compared.</summary>
    public const int Span = 20;
    /// <summary>The casual clear rate over the first ordinary levels must be at least this.</summary>
    public const double FirstAtLeast = 0.9;
    /// <summary>By <see cref="EndLevel"/> the casual clear rate over the last ordinary levels is about 70 %, at most this.</summary>
    public const double EndAtMost = 0.8;
    public const int EndLevel = 300;
    /// <summary>How far the running mean may rise again above the lowest it has been.</summary>
    public const double LocalRise = 0.1;
    /// <summary>Whether a trend that does not hold fails validate; otherwise it is reported alone.</summary>
    public static readonly bool Enforced = true;

    public static CasualTrend? Of(IEnumerable<LevelStats> levels) =>
        Of([.. levels.Where(l => !l.Level.Daily && l.Difficulty == 0 && l[BotStyle.Casual] is not null)
            .Select(l => (l.Level, l[BotStyle.Casual]!.ClearRate))]);

    /// <summary>The trend of the ordinary levels' casual clear rates; none for fewer than <see cref="Span"/> of them.</summary>
    public static CasualTrend? Of(IReadOnlyList<(LabLevel Level, double Rate)> levels)
    {
        var ordinary = levels.OrderBy(l => l.Level.Number).Select(l => l.Level).ToList();
        if (ordinary.Count < Span) return null;
        double[] rates = [.. levels.OrderBy(l => l.Level.Number).Select(l => l.Rate)];
        var running = new List<(LabLevel, double)>();
        double lowest = double.MaxValue, rise = 0;
        for (int i = Window - 1; i < rates.Length; i++)
        {
            double mean = rates[(i - Window + 1)..(i + 1)].Average();
            running.Add((ordinary[i], mean));
            rise = Math.Max(rise, mean - lowest);
            lowest = Math.Min(lowest, mean);
        }
        return new CasualTrend(running, rates[..Span].Average(), rates[^Span..].Average(), rise, ordinary[^1].Number);
    }

    public bool StartsEasy => First >= FirstAtLeast;
    public bool Falls => Last < First;
    public bool EndsHard => LastLevel < EndLevel || Last <= EndAtMost;
    public bool Holds => StartsEasy && Falls && EndsHard && LargestRise <= LocalRise;

    public IEnumerable<string> Failures
    {
        get
        {
            if (!StartsEasy) yield return Invariant($"the casual bot clears {First:0%} of the first {Span} ordinary levels, not at least {FirstAtLeast:0%}");
            if (!Falls) yield return Invariant($"the casual clear rate does not fall: {First:0%} over the first {Span} ordinary levels, {Last:0%} over the last {Span}");
            if (!EndsHard) yield return Invariant($"the casual bot still clears {Last:0%} of the last {Span} ordinary levels by level {LastLevel}, not at most {EndAtMost:0%}");
            if (LargestRise > LocalRise) yield return Invariant($"the casual clear rate's running mean over {Window} ordinary levels rises {LargestRise:0%} above its lowest, more than {LocalRise:0%}");
        }
    }

    public string Summary => Invariant(
        $"Casual clear rate over {Window} ordinary levels: {First:0%} over the first {Span}, {Last:0%} over the last {Span} (up to level {LastLevel}), about 70% wanted by level {EndLevel}; the running mean rises at most {LargestRise:0%} above its lowest ({LocalRise:0%} allowed).");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
