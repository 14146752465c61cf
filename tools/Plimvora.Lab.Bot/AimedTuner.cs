namespace Plimvora.Lab;

/// <summary>
/// Shots aimed at a casual clear rate: the fewest with which the casual style clears as often as asked, the
/// careful one at least as often and nearly always, and the gate's seeds (all, or four of five on a hard level)
/// with shots to spare. The level is written with exactly those shots, so the rates it reports are the rates
/// its players meet; the stars follow from the runs as they end with those shots.
/// </summary>
public static class AimedTuner
{
    /// <summary>How often the careful style clears a level given the aimed shots, at least: a hard one may fail it more.</summary>
    public static double CarefulRate(int difficulty) => difficulty > 0 ? 0.9 : 0.95;

    /// <summary>The shots the careful style keeps on the gate's seeds, on average, at least (a failed run keeps none).</summary>
    public const double GateSpare = 2;

    /// <summary>How many of the gate's seeds the careful style clears, at least: all of them unless the level is hard.</summary>
    public static int GateClears(int difficulty) => difficulty > 0 ? Gate.Clears : Gate.Runs;

    /// <param name="runs">Runs of one level in both styles, each with more shots than it needed.</param>
    public static TuneProposal Propose(LabLevel level, int difficulty, int bubbles, IReadOnlyList<LabRun> runs, double casualRate)
    {
        var careful = runs.Where(r => r.Style == BotStyle.Careful).ToList();
        var casual = runs.Where(r => r.Style == BotStyle.Casual).ToList();
        var gate = careful.Where(r => r.Seed <= Gate.Runs).ToList();
        int most = Math.Max(1, runs.Max(r => r.Run.Shots));
        int shots = 1;
        while (shots < most && !(Rate(casual, shots) >= casualRate
            && Rate(careful, shots) >= Math.Max(CarefulRate(difficulty), Rate(casual, shots))
            && gate.Count(r => Cleared(r, shots)) >= GateClears(difficulty)
            && gate.Average(r => Cleared(r, shots) ? shots - r.Run.Shots : 0) >= GateSpare))
            shots++;
        return StarTuner.WithShots(level, bubbles, runs, shots);
    }

    private static bool Cleared(LabRun run, int shots) => run.Run.Cleared && run.Run.Shots <= shots;

    private static double Rate(List<LabRun> runs, int shots) => runs.Count == 0 ? 0 : runs.Count(r => Cleared(r, shots)) / (double)runs.Count;
}
