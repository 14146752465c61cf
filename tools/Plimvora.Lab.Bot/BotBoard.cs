using Plimvora.Board;
using Plimvora.Hosting;

namespace Plimvora.Lab;

/// <summary>
/// What a shot would do, read from the board's cells by the board's own rules: the group of its colour it would
/// complete (glued bubbles cannot start it, a mask or a closed curtain shuts it), the bubbles that leave (a chain,
/// a web or ice only loses its coat), the clouds it touches, and the bubbles that then hang from nothing and fall.
/// A shot beside a black hole is swallowed.
/// </summary>
public sealed class BotBoard
{
    private readonly GameHost host;
    private readonly Stack<CellControl> stack = new(128);
    private bool[] inGroup = [];
    /// <summary>Bubbles the shot takes off the board: its group less the coated ones, and the clouds it touches.</summary>
    private bool[] leaves = [];
    private bool[] held = [];
    /// <summary>Bubbles an imagined shot has taken off the board, for looking one shot further.</summary>
    private bool[] gone = [];
    private bool imagining;
    /// <summary>The cell an imagined shot that pops nothing comes to rest in, and its colour; -1 when none.</summary>
    private int added = -1;
    private int addedColour;

    public BotBoard(GameHost host) => this.host = host;

    private List<CellControl> Cells => host.Cells.cellControlPool;

    /// <summary>
    /// How much a shot of this colour into this empty cell is worth: every bubble that leaves counts one, every
    /// falling bubble one and a half, a coat broken a half; a shot that does nothing is worth a little for each
    /// neighbour of its colour.
    /// </summary>
    public double Value(CellControl target, int colour)
    {
        var o = Outcome(target, colour);
        return o.Acts ? o.Cleared + 0.5 * (o.Popped - Math.Min(o.Popped, o.Cleared)) + 1.5 * o.Fallen
            : 0.1 * SameColourNeighbours(target, colour);
    }

    public int SameColourNeighbours(CellControl cell, int colour) =>
        cell.aroundCellControl.Count(a => a is not null && Matches(a, colour));

    /// <summary>What the shot would do, were it to land in this empty cell.</summary>
    public ShotOutcome Outcome(CellControl target, int colour)
    {
        int count = Cells.Count;
        if (inGroup.Length != count)
        {
            inGroup = new bool[count];
            leaves = new bool[count];
            held = new bool[count];
            gone = new bool[count];
        }
        Array.Clear(inGroup);
        Array.Clear(leaves);
        int cleared = 0;
        foreach (var around in target.aroundCellControl)
        {
            if (around is null || !Filled(around)) continue;
            if (around.specialBubbleNumber[0] == UnderCodes.BlackHole) return default;
            if (around.specialBubbleNumber[0] == UnderCodes.Cloud && !leaves[around.cellNumber])
            {
                leaves[around.cellNumber] = true;
                cleared++;
            }
        }

        int popped = 0;
        // Glued bubbles cannot start a match: the shot needs one bubble of its colour reached without glue.
        if (Flood(target, c => Matches(c, colour) && !OverCodes.IsGlue(c.specialBubbleNumber[1]), inGroup) >= 2)
        {
            Array.Clear(inGroup);
            int size = Flood(target, c => Matches(c, colour), inGroup);
            if (size >= 3)
            {
                popped = size;
                foreach (var cell in Cells)
                {
                    if (!inGroup[cell.cellNumber] || leaves[cell.cellNumber]) continue;
                    // The shot itself pops with its group; a coated bubble only loses its coat.
                    if (ReferenceEquals(cell, target) || !Coated(cell))
                    {
                        leaves[cell.cellNumber] = true;
                        if (!ReferenceEquals(cell, target)) cleared++;
                    }
                }
                cleared++;
            }
        }
        if (popped == 0 && cleared == 0) return default;

        Array.Clear(held);
        int width = Math.Min(host.Game.gridSizeX, count);
        for (int n = 0; n < width; n++)
            if (Stays(Cells[n]) && !held[n]) Flood(Cells[n], Stays, held);
        // A cloud the shot leaves alone holds what hangs from it.
        foreach (var cell in Cells)
            if (cell.specialBubbleNumber[0] == UnderCodes.Cloud && Stays(cell) && !held[cell.cellNumber]) Flood(cell, Stays, held);
        int fallen = 0;
        foreach (var cell in Cells)
            if (Stays(cell) && !held[cell.cellNumber] && !ReferenceEquals(cell, target)) fallen++;
        return new ShotOutcome(popped, cleared, fallen);
    }

    /// <summary>
    /// Imagines the shot taken: what it would take off the board is gone, or the bubble sits where it came to
    /// rest, until <see cref="Forget"/>, so the next shots can be weighed on the board this one leaves.
    /// Returns the empty cells a shot could then reach: the given ones still empty, the cells the shot cleared,
    /// and the empty cells around a bubble that stayed.
    /// </summary>
    public List<CellControl> Imagine(CellControl target, int colour, IEnumerable<CellControl> reachable)
    {
        var outcome = Outcome(target, colour);
        var open = new List<CellControl>();
        if (outcome.Acts)
        {
            for (int n = 0; n < Cells.Count; n++)
            {
                gone[n] = Cells[n].BubbleOn && (leaves[n] || !held[n]);
                if (gone[n]) open.Add(Cells[n]);
            }
        }
        if (outcome.Popped == 0 && !target.aroundCellControl.Any(a => a is not null && Filled(a) && a.specialBubbleNumber[0] == UnderCodes.BlackHole))
        {
            added = target.cellNumber;
            addedColour = colour;
        }
        imagining = true;
        foreach (var cell in reachable)
            if (Open(cell) && !open.Contains(cell)) open.Add(cell);
        if (added >= 0)
            foreach (var around in target.aroundCellControl)
                if (around is not null && Open(around) && !open.Contains(around)) open.Add(around);
        return open;
    }

    public void Forget()
    {
        Array.Clear(gone);
        imagining = false;
        added = -1;
    }

    /// <summary>Whether a cell is empty, on the imagined board while one is imagined.</summary>
    public bool Open(CellControl cell) => !Filled(cell);

    private bool Filled(CellControl cell) =>
        imagining ? cell.cellNumber == added || (cell.BubbleOn && !gone[cell.cellNumber]) : cell.BubbleOn;

    /// <summary>Whether a bubble is still on the board after the shot: every occupied cell holds what hangs from it.</summary>
    private bool Stays(CellControl cell) => Filled(cell) && !leaves[cell.cellNumber];

    private static bool Coated(CellControl cell)
    {
        return OverCodes.IsCoat(cell.specialBubbleNumber[1]);
    }

    /// <summary>Marks the cells reached from start through cells that pass; returns how many were marked.</summary>
    private int Flood(CellControl start, Func<CellControl, bool> passes, bool[] marks)
    {
        int size = 1;
        marks[start.cellNumber] = true;
        stack.Clear();
        stack.Push(start);
        while (stack.Count > 0)
        {
            foreach (var around in stack.Pop().aroundCellControl)
            {
                if (around is null || marks[around.cellNumber] || !passes(around)) continue;
                marks[around.cellNumber] = true;
                size++;
                stack.Push(around);
            }
        }
        return size;
    }

    private bool Matches(CellControl cell, int colour)
    {
        if (imagining && cell.cellNumber == added) return addedColour == colour;
        if (!Filled(cell)) return false;
        int over = cell.specialBubbleNumber[1];
        if (over == OverCodes.Mask || (over == OverCodes.Curtain && cell.specialCount != 1)) return false;
        return cell.specialBubbleNumber[0] switch
        {
            UnderCodes.None => cell.colorNumber[0] == colour,
            UnderCodes.TwoColour => cell.colorNumber[0] == colour || cell.colorNumber[1] == colour,
            _ => false,
        };
    }
}
