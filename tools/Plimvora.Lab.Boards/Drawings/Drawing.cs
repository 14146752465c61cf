namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// A shape drawn on the level grid: every cell of the first <see cref="Rows"/> rows that lies
/// <see cref="Inside"/> the shape gets the bubble <see cref="Paint"/> gives it. Positions are in bubble
/// diameters, x across from the middle (-5 .. 5.5), y down from the top row (row × 0.866). Every bubble hangs
/// from the top row through others, and colours come in patches of two or more, so a shot can always find a
/// group to complete.
/// </summary>
public abstract class Drawing
{
    protected Drawing(string name, int rows, IReadOnlyList<int> colors)
    {
        Name = name;
        Rows = rows;
        Colors = colors;
    }

    public string Name { get; }

    public int Rows { get; }

    /// <summary>The colour numbers the drawing paints with, in the order its parts take them.</summary>
    protected IReadOnlyList<int> Colors { get; }

    /// <summary>How many colours the drawing was given.</summary>
    protected int K => Colors.Count;

    protected static double Line => BoardCell.Line;

    /// <summary>Leaves out any stray cell that would not hang from the top row.</summary>
    protected virtual bool DropsStrays => false;

    protected abstract bool Inside(double x, double y, int r, int c);

    protected abstract Bubble Paint(double x, double y, int r, int c);

    public DrawnBoard Draw()
    {
        var board = new DrawnBoard();
        foreach (var cell in BoardCell.All(Rows))
            if (Inside(cell.X, cell.Y, cell.Row, cell.Col)) board[cell] = Paint(cell.X, cell.Y, cell.Row, cell.Col);
        if (DropsStrays)
            foreach (var stray in board.Unconnected()) board.Remove(stray);
        return board;
    }

    /// <summary>The last cell of an odd row has no partner on the left; leaving it out keeps a shape symmetric.</summary>
    protected static bool Mirrored(int r, int c) => !(r % 2 == 1 && c == BoardCell.Cols - 1);

    /// <summary>A one-bubble string hanging straight down at sx: odd rows step half a bubble towards the middle.</summary>
    protected static bool OnString(double x, int r, double sx) =>
        r % 2 == 0 ? x == sx : x == (sx <= 0 ? sx + 0.5 : sx - 0.5);

    /// <summary>Threads from the roof at these places across, down to row <paramref name="last"/>: more anchors for a hanging shape.</summary>
    protected static bool OnThreads(double x, int r, int last, params double[] at) => r <= last && at.Any(sx => OnString(x, r, sx));

    /// <summary>A thread's colour: patches of two rows in turn, so no single pop cuts it from top to bottom.</summary>
    protected Bubble ThreadPaint(double x, int r, int first) => Colors[(first + r / 2 + (x > 0 ? 1 : 0)) % K];

    protected static int U(int r, int c) => new BoardCell(r, c).U;

    /// <summary>A two-row roof in blocks of two colours, the usual top every hanging shape starts from.</summary>
    protected int Roof(int r, int c) => Colors[(U(r, c) / 4 + r) % 2];

    protected static double Hypot(double x, double y) => FloorMath.Hypot(x, y);

    /// <summary>a // b: the quotient rounded down.</summary>
    protected static double FloorDiv(double a, double b) => FloorMath.Div(a, b);

    protected static double Mod(double a, double b) => FloorMath.Mod(a, b);

    protected static int Mod(int a, int b) => FloorMath.Mod(a, b);

    protected static double Sq(double v) => Math.Pow(v, 2);
}
