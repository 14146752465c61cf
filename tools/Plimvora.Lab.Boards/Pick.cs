namespace Plimvora.Lab.Boards;

/// <summary>
/// Where special bubbles change the plan: on the links that hold big groups, in a row the player must cut
/// through, at the bottom where the first shots land.
/// </summary>
public static class Pick
{
    /// <summary>
    /// The cells that hold the most bubbles below them: those whose fall drops others first, then the cells of
    /// the narrowest row with the most board below it; no two of them neighbours.
    /// </summary>
    public static Func<DrawnBoard, IReadOnlyList<BoardCell>> Links(int count, int minRow = 2) => board =>
    {
        var width = board.Cells.GroupBy(k => k.Row).ToDictionary(g => g.Key, g => g.Count());
        var below = width.Keys.ToDictionary(r => r, r => width.Where(w => w.Key > r).Sum(w => w.Value));
        var cells = board.Sorted().Where(k => k.Row >= minRow && board[k].Counts).ToList();
        var weights = cells.ToDictionary(k => k, board.HeldWeight);
        var ordered = cells.OrderBy(k => -weights[k]).ThenBy(k => width[k.Row] - below[k.Row] / 20.0).ThenBy(k => k);
        return Spaced(ordered, count);
    };

    /// <summary>Every step-th bubble of row r, from the start-th.</summary>
    public static Func<DrawnBoard, IReadOnlyList<BoardCell>> Row(int r, int step = 1, int start = 0) => board =>
        EveryStep(board.Sorted().Where(k => k.Row == r), step, start);

    /// <summary>Every step-th bubble left of the row at this share of the board's height, so one placement suits any drawing.</summary>
    public static Func<DrawnBoard, IReadOnlyList<BoardCell>> RowAt(double share, int step = 1, int start = 0) => board =>
    {
        int r = (int)(share * board.Height);
        return EveryStep(board.Sorted().Where(k => k.Row == r && board[k].Counts), step, start);
    };

    /// <summary>These cells, where the board has a bubble.</summary>
    public static Func<DrawnBoard, IReadOnlyList<BoardCell>> Cells(params (int row, int col)[] wanted) => board =>
        [.. wanted.Select(w => new BoardCell(w.row, w.col)).Where(board.Contains)];

    /// <summary>Bubbles spread over the lowest rows, where the first shots land.</summary>
    public static Func<DrawnBoard, IReadOnlyList<BoardCell>> Bottom(int count, int rows = 3) => board =>
    {
        int low = board.Height - 1;
        var found = board.Cells.Where(k => k.Row > low - rows).OrderBy(k => -k.Row).ThenBy(k => k.Col).ToList();
        return Spaced(EveryStep(found, 2, 0).Concat(EveryStep(found, 2, 1)), count);
    };

    private static List<BoardCell> EveryStep(IEnumerable<BoardCell> cells, int step, int start) =>
        [.. cells.Skip(start).Where((_, i) => i % step == 0)];

    /// <summary>Up to count cells, in the given order, no two of them neighbours.</summary>
    private static List<BoardCell> Spaced(IEnumerable<BoardCell> cells, int count)
    {
        var chosen = new List<BoardCell>();
        foreach (var cell in cells)
        {
            if (chosen.Count == count) break;
            if (chosen.All(o => o != cell && !o.Neighbours().Contains(cell))) chosen.Add(cell);
        }
        return chosen;
    }
}
