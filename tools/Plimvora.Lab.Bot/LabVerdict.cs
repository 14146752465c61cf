using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Everything a validate finds in its runs: the gate on the careful bot's first seeds, the levels the casual style
/// clears more often than the careful one, whether the careful style wins three stars more often, the levels
/// that give themselves away, the casual clear rate along the map and its walls, and the daily mission difficulties.
/// </summary>
public sealed class LabVerdict
{
    public IReadOnlyList<LevelStats> Levels { get; }
    public List<string> GateFailures { get; }
    public Separation Separation { get; }
    /// <summary>One line per level the casual style clears more often than the careful one.</summary>
    public List<string> CasualClearsMore { get; }
    /// <summary>The levels that give themselves away, one reason a line: each fails validate until a designer re-draws or re-tunes it.</summary>
    public List<string> TooEasy { get; }
    public CasualTrend? Trend { get; }
    /// <summary>The ordinary levels that dip below half of both their neighbours' casual clear rate.</summary>
    public List<string> Spikes { get; }
    public List<DailyFolder> Daily { get; }

    public LabVerdict(IReadOnlyList<LevelStats> levels)
    {
        Levels = levels;
        GateFailures = Gate.Failures(levels.Select(s => new LevelStats(s.Level, [.. s.Runs.Where(r => r.Style == BotStyle.Careful && r.Seed <= Gate.Runs)])));
        Separation = Separation.Of(levels);
        CasualClearsMore = [.. levels.Where(l => l[BotStyle.Careful] is { } careful && l[BotStyle.Casual] is { } casual && casual.ClearRate > careful.ClearRate)
            .Select(l => string.Create(CultureInfo.InvariantCulture,
                $"{l.Level}: the casual bot clears it more often ({l[BotStyle.Casual]!.ClearRate:0%}) than the careful one ({l[BotStyle.Careful]!.ClearRate:0%})"))];
        TooEasy = [.. levels.SelectMany(LevelEase.Reasons)];
        Trend = CasualTrend.Of(levels);
        Spikes = CasualSpikes.Of(levels);
        Daily = DailyFolder.Of(levels);
    }

    public static LabVerdict Of(IEnumerable<LabRun> runs) => new(LevelStats.Of(runs));

    /// <summary>Every point the validate fails on, the gate's first.</summary>
    public List<string> Failures =>
    [
        .. GateFailures, .. CasualClearsMore, .. TooEasy.Select(reason => "too easy: " + reason),
        .. Separation.ThreeStarRate < Separation.ThreeStarShare ? [Separation.Lines.ElementAt(1)] : Array.Empty<string>(),
        .. CasualTrend.Enforced ? Trend?.Failures ?? [] : [],
        .. Spikes,
    ];

    public bool Passed => Failures.Count == 0;
}
