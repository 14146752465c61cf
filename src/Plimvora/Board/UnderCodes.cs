namespace Plimvora.Board;

/// <summary>The under codes of a cell: what a bubble is beneath its coat.</summary>
public static class UnderCodes
{
    public const int None = -1, Stone = 0, Iron = 1, TwoColour = 2, BlackHole = 3, Cloud = 4;
}
