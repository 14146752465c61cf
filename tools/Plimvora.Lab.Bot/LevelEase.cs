using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Whether a level gives itself away: the careful bot clears it with most of its shots unused, or one of the
/// first shots takes more than half of the board, so the player hardly plays it. The first levels teach the
/// game and may be that easy.
/// </summary>
public static class LevelEase
{
    /// <summary>The levels that may be as easy as they like: they teach the game.</summary>
    public const int FirstLevels = 5;
    /// <summary>A careful clear with more than this share of the shots left is too easy.</summary>
    public const double ShotsLeftShare = 0.75;
    /// <summary>One shot taking more than this share of the board's bubbles, early on, gives the level away.</summary>
    public const double BoardShare = 0.5;
    /// <summary>The shots that count as early.</summary>
    public const int EarlyShots = 3;
    /// <summary>An early shot giving the level away in at least this share of a style's runs, its usual play, makes it too easy.</summary>
    public const double EarlyRuns = 0.5;

    /// <summary>The largest share of the board's bubbles one shot of the run took off.</summary>
    public static double LargestShare(LabRun run, int bubbles) => bubbles == 0 ? 0 : Math.Min(1, (double)run.Run.LargestDrop / bubbles);

    /// <summary>Whether one of the run's first shots took more than half of the board.</summary>
    public static bool EarlyGiveaway(LabRun run, int bubbles) =>
        run.Run.LargestDropShot is > 0 and <= EarlyShots && LargestShare(run, bubbles) > BoardShare;

    /// <summary>Why the level is too easy, one reason a line; none for a level that is not, or one of the first.</summary>
    public static List<string> Reasons(LevelStats level)
    {
        var reasons = new List<string>();
        if (level.Level.Daily || level.Level.Number <= FirstLevels) return reasons;
        if (level[BotStyle.Careful] is { Clears: > 0 } careful && level.Shots > 0 && careful.MedianShotsLeft > ShotsLeftShare * level.Shots)
            reasons.Add(string.Create(CultureInfo.InvariantCulture,
                $"{level.Level}: the careful bot clears it with {careful.MedianShotsLeft:0} of its {level.Shots} shots left, more than {ShotsLeftShare:0%}"));
        foreach (var style in level.Styles.Keys.Order())
        {
            var runs = level.Runs.Where(r => r.Style == style).ToList();
            int early = runs.Count(r => EarlyGiveaway(r, level.Bubbles));
            if (runs.Count > 0 && early >= EarlyRuns * runs.Count)
                reasons.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{level.Level}: in {early} of {runs.Count} {RunsFile.StyleName(style)} runs one of the first {EarlyShots} shots took more than {BoardShare:0%} of its {level.Bubbles} bubbles"));
        }
        return reasons;
    }
}
