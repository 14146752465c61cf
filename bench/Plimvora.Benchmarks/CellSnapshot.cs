using Plimvora.Board;

namespace Plimvora.Benchmarks;

/// <summary>What one cell holds, kept so a played turn can be undone by repainting only the cells it changed.</summary>
internal readonly record struct CellSnapshot(bool BubbleOn, int Colour0, int Colour1, int Under, int Over, int Count)
{
    public static CellSnapshot Of(CellControl cell) => new(
        cell.BubbleOn, cell.colorNumber[0], cell.colorNumber[1], cell.specialBubbleNumber[0], cell.specialBubbleNumber[1], cell.specialCount);

    public bool Matches(CellControl cell) => this == Of(cell);

    public void ApplyTo(CellControl cell)
    {
        cell.BubbleOn = BubbleOn;
        cell.colorNumber[0] = Colour0;
        cell.colorNumber[1] = Colour1;
        cell.specialBubbleNumber[0] = Under;
        cell.specialBubbleNumber[1] = Over;
        cell.specialCount = Count;
        cell.CellSet();
    }
}
