using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Whether the numbered levels tell skill apart: the careful style clears every level at least as often as the
/// casual one, and wins three stars more often on most of them. Daily mission levels are shown apart: their
/// shots and stars are set for the daily missions, not along the level map's curve.
/// </summary>
public sealed record Separation(List<string> ClearedLessOften, List<string> NoMoreThreeStars, int Levels)
{
    public Separation? Daily { get; init; }

    /// <summary>Share of levels on which the careful style must win three stars more often.</summary>
    public const double ThreeStarShare = 0.8;

    public static Separation Of(IReadOnlyList<LevelStats> levels)
    {
        var daily = levels.Where(l => l.Level.Daily).ToList();
        return Count(levels.Where(l => !l.Level.Daily)) with { Daily = daily.Count > 0 ? Count(daily) : null };
    }

    private static Separation Count(IEnumerable<LevelStats> levels)
    {
        var less = new List<string>();
        var stars = new List<string>();
        int counted = 0;
        foreach (var level in levels)
        {
            if (level[BotStyle.Careful] is not { } careful || level[BotStyle.Casual] is not { } casual) continue;
            counted++;
            if (careful.ClearRate < casual.ClearRate) less.Add(level.Level.Name);
            if (careful.ThreeStarRate <= casual.ThreeStarRate) stars.Add(level.Level.Name);
        }
        return new Separation(less, stars, counted);
    }

    public double ThreeStarRate => Levels == 0 ? 1 : 1 - (double)NoMoreThreeStars.Count / Levels;
    public bool Holds => ClearedLessOften.Count == 0 && ThreeStarRate >= ThreeStarShare;

    public IEnumerable<string> Lines
    {
        get
        {
            yield return ClearedLessOften.Count == 0
                ? "The careful style clears every level at least as often as the casual one."
                : $"The casual style clears more often on level(s) {string.Join(", ", ClearedLessOften)}.";
            string share = string.Create(CultureInfo.InvariantCulture,
                $"The careful style wins three stars more often on {ThreeStarRate:0%} of the levels (at least {ThreeStarShare:0%} wanted)");
            yield return share + (NoMoreThreeStars.Count > 0 ? $"; not on {string.Join(", ", NoMoreThreeStars)}." : ".");
            if (Daily is { } daily)
                foreach (string line in daily.Lines) yield return "Daily mission levels: " + line;
        }
    }
}
