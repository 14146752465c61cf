using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// Walls in the curve: a level the casual player clears less than half as often as both levels beside it on the
/// map stands out as a sudden wall. The bosses and the levels marked hard are the curve's dips; any other
/// level that dips like that is a failure.
/// </summary>
public static class CasualSpikes
{
    /// <summary>A level cleared less than this share as often as each of its neighbours is a spike.</summary>
    public const double Share = 0.5;

    /// <summary>One line per ordinary numbered level that dips below half of both its neighbours' casual clear rate.</summary>
    public static List<string> Of(IEnumerable<LevelStats> levels)
    {
        var numbered = levels.Where(l => !l.Level.Daily && l[BotStyle.Casual] is not null).ToDictionary(l => l.Level.Number);
        var spikes = new List<string>();
        foreach (var level in numbered.Values.Where(l => l.Difficulty == 0).OrderBy(l => l.Level.Number))
        {
            int n = level.Level.Number;
            if (!numbered.TryGetValue(n - 1, out var before) || !numbered.TryGetValue(n + 1, out var after)) continue;
            double rate = Rate(level), left = Rate(before), right = Rate(after);
            if (rate < Share * left && rate < Share * right)
                spikes.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{level.Level}: the casual bot clears it {rate:0%} of the time, less than half as often as level {n - 1} ({left:0%}) and level {n + 1} ({right:0%}); only bosses and hard levels may dip so"));
        }
        return spikes;
    }

    private static double Rate(LevelStats level) => level[BotStyle.Casual]!.ClearRate;
}
