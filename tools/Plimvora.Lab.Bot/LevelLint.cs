using System.Globalization;
using Plimvora.Level;

namespace Plimvora.Lab;

/// <summary>
/// What a designer should hear about a level file beyond what the game refuses: numbers off the design
/// rules. The game's own reading of the file is the bot's start of the level, which reports a refusal.
/// </summary>
public static class LevelLint
{
    public static List<string> Warnings(LabLevel level)
    {
        var row = LevelFiles.Read(level.Path);
        var warnings = new List<string>();
        if (row.Count == 0) return warnings;
        int Number(string column) => int.TryParse(row.GetValueOrDefault(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : -1;

        if (!level.Daily && Number(LevelColumns.LEVEL) is int named && named.ToString(CultureInfo.InvariantCulture) != level.Name)
            warnings.Add($"its LEVEL column says {named}");
        int third = Number(LevelColumns.StarScore(2)), max = Number(LevelColumns.STAR_MAX);
        if (third > 0 && max > 0 && (max < 1.15 * third || max > 1.45 * third))
            warnings.Add(string.Create(CultureInfo.InvariantCulture, $"STAR_MAX {max} is {(double)max / third:0.00} × the third star, not about 1.2–1.4"));
        int coins = Number(LevelColumns.REWARD_COIN);
        string reward = row.GetValueOrDefault(LevelColumns.REWARD_ITEM) ?? "x0000";
        if (coins > 0 && reward != "x0000") warnings.Add("gives both coins and a booster at the first clear");
        if (coins > 30) warnings.Add($"gives {coins} coins at the first clear, more than 30");
        int shots = Number(LevelColumns.BUBBLE_COUNT), bubbles = LevelFiles.Bubbles(row);
        if (shots > bubbles && bubbles > 0) warnings.Add($"gives {shots} shots for {bubbles} bubbles");
        return warnings;
    }
}
