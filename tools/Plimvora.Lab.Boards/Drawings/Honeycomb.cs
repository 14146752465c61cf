namespace Plimvora.Lab.Boards.Drawings;

/// <summary>
/// Flowers of seven cells (a centre and its six neighbours) tiling the board, no two neighbouring flowers of
/// one colour, with a few two-colour bubbles where flowers meet.
/// </summary>
public sealed class Honeycomb : Drawing
{
    private const int BoardRows = 24;
    private readonly Dictionary<(int q, int r), int> colorOf = [];

    public Honeycomb() : base("honeycomb", BoardRows, [0, 1, 2, 3, 4])
    {
        var flowers = new Dictionary<(int q, int r), List<BoardCell>>();
        foreach (var cell in BoardCell.All(BoardRows))
        {
            var centre = Flower(cell.Row, cell.Col);
            if (!flowers.TryGetValue(centre, out var cells)) flowers[centre] = cells = [];
            cells.Add(cell);
        }
        foreach (var centre in flowers.Keys.OrderBy(f => f.r).ThenBy(f => f.q))
        {
            var near = new HashSet<int>();
            foreach (var cell in flowers[centre])
                foreach (var next in cell.Neighbours())
                    if (next.Row < BoardRows && colorOf.TryGetValue(Flower(next.Row, next.Col), out int taken)) near.Add(taken);
            int start = Mod(centre.q + 2 * centre.r, 5);
            colorOf[centre] = Enumerable.Range(0, 5).Select(i => (start + i) % 5).First(k => !near.Contains(k));
        }
    }

    private static (int q, int r) Axial(int r, int c) => (c - (r - (r & 1)) / 2, r);

    /// <summary>Every cell and its six neighbours take seven different residues, so each cell is next to one centre.</summary>
    private static (int q, int r) Flower(int r, int c)
    {
        var (q, ar) = Axial(r, c);
        if (Mod(q + 3 * ar, 7) == 0) return (q, ar);
        foreach (var (dq, dr) in ((int, int)[])[(1, 0), (-1, 0), (0, 1), (0, -1), (1, -1), (-1, 1)])
            if (Mod(q + dq + 3 * (ar + dr), 7) == 0) return (q + dq, ar + dr);
        throw new InvalidOperationException($"no flower centre next to cell {r},{c}");
    }

    protected override bool Inside(double x, double y, int r, int c) => r < BoardRows && !(r >= 20 && Math.Abs(x) > 3.2);

    protected override Bubble Paint(double x, double y, int r, int c)
    {
        int k = colorOf[Flower(r, c)];
        var (q, ar) = Axial(r, c);
        // A few two-colour bubbles where flowers meet tie neighbouring colours together.
        if (Mod(q + 3 * ar, 7) == 3 && r % 4 == 1 && c + 1 < BoardCell.Cols)
            return new Bubble(Colors[k], Colors[colorOf[Flower(r, c + 1)]]);
        return Colors[k];
    }
}
