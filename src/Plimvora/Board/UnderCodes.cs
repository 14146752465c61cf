namespace Plimvora.Board;

/// <summary>The under codes of a cell: what a bubble is beneath its coat.</summary>
public static class UnderCodes
{
    public const int None = -1, Stone = 0, Iron = 1, TwoColour = 2, BlackHole = 3, Cloud = 4;

    /// <summary>Stone, iron, black hole and cloud carry no colour: they never join a group and are not bubbles left.</summary>
    public static bool IsColourless(int under) => under is Stone or Iron or BlackHole or Cloud;
}
