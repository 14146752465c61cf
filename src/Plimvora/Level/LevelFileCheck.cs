namespace Plimvora.Level;

/// <summary>
/// Decides whether a level table can be played before anything on screen changes. A file the game cannot read
/// whole (no level row, a missing column, a broken cell code, thresholds that do not rise) keeps the player
/// where they are, with one error line that names the file and, for a cell, its number.
/// </summary>
public static class LevelFileCheck
{
    private static readonly string[] Required =
    [
        LevelColumns.CELL, LevelColumns.BUBBLE_COUNT, LevelColumns.BUBBLE_COLOR, LevelColumns.LEVEL_DIFFICULTY,
        LevelColumns.StarScore(0), LevelColumns.StarScore(1), LevelColumns.StarScore(2), LevelColumns.STAR_MAX,
        LevelColumns.REWARD_COIN, LevelColumns.REWARD_ITEM,
    ];

    /// <summary>Null when the first row is playable, otherwise what is wrong with the file.</summary>
    /// <param name="dailyMission">Mission levels allow every booster, so their ITEM column is not read.</param>
    public static string? Check(IReadOnlyList<Dictionary<string, object>> table, string fileName, bool dailyMission = false)
    {
        if (table.Count == 0) return $"Level file \"{fileName}\" is missing, empty or has no level row: the level cannot start.";
        var row = table[0];

        var missing = Required.Where(c => !row.ContainsKey(c)).ToList();
        if (!dailyMission && !row.ContainsKey(LevelColumns.ITEM)) missing.Add(LevelColumns.ITEM);
        if (missing.Count > 0) return $"Level file \"{fileName}\" lacks the column(s) {string.Join(", ", missing)}.";

        string? fault = CheckCells(LevelRow.Text(row, LevelColumns.CELL)) ?? CheckNumbers(row, dailyMission);
        return fault is null ? null : $"Level file \"{fileName}\": {fault}.";
    }

    private static string? CheckCells(string cells)
    {
        int number = 0;
        foreach (var code in cells.Split(';'))
        {
            if (!CellCode.TryParse(code, out _, out var fault)) return $"cell {number} code \"{code}\" {fault}";
            number++;
        }
        return null;
    }

    private static string? CheckNumbers(Dictionary<string, object> row, bool dailyMission)
    {
        if (!LevelRow.TryWhole(row, LevelColumns.BUBBLE_COUNT, out int shots) || shots < 0)
            return $"BUBBLE_COUNT \"{LevelRow.Text(row, LevelColumns.BUBBLE_COUNT)}\" is not a number of shots";

        string opening = LevelRow.Text(row, LevelColumns.BUBBLE_COLOR);
        if (opening.Length == 0 || opening[0] != 'x' || opening.Skip(1).Any(c => c is < '0' or > (char)('0' + CellCode.ColorMax)))
            return $"BUBBLE_COLOR \"{opening}\" is not \"x\" followed by colour digits";

        if (!LevelRow.TryWhole(row, LevelColumns.LEVEL_DIFFICULTY, out int difficulty) || difficulty is < 0 or > 3)
            return $"LEVEL_DIFFICULTY \"{LevelRow.Text(row, LevelColumns.LEVEL_DIFFICULTY)}\" is not 0..3";

        var thresholds = new int[LevelColumns.StarSlots + 1];
        for (int i = 0; i <= LevelColumns.StarSlots; i++)
        {
            string column = i < LevelColumns.StarSlots ? LevelColumns.StarScore(i) : LevelColumns.STAR_MAX;
            if (!LevelRow.TryWhole(row, column, out thresholds[i])) return $"{column} \"{LevelRow.Text(row, column)}\" is not a whole number";
            if (i > 0 && thresholds[i] <= thresholds[i - 1])
                return $"star scores {string.Join(" < ", thresholds.Take(i + 1))} do not rise strictly up to STAR_MAX";
        }

        if (!LevelRow.TryWhole(row, LevelColumns.REWARD_COIN, out int coins) || coins < 0)
            return $"REWARD_COIN \"{LevelRow.Text(row, LevelColumns.REWARD_COIN)}\" is not a number of coins";
        string reward = LevelRow.Text(row, LevelColumns.REWARD_ITEM);
        if (reward.Length != 5 || reward[0] != 'x' || reward.Skip(1).Any(c => c is not ('0' or '1')))
            return $"REWARD_ITEM \"{reward}\" is not \"x\" followed by four 0 or 1";

        string item = LevelRow.Text(row, LevelColumns.ITEM);
        if (!dailyMission && item.Length < LevelColumns.ItemSlots)
            return $"ITEM \"{item}\" has fewer than {LevelColumns.ItemSlots} booster slots";
        return null;
    }
}
