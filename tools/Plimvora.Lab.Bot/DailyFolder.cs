/*
 * Averages each style's figures per daily mission folder, every level weighing the same however
 * many runs it had.
 */
namespace Plimvora.Lab;

/// <summary>What the levels of one daily mission difficulty came to: each style's mean clear rate and shots left.</summary>
public sealed record DailyFolder(string Name, int Levels, double CarefulClears, double CasualClears, double CarefulShotsLeft, double CasualShotsLeft)
{
    public static List<DailyFolder> Of(IEnumerable<LevelStats> levels)
    {
        // Only daily names hold a slash, so the filter must come first: "Hard/3" is grouped under
        // "Hard".
        var daily = levels.Where(l => l.Level.Daily).GroupBy(l => l.Level.Name[..l.Level.Name.IndexOf('/')]).ToDictionary(g => g.Key, g => g.ToList());
        var folders = new List<DailyFolder>();
        foreach (string name in LabContent.DailyFolders)
        {
            // A folder with none of its levels in the stats gets no row.
            if (!daily.TryGetValue(name, out var of)) continue;
            // OfType drops levels without stats for the style; if none remain the mean is 0, as
            // Average throws on an empty sequence.
            double Mean(BotStyle style, Func<StyleStats, double> figure) =>
                of.Select(l => l[style]).OfType<StyleStats>().Select(figure).DefaultIfEmpty(0).Average();
            folders.Add(new DailyFolder(name, of.Count, Mean(BotStyle.Careful, s => s.ClearRate), Mean(BotStyle.Casual, s => s.ClearRate),
                Mean(BotStyle.Careful, s => s.MeanShotsLeft), Mean(BotStyle.Casual, s => s.MeanShotsLeft)));
        }
        return folders;
    }
}
