using Plimvora.Board;
using Plimvora.Hosting;

namespace Plimvora.Lab;

/// <summary>
/// What a shot would do, read from the board's cells: the group of its colour it would complete and the bubbles
/// that would then hang from nothing and fall. Plain and two-colour bubbles only, as the shipped levels hold.
/// </summary>
public sealed class BotBoard
{
    private readonly GameHost host;
    private readonly Stack<CellControl> stack = new(128);
    private bool[] inGroup = [];
    private bool[] held = [];
    /// <summary>Bubbles an imagined shot has taken off the board, for looking one shot further.</summary>
    private bool[] gone = [];
    private bool imagining;

    public BotBoard(GameHost host) => this.host = host;

    private List<CellControl> Cells => host.Cells.cellControlPool;

    /// <summary>
    /// How much a shot of this colour into this empty cell is worth: the bubbles it pops, with every falling
    /// bubble counted one and a half; a shot that pops nothing is worth a little for each neighbour of its colour.
    /// </summary>
    public double Value(CellControl target, int colour)
    {
        var (popped, fallen) = Outcome(target, colour);
        return popped > 0 ? popped + 1.5 * fallen : 0.1 * SameColourNeighbours(target, colour);
    }

    public int SameColourNeighbours(CellControl cell, int colour) =>
        cell.aroundCellControl.Count(a => a is not null && Matches(a, colour));

    /// <summary>Bubbles popped (the shot included) and bubbles that would fall, were the shot to land here.</summary>
    public (int popped, int fallen) Outcome(CellControl target, int colour)
    {
        int count = Cells.Count;
        if (inGroup.Length != count)
        {
            inGroup = new bool[count];
            held = new bool[count];
            gone = new bool[count];
        }
        Array.Clear(inGroup);
        int size = Flood(target, c => Matches(c, colour), inGroup);
        if (size < 3) return (0, 0);

        Array.Clear(held);
        int width = Math.Min(host.Game.gridSizeX, count);
        for (int n = 0; n < width; n++)
            if (Occupied(Cells[n]) && !held[n]) Flood(Cells[n], Occupied, held);
        int fallen = 0;
        foreach (var cell in Cells)
            if (Occupied(cell) && !held[cell.cellNumber]) fallen++;
        return (size, fallen);
    }

    /// <summary>
    /// Imagines the shot taken: what it would pop and drop is gone from the board until <see cref="Forget"/>, so
    /// the next bubble's shots can be weighed on the board this one leaves. False when the shot pops nothing.
    /// </summary>
    public bool Imagine(CellControl target, int colour)
    {
        var (popped, _) = Outcome(target, colour);
        if (popped == 0) return false;
        for (int n = 0; n < Cells.Count; n++)
            gone[n] = Cells[n].BubbleOn && (inGroup[n] || !held[n]);
        imagining = true;
        return true;
    }

    public void Forget()
    {
        Array.Clear(gone);
        imagining = false;
    }

    /// <summary>Whether an aim at this cell still lands there on the imagined board: it is empty now.</summary>
    public bool Open(CellControl cell) => !cell.BubbleOn || (imagining && gone[cell.cellNumber]);

    private bool Occupied(CellControl cell) => cell.BubbleOn && !inGroup[cell.cellNumber] && !(imagining && gone[cell.cellNumber]);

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
        if (!cell.BubbleOn || (imagining && gone[cell.cellNumber]) || cell.specialBubbleNumber[1] == OverCodes.Mask) return false;
        return cell.specialBubbleNumber[0] switch
        {
            -1 => cell.colorNumber[0] == colour,
            2 => cell.colorNumber[0] == colour || cell.colorNumber[1] == colour,
            _ => false,
        };
    }
}
