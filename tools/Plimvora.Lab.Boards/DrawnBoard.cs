using Plimvora.Level;

namespace Plimvora.Lab.Boards;

/// <summary>A drawn level board: the bubbles by cell. Every cell left out is empty.</summary>
public sealed class DrawnBoard
{
    private readonly Dictionary<BoardCell, Bubble> bubbles;

    public DrawnBoard() => bubbles = [];

    private DrawnBoard(Dictionary<BoardCell, Bubble> bubbles) => this.bubbles = bubbles;

    public Bubble this[BoardCell cell]
    {
        get => bubbles[cell];
        set => bubbles[cell] = value;
    }

    public bool Contains(BoardCell cell) => bubbles.ContainsKey(cell);

    public void Remove(BoardCell cell) => bubbles.Remove(cell);

    public IEnumerable<BoardCell> Cells => bubbles.Keys;

    public IEnumerable<Bubble> Bubbles => bubbles.Values;

    /// <summary>The cells in cell-number order.</summary>
    public IEnumerable<BoardCell> Sorted() => bubbles.Keys.Order();

    public DrawnBoard Copy() => new(new Dictionary<BoardCell, Bubble>(bubbles));

    /// <summary>Rows down to the lowest bubble.</summary>
    public int Height => bubbles.Count == 0 ? 0 : bubbles.Keys.Max(k => k.Row) + 1;

    /// <summary>The bubbles that count as bubbles left.</summary>
    public int BubbleCount => bubbles.Values.Count(b => b.Counts);

    /// <summary>Every colour a bubble left shows, second colours included.</summary>
    public IReadOnlySet<int> Colours()
    {
        var found = new HashSet<int>();
        foreach (var bubble in bubbles.Values)
        {
            if (bubble.Color >= 0 && bubble.Counts) found.Add(bubble.Color);
            if (bubble.Second >= 0) found.Add(bubble.Second);
        }
        return found;
    }

    /// <summary>The same board with every colour number exchanged by the map.</summary>
    public DrawnBoard Recoloured(IReadOnlyDictionary<int, int> map) =>
        new(bubbles.ToDictionary(p => p.Key, p => p.Value with
        {
            Color = map[p.Value.Color],
            Second = p.Value.Second >= 0 ? map[p.Value.Second] : -1,
        }));

    /// <summary>Cells not held by the top row through other bubbles: the game drops them at once.</summary>
    public IReadOnlyList<BoardCell> Unconnected()
    {
        var held = HeldFromTop(bubbles.Keys.ToHashSet());
        return [.. bubbles.Keys.Where(k => !held.Contains(k))];
    }

    /// <summary>How many bubbles fall when this one alone goes.</summary>
    public int HeldWeight(BoardCell cell)
    {
        var rest = bubbles.Keys.ToHashSet();
        rest.Remove(cell);
        return rest.Count - HeldFromTop(rest).Count;
    }

    /// <summary>How many bubbles go when these pop: they and every bubble that no longer hangs from the top row.</summary>
    public int TakenWith(IReadOnlyCollection<BoardCell> popped)
    {
        var rest = bubbles.Keys.ToHashSet();
        rest.ExceptWith(popped);
        return bubbles.Count - HeldFromTop(rest).Count;
    }

    private static HashSet<BoardCell> HeldFromTop(HashSet<BoardCell> cells)
    {
        var held = new HashSet<BoardCell>();
        var stack = new Stack<BoardCell>(cells.Where(k => k.Row == 0));
        while (stack.Count > 0)
        {
            var cell = stack.Pop();
            if (!held.Add(cell)) continue;
            foreach (var next in cell.Neighbours())
                if (cells.Contains(next) && !held.Contains(next)) stack.Push(next);
        }
        return held;
    }

    /// <summary>The CELL column: a code for every cell of the level grid in cell-number order, joined by ';'.</summary>
    public string CellString() =>
        string.Join(';', BoardCell.All().Select(k => bubbles.TryGetValue(k, out var b) ? b.Code().ToString() : CellCode.Empty.ToString()));
}
