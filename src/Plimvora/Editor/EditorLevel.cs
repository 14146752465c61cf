using System.Globalization;
using Plimvora.Level;

namespace Plimvora.Editor;

/// <summary>
/// A level file's first record as the editor opens it, checked whole before anything on screen changes: a
/// record the editor cannot show is refused with what is wrong with it.
/// </summary>
public sealed class EditorLevel
{
    public string[] fields { get; } = new string[EditorManager.DataFieldCount];
    public string levelValue { get; private set; } = "";
    public int difficulty { get; private set; }
    public string rewardItem { get; private set; } = "x0000";
    public string item { get; private set; } = "OOOOO";
    public List<int> sequence { get; } = [];
    public List<EditorCellState> cells { get; } = [];
    public string gridX { get; private set; } = "11";
    public string gridY { get; private set; } = "64";
    /// <summary>
    /// The rows the editor shows: the file's GRID_Y, or more when the file holds more cells than its grid, so
    /// that every cell is seen and written back by the next save.
    /// </summary>
    public int rows { get; private set; } = GlobalDefine.gridDefaultY;
    /// <summary>What does not match between the cells and the file's grid, as the game's check says it; null when they match.</summary>
    public string? cellCountWarning { get; private set; }

    /// <summary>
    /// The order is a contract with EditorManager: its dataInputField and DataFieldDefaults use the
    /// same indexes, so REWARD_COIN must stay at 6, where the coin and item rule looks for it. The
    /// array fields needs a slot for each entry.
    /// </summary>
    private static readonly string[] FieldColumns =
    [
        LevelColumns.LEVEL, LevelColumns.BUBBLE_COUNT, LevelColumns.StarScore(0), LevelColumns.StarScore(1), LevelColumns.StarScore(2),
        LevelColumns.STAR_MAX, LevelColumns.REWARD_COIN, LevelColumns.GROUP_COLOR, LevelColumns.MATCH_RATE,
    ];

    public static bool TryRead(List<Dictionary<string, object>> table, out EditorLevel level, out string fault)
    {
        level = new EditorLevel();
        fault = "";
        if (table.Count == 0)
        {
            fault = "the file holds no level record";
            return false;
        }
        var row = table[0];
        for (int i = 0; i < FieldColumns.Length; i++) level.fields[i] = TextOf(row, FieldColumns[i]) ?? "";
        level.levelValue = level.fields[EditorManager.LevelField];

        if (TextOf(row, LevelColumns.CELL) is not { } cellText)
        {
            fault = "the record has no CELL column";
            return false;
        }
        var codes = cellText.Length == 0 ? [] : cellText.Split(';');
        for (int n = 0; n < codes.Length; n++)
        {
            if (!CellCode.TryParse(codes[n], out var code, out string? why))
            {
                fault = $"cell {n} \"{codes[n]}\" {why}";
                return false;
            }
            level.cells.Add(new EditorCellState(code.bubbleOn, code.color0, code.color1, code.under, code.over));
        }

        string difficulty = TextOf(row, LevelColumns.LEVEL_DIFFICULTY) ?? "0";
        if (!int.TryParse(difficulty, NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) || d is < 0 or > 3)
        {
            fault = $"LEVEL_DIFFICULTY \"{difficulty}\" is not 0 to 3";
            return false;
        }
        level.difficulty = d;

        level.rewardItem = TextOf(row, LevelColumns.REWARD_ITEM) ?? "x0000";
        if (level.rewardItem.Length != 5 || level.rewardItem[0] != 'x' || level.rewardItem.Skip(1).Any(c => c is not ('0' or '1')))
        {
            fault = $"REWARD_ITEM \"{level.rewardItem}\" is not x and four 0 or 1";
            return false;
        }
        level.item = TextOf(row, LevelColumns.ITEM) ?? "OOOOO";
        if (level.item.Any(c => c is not ('O' or 'X')))
        {
            fault = $"ITEM \"{level.item}\" holds other letters than O and X";
            return false;
        }
        string colours = TextOf(row, LevelColumns.BUBBLE_COLOR) ?? "x";
        if (colours.Length == 0 || colours[0] != 'x' || colours.Skip(1).Any(c => c is < '0' or > '5') || colours.Length - 1 > EditorManager.SequenceMax)
        {
            fault = $"BUBBLE_COLOR \"{colours}\" is not x and at most {EditorManager.SequenceMax} colour digits";
            return false;
        }
        level.sequence.AddRange(colours.Skip(1).Select(c => c - '0'));

        if (!TrySize(row, LevelColumns.GRID_X, "11", out string x, ref fault) || !TrySize(row, LevelColumns.GRID_Y, "64", out string y, ref fault)) return false;
        level.gridX = x;
        level.gridY = y;
        int width = int.Parse(x, CultureInfo.InvariantCulture), fileRows = int.Parse(y, CultureInfo.InvariantCulture);
        int needed = (level.cells.Count + width - 1) / width;
        level.rows = Math.Clamp(needed, fileRows, Math.Max(fileRows, GlobalDefine.gridSizeMax));
        level.cellCountWarning = LevelFileCheck.CellCountWarning(row);
        return true;
    }

    /// <summary>
    /// An accepted size is written back in its plain form, so "011" and "+11" both become "11".
    /// LoadData compares sizes as text, and another spelling of the same number would make it
    /// rebuild the grid for nothing.
    /// </summary>
    private static bool TrySize(Dictionary<string, object> row, string column, string missing, out string size, ref string fault)
    {
        size = TextOf(row, column) ?? missing;
        if (int.TryParse(size, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= GlobalDefine.gridSizeMin && n <= GlobalDefine.gridSizeMax)
        {
            size = n.ToString(CultureInfo.InvariantCulture);
            return true;
        }
        fault = $"{column} \"{size}\" is not a grid side of {GlobalDefine.gridSizeMin} to {GlobalDefine.gridSizeMax}";
        return false;
    }

    /// <summary>A value's text, as the reader's culture wrote it back; null when the column is missing.</summary>
    private static string? TextOf(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var value) ? Convert.ToString(value, CultureInfo.CurrentCulture) ?? "" : null;
}
