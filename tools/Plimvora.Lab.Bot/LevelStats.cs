/*
 * Groups finished runs by level and then by style, and joins them with the figures read from the
 * level's file, so the gate and the chart can take one object per level.
 */
namespace Plimvora.Lab;

/// <summary>A level file's runs in both styles, and the design figures its file holds.</summary>
public sealed class LevelStats
{
    public LabLevel Level { get; }
    public IReadOnlyList<LabRun> Runs { get; }
    public IReadOnlyDictionary<BotStyle, StyleStats> Styles { get; }
    public int Difficulty { get; }
    public int Shots { get; }
    public int Bubbles { get; }

    public LevelStats(LabLevel level, IReadOnlyList<LabRun> runs)
    {
        Level = level;
        Runs = runs;
        // A style without runs gets no entry here, so the indexer gives null for it and callers
        // must test for that.
        Styles = runs.GroupBy(r => r.Style).ToDictionary(g => g.Key, g => new StyleStats(g.Key, [.. g.Select(r => r.Run)]));
        var row = LevelFiles.Read(level.Path);
        // A missing or unreadable number counts as 0.
        Difficulty = int.TryParse(row.GetValueOrDefault(Plimvora.Level.LevelColumns.LEVEL_DIFFICULTY), out int d) ? d : 0;
        Shots = int.TryParse(row.GetValueOrDefault(Plimvora.Level.LevelColumns.BUBBLE_COUNT), out int s) ? s : 0;
        Bubbles = LevelFiles.Bubbles(row);
    }

    public static List<LevelStats> Of(IEnumerable<LabRun> runs) =>
        [.. runs.GroupBy(r => r.Level).Select(g => new LevelStats(g.Key, [.. g]))];

    public StyleStats? this[BotStyle style] => Styles.GetValueOrDefault(style);
}
