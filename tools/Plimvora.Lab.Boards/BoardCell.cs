using Plimvora.Level;

namespace Plimvora.Lab.Boards;

/// <summary>
/// A cell of the level grid by row and column; odd rows sit half a bubble to the right. Drawings measure across
/// in half-bubble units, <see cref="U"/> = 2 × column + row % 2, so U = 10 is the middle of the 11 columns.
/// </summary>
public readonly record struct BoardCell(int Row, int Col) : IComparable<BoardCell>
{
    public const int Cols = GlobalDefine.gridDefaultX;
    public const int Rows = GlobalDefine.gridDefaultY;

    /// <summary>The game's row spacing, to the three decimals it is given in.</summary>
    public static readonly double Line = Math.Round((double)GlobalDefine.lineHeight, 3);

    public int U => 2 * Col + Row % 2;

    /// <summary>Across from the middle of the board, in bubble diameters.</summary>
    public double X => (U - 10) / 2.0;

    /// <summary>Down from the middle of the top row, in bubble diameters.</summary>
    public double Y => Row * Line;

    /// <summary>The six neighbours inside the grid: left, right, lower left, lower right, upper left, upper right.</summary>
    public IEnumerable<BoardCell> Neighbours()
    {
        int shift = Row % 2;
        (int dr, int dc)[] steps = [(0, -1), (0, 1), (1, shift - 1), (1, shift), (-1, shift - 1), (-1, shift)];
        foreach (var (dr, dc) in steps)
        {
            var next = new BoardCell(Row + dr, Col + dc);
            if (next.Row >= 0 && next.Col is >= 0 and < Cols) yield return next;
        }
    }

    /// <summary>Every cell of the first <paramref name="rows"/> rows, in cell-number order.</summary>
    public static IEnumerable<BoardCell> All(int rows = Rows)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < Cols; c++)
                yield return new BoardCell(r, c);
    }

    public int CompareTo(BoardCell other) => Row != other.Row ? Row.CompareTo(other.Row) : Col.CompareTo(other.Col);
}
