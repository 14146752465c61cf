using System.Globalization;
using Plimvora.Level;

namespace Plimvora.Lab.Boards.Files;

/// <summary>
/// A level's freshly drawn board and the file row it makes. <see cref="Unchanged"/> tells whether the board is the
/// one the file already holds, whose tuned shots and stars the row then keeps.
/// </summary>
public sealed record BuiltLevel(string Title, string DesignName, DrawnBoard Board, string Path, IReadOnlyDictionary<string, string> Row, bool Unchanged)
{
    /// <summary>The file's two lines: the column names and the row, each ending in a line feed.</summary>
    public string Text =>
        string.Join(',', LevelColumns.LevelData) + "\n" + string.Join(',', LevelColumns.LevelData.Select(c => Row[c])) + "\n";

    /// <summary>
    /// Shots and stars for a board the lab has not tuned yet: a shot per two bubbles (at least ten) and stars
    /// from the bubble count.
    /// </summary>
    public static IReadOnlyList<string> Provisional(DrawnBoard board)
    {
        int n = board.BubbleCount;
        return [.. new[] { Math.Max(10, n / 2), n * 10, n * 40, n * 80, n * 104 }.Select(v => v.ToString(CultureInfo.InvariantCulture))];
    }

    public string Describe(bool withOpening)
    {
        string stars = $"stars {Row[LevelColumns.StarScore(0)]}/{Row[LevelColumns.StarScore(1)]}/{Row[LevelColumns.StarScore(2)]} max {Row[LevelColumns.STAR_MAX]}";
        string head = withOpening
            ? $"{Title}: {DesignName}, {Board.Height} rows, {Board.BubbleCount} bubbles, {Row[LevelColumns.BUBBLE_COUNT]} shots, " +
              $"opening {Row[LevelColumns.BUBBLE_COLOR]}, difficulty {Row[LevelColumns.LEVEL_DIFFICULTY]}, {stars}, " +
              $"reward {Row[LevelColumns.REWARD_COIN]} coins {Row[LevelColumns.REWARD_ITEM]}"
            : $"{Title}: {DesignName}, {Board.Height} rows, {Board.BubbleCount} bubbles, {Row[LevelColumns.BUBBLE_COUNT]} shots, {stars}";
        string note = Unchanged ? "" : ", shots and stars provisional until the lab tunes them";
        return $"{head}{note}\n{BoardText.Render(Board)}\n";
    }
}
