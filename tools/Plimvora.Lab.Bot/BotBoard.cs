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

    private bool Occupied(CellControl cell) => cell.BubbleOn && !inGroup[cell.cellNumber];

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

    private static bool Matches(CellControl cell, int colour)
    {
        if (!cell.BubbleOn || cell.specialBubbleNumber[1] == OverCodes.Mask) return false;
        return cell.specialBubbleNumber[0] switch
        {
            -1 => cell.colorNumber[0] == colour,
            2 => cell.colorNumber[0] == colour || cell.colorNumber[1] == colour,
            _ => false,
        };
    }
}
