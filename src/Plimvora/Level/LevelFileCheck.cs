using Plimvora.Core;

namespace Plimvora.Level;

/// <summary>
/// Decides whether a level table can be played before anything on screen changes. A file the game cannot read
/// whole or play to an end (no level row, a missing column, a broken cell code, no bubble, no shot, more shots or
/// coins than any level gives) keeps the player where they are, with one error line that names the file, its row
/// and, for a cell, its number. What is odd but playable (star scores that do not rise, a lower-case booster
/// slot) is a warning: the level is played as written.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>More shots than this is no level anyone designed; it would only hold the player in the bonus phase.</summary>
    public const int MaxShots = 300;
    /// <summary>The most coins a first clear may pay; the shipped levels pay at most a few dozen.</summary>
    public const int MaxRewardCoin = 1000;

    /// <summary>A number of shots a level may give.</summary>
    public static bool IsShots(int shots) => shots is >= 1 and <= MaxShots;

    /// <summary>A number of coins a first clear may pay.</summary>
    public static bool IsRewardCoin(int coins) => coins is >= 0 and <= MaxRewardCoin;

    private static readonly string[] Required =
    [
        LevelColumns.CELL, LevelColumns.BUBBLE_COUNT, LevelColumns.BUBBLE_COLOR, LevelColumns.LEVEL_DIFFICULTY,
        LevelColumns.StarScore(0), LevelColumns.StarScore(1), LevelColumns.StarScore(2), LevelColumns.STAR_MAX,
        LevelColumns.REWARD_COIN, LevelColumns.REWARD_ITEM,
    ];

    /// <summary>Null when the first row is playable, otherwise what is wrong with the file.</summary>
    /// <param name="dailyMission">Mission levels allow every booster, so their ITEM column is not read.</param>
    public static string? Check(IReadOnlyList<Dictionary<string, object>> table, string fileName, bool dailyMission = false) =>
        Check(table, fileName, dailyMission, out _);

    /// <summary>As <see cref="Check(IReadOnlyList{Dictionary{string, object}}, string, bool)"/>, with the warnings of a playable file.</summary>
    /// <param name="written">The first row's fields as the file wrote them, to quote; the parsed values when null.</param>
    /// <param name="board">The width and rows of the board the level is played on, when it is to be compared.</param>
    public static string? Check(IReadOnlyList<Dictionary<string, object>> table, string fileName, bool dailyMission,
        out IReadOnlyList<string> warnings, IReadOnlyDictionary<string, string>? written = null, (int width, int rows)? board = null)
    {
        var found = new List<string>();
        warnings = found;
        if (table.Count == 0) return $"Level file \"{fileName}\" is missing, empty or has no level row: the level cannot start.";
        var row = table[0];

        var missing = Required.Where(c => !row.ContainsKey(c)).ToList();
        if (!dailyMission && !row.ContainsKey(LevelColumns.ITEM)) missing.Add(LevelColumns.ITEM);
        if (missing.Count > 0) return $"Level file \"{fileName}\" lacks the column(s) {string.Join(", ", missing)}.";

        var fields = new Fields(row, written);
        string? fault = CheckCells(fields) ?? CheckNumbers(fields, dailyMission, found);
        if (fault is null && CellCountWarning(row) is { } cellCount) found.Add(cellCount);
        if (fault is null && board is { } played && BoardWarning(row, played) is { } otherBoard) found.Add(otherBoard);
        for (int i = 0; i < found.Count; i++) found[i] = $"Level file \"{fileName}\" row 1: {found[i]}.";
        return fault is null ? null : $"Level file \"{fileName}\" row 1: {fault}.";
    }

    /// <summary>A row's values, quoted for a message as the file wrote them: escaped and shortened.</summary>
    private sealed class Fields(Dictionary<string, object> row, IReadOnlyDictionary<string, string>? written)
    {
        public Dictionary<string, object> Row { get; } = row;

        public string Quoted(string column) =>
            LogText.Quote(written is not null && written.TryGetValue(column, out var text) ? text : LevelRow.Text(Row, column));
    }

    /// <summary>
    /// The grid a level was authored on: its GRID_X × GRID_Y, or the game's 11 × 64 when the file does not say
    /// (or says something that is not a whole number).
    /// </summary>
    public static (int width, int rows) AuthoredGrid(IReadOnlyDictionary<string, object> row) =>
        LevelRow.TryWhole(row, LevelColumns.GRID_X, out int x) && LevelRow.TryWhole(row, LevelColumns.GRID_Y, out int y) && x >= 1 && y >= 1
            ? (x, y)
            : (GlobalDefine.gridDefaultX, GlobalDefine.gridDefaultY);

    /// <summary>The number of cell codes in the CELL column.</summary>
    public static int CellCount(IReadOnlyDictionary<string, object> row)
    {
        string cells = LevelRow.Text(row, LevelColumns.CELL);
        return cells.Length == 0 ? 0 : cells.Count(c => c == ';') + 1;
    }

    /// <summary>
    /// Null when the CELL column holds one code per cell of the authored grid. Otherwise what does not match:
    /// the board is still laid out row by row from cell 0, so a short list leaves the last cells empty and a
    /// long one moves nothing but is not what the file's grid says.
    /// </summary>
    public static string? CellCountWarning(IReadOnlyDictionary<string, object> row)
    {
        int count = CellCount(row);
        var (width, rows) = AuthoredGrid(row);
        if (count == width * rows) return null;
        string grid = row.ContainsKey(LevelColumns.GRID_X) && row.ContainsKey(LevelColumns.GRID_Y)
            ? $"its GRID_X × GRID_Y is {width} × {rows}"
            : $"a level without GRID_X and GRID_Y is {width} × {rows}";
        return $"CELL holds {count} cells, but {grid} = {width * rows} cells; the level is played as written";
    }

    /// <summary>Null unless the file names a grid other than the board it is played on, whose rows then hold other cells.</summary>
    private static string? BoardWarning(IReadOnlyDictionary<string, object> row, (int width, int rows) board)
    {
        if (!row.ContainsKey(LevelColumns.GRID_X) || !row.ContainsKey(LevelColumns.GRID_Y)) return null;
        var authored = AuthoredGrid(row);
        if (authored == board) return null;
        return $"GRID_X × GRID_Y {authored.width} × {authored.rows} is not the board's {board.width} × {board.rows}; its cells are laid out {board.width} to a row";
    }

    private static string? CheckCells(Fields fields)
    {
        int number = 0;
        bool anyBubble = false;
        foreach (var code in LevelRow.Text(fields.Row, LevelColumns.CELL).Split(';'))
        {
            if (!CellCode.TryParse(code, out var cell, out var fault)) return $"cell {number} code {LogText.Quote(code)} {fault}";
            anyBubble |= cell.bubbleOn;
            number++;
        }
        // With no bubble there is nothing to aim at and nothing to clear: the level could never be played.
        return anyBubble ? null : "the board has no bubble on it";
    }

    private static string? CheckNumbers(Fields fields, bool dailyMission, List<string> warnings)
    {
        var row = fields.Row;
        if (!LevelRow.TryWhole(row, LevelColumns.BUBBLE_COUNT, out int shots) || !IsShots(shots))
            return $"BUBBLE_COUNT {fields.Quoted(LevelColumns.BUBBLE_COUNT)} is not a number of shots from 1 to {MaxShots}";

        string opening = LevelRow.Text(row, LevelColumns.BUBBLE_COLOR);
        if (opening.Length == 0 || opening[0] != 'x' || opening.Skip(1).Any(c => c is < '0' or > (char)('0' + CellCode.ColorMax)))
            return $"BUBBLE_COLOR {fields.Quoted(LevelColumns.BUBBLE_COLOR)} is not \"x\" followed by colour digits";

        if (!LevelRow.TryWhole(row, LevelColumns.LEVEL_DIFFICULTY, out int difficulty) || difficulty is < 0 or > 3)
            return $"LEVEL_DIFFICULTY {fields.Quoted(LevelColumns.LEVEL_DIFFICULTY)} is not 0..3";

        var thresholds = new int[LevelColumns.StarSlots + 1];
        for (int i = 0; i <= LevelColumns.StarSlots; i++)
        {
            string column = i < LevelColumns.StarSlots ? LevelColumns.StarScore(i) : LevelColumns.STAR_MAX;
            if (!LevelRow.TryWhole(row, column, out thresholds[i])) return $"{column} {fields.Quoted(column)} is not a whole number";
        }
        // Odd thresholds still give a playable level: stars are simply easier or harder to earn than the designer meant.
        if (thresholds.Any(t => t < 0))
            warnings.Add($"star scores {string.Join(", ", thresholds)} include a negative one; the level is played as written");
        else if (thresholds.Zip(thresholds.Skip(1)).Any(p => p.Second <= p.First))
            warnings.Add($"star scores {string.Join(" < ", thresholds)} do not rise strictly up to STAR_MAX; the level is played as written");

        if (!LevelRow.TryWhole(row, LevelColumns.REWARD_COIN, out int coins) || !IsRewardCoin(coins))
            return $"REWARD_COIN {fields.Quoted(LevelColumns.REWARD_COIN)} is not a number of coins from 0 to {MaxRewardCoin}";
        string reward = LevelRow.Text(row, LevelColumns.REWARD_ITEM);
        if (reward.Length != 5 || reward[0] != 'x' || reward.Skip(1).Any(c => c is not ('0' or '1')))
            return $"REWARD_ITEM {fields.Quoted(LevelColumns.REWARD_ITEM)} is not \"x\" followed by four 0 or 1";

        if (dailyMission) return null;
        string item = LevelRow.Text(row, LevelColumns.ITEM);
        if (item.Length < LevelColumns.ItemSlots)
            return $"ITEM {fields.Quoted(LevelColumns.ITEM)} has fewer than {LevelColumns.ItemSlots} booster slots";
        if (item.Take(LevelColumns.ItemSlots).Any(c => c is not ('O' or 'X')))
            warnings.Add($"ITEM {fields.Quoted(LevelColumns.ITEM)} has slots other than \"O\" (usable) and \"X\" (locked); they are read as locked");
        return null;
    }
}
