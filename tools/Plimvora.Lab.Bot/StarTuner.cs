namespace Plimvora.Lab;

/// <summary>
/// Proposes a level's shots and star thresholds from runs played with shots to spare. The bot plays the same
/// shots whatever it has left, so a run that needed u shots clears any level giving at least u, and then
/// scores what it scored before the clear plus a bonus bubble for each shot beyond u.
///
/// Shots: the fewest with which the careful style nearly always clears and the casual one clears as often as
/// the level's place and difficulty ask (nine in ten early on, seven in ten later, half on a hard level, a third on a
/// super hard one), the gate's seeds each clear with a shot to spare, and on a normal level a careful player
/// keeps shots to spare, many early and fewer later, but not most of them.
/// Stars: one for any clear, two for a clear above most casual clears and below most careful ones, three for
/// one like the careful style's best; the gauge's maximum is 1.3 times the third star.
/// </summary>
public static class StarTuner
{
    /// <summary>The least distance between two star markers, as a share of the score gauge.</summary>
    public const double MarkerGap = 0.12;

    public const int BonusBubble = 500;

    /// <param name="runs">Runs of one level in both styles, each with more shots than it needed.</param>
    public static TuneProposal Propose(LabLevel level, int levelNumber, int difficulty, int bubbles, IReadOnlyList<LabRun> runs)
    {
        var careful = Measured(runs, BotStyle.Careful);
        var casual = Measured(runs, BotStyle.Casual);
        double needCareful = difficulty > 0 ? 0.9 : 0.95;
        double needCasual = difficulty switch
        {
            0 => levelNumber <= 5 ? 0.9 : Math.Max(0.7, 0.9 - 0.2 * (levelNumber - 5) / 60.0),
            1 => 0.5,
            2 => 0.4,
            _ => 0.3,
        };
        // The most shots any run used, and one to spare.
        int most = Math.Max(1, runs.Max(r => r.Run.Shots)) + Gate.ShotsToSpare;
        int shots = 1;
        while (shots < most && !(Rate(careful, shots) >= needCareful && Rate(casual, shots) >= needCasual && SkillTells(careful, casual, shots)))
            shots++;
        int needed = shots;
        if (difficulty == 0)
        {
            // A normal level is generous: about a shot per two bubbles at first and per four by level 40, never
            // far beyond what a casual player needs, and a careful one keeps shots to spare.
            double perShot = Math.Min(4, 2 + levelNumber / 20.0);
            double margin = Math.Max(1.25, 2 - 0.75 * (levelNumber - 1) / 40.0);
            double casualNeed = Percentile.Of([.. casual.Where(r => r.cleared).Select(r => (double)r.used).Order()], 0.9);
            int generous = (int)Math.Ceiling(bubbles / perShot);
            if (!double.IsNaN(casualNeed)) generous = Math.Min(generous, (int)Math.Ceiling(casualNeed * margin));
            double spare = Math.Max(1.1, 1.5 - 0.4 * (levelNumber - 1) / 59.0);
            double typical = Percentile.Of([.. careful.Where(r => r.cleared).Select(r => (double)r.used).Order()], 0.5);
            shots = Math.Max(shots, generous);
            if (!double.IsNaN(typical)) shots = Math.Max(shots, (int)Math.Ceiling(typical * spare));
            // Yet not so generous that a careful player leaves most of them unused: that level gives itself away.
            if (levelNumber > LevelEase.FirstLevels && !double.IsNaN(typical))
                shots = Math.Max(needed, Math.Min(shots, (int)Math.Floor(typical / (1 - LevelEase.ShotsLeftShare) * 0.95)));
            // More shots help both styles: where they help the casual one more, more still, until skill tells again.
            while (shots < most && !SkillTells(careful, casual, shots)) shots++;
        }
        return At(level, bubbles, careful, casual, shots);
    }

    /// <summary>The star thresholds for a level given these shots, from runs played with shots to spare.</summary>
    public static TuneProposal WithShots(LabLevel level, int bubbles, IReadOnlyList<LabRun> runs, int shots) =>
        At(level, bubbles, Measured(runs, BotStyle.Careful), Measured(runs, BotStyle.Casual), shots);

    private static TuneProposal At(LabLevel level, int bubbles, List<(bool cleared, int used, int baseScore, int seed)> careful,
        List<(bool cleared, int used, int baseScore, int seed)> casual, int shots)
    {
        var good = Scores(careful, shots);
        var weak = Scores(casual, shots);
        var all = good.Concat(weak).Order().ToList();
        int star1 = RoundDown(Math.Min(bubbles * 12, all.Count > 0 ? all[0] * 0.8 : bubbles * 12));
        int star3 = ThirdStar(good, careful.Count, weak, casual.Count, star1 + 1000);
        double between = (Percentile.Of(weak.Count > 0 ? weak : good, 0.75) + Percentile.Of(good, 0.25)) / 2;
        int max = RoundTo(star3 * 1.3, 100);
        // The second star's marker keeps clear of the third's on the score gauge, so the two read as two goals.
        int star2 = RoundDown(Math.Min(between, star3 - MarkerGap * max));
        if (star2 < star1 + 500) star2 = RoundDown((star1 + star3) / 2.0);
        return new TuneProposal(level, shots, [star1, star2, star3, max], Rate(careful, shots), Rate(casual, shots),
            ThreeStars(good, careful.Count, star3), ThreeStars(weak, casual.Count, star3));
    }

    private static List<(bool cleared, int used, int baseScore, int seed)> Measured(IEnumerable<LabRun> runs, BotStyle style) =>
        [.. runs.Where(r => r.Style == style && r.Run.Fault is null)
            .Select(r => (r.Run.Cleared, r.Run.Shots, r.Run.Score - BonusBubble * r.Run.ShotsLeft, r.Seed))];

    private static double Rate(List<(bool cleared, int used, int baseScore, int seed)> runs, int shots) =>
        runs.Count == 0 ? 0 : runs.Count(r => r.cleared && r.used <= shots) / (double)runs.Count;

    /// <summary>
    /// Whether the shots let skill tell: the careful style clears at least as often as the casual one, on all the
    /// runs as on the gate's own seeds, and those seeds clear every one with a shot to spare, so the level passes
    /// the check it will meet with a run and a shot to spare, and a small change to its board does not tip it.
    /// </summary>
    private static bool SkillTells(List<(bool cleared, int used, int baseScore, int seed)> careful,
        List<(bool cleared, int used, int baseScore, int seed)> casual, int shots)
    {
        if (Rate(careful, shots) < Rate(casual, shots)) return false;
        int Clears(List<(bool cleared, int used, int baseScore, int seed)> runs, int spare) =>
            runs.Count(r => r.seed <= Gate.Runs && r.cleared && r.used <= shots - spare);
        return Clears(careful, Gate.ShotsToSpare) >= careful.Count(r => r.seed <= Gate.Runs) && Clears(careful, 0) >= Clears(casual, 0);
    }

    private static List<double> Scores(List<(bool cleared, int used, int baseScore, int seed)> runs, int shots) =>
        [.. runs.Where(r => r.cleared && r.used <= shots).Select(r => (double)(r.baseScore + BonusBubble * (shots - r.used))).Order()];

    private static double ThreeStars(List<double> scores, int runs, int star3) => runs == 0 ? 0 : scores.Count(s => s > star3) / (double)runs;

    /// <summary>
    /// The third star: the threshold that most separates the careful style's three-star clears from the casual
    /// style's, won by about a fifth to a half of the careful runs (nearest a third when several separate alike).
    /// </summary>
    private static int ThirdStar(List<double> good, int carefulRuns, List<double> weak, int casualRuns, int lowest)
    {
        int best = Math.Max(lowest, RoundDown(Percentile.Of(good, 0.7)));
        double bestGap = double.MinValue, bestDistance = double.MaxValue;
        foreach (double score in good.Distinct())
        {
            int t = RoundDown(score - 1);
            if (t < lowest) continue;
            double rate = ThreeStars(good, carefulRuns, t);
            if (rate is < 0.15 or > 0.5) continue;
            double gap = rate - ThreeStars(weak, casualRuns, t), distance = Math.Abs(rate - 0.3);
            if (gap > bestGap + 1e-9 || (Math.Abs(gap - bestGap) < 1e-9 && distance < bestDistance))
                (best, bestGap, bestDistance) = (t, gap, distance);
        }
        return best;
    }

    private static int RoundDown(double value) => (int)Math.Max(50, Math.Floor(value / 50) * 50);

    private static int RoundTo(double value, int step) => (int)Math.Max(step, Math.Round(value / step) * step);
}
