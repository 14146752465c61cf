using Plimvora.Board;
using Plimvora.Level;

namespace Plimvora.Lab.Boards;

/// <summary>
/// What a drawing puts in a cell: a colour, a second colour for a two-colour bubble, a colourless under code
/// (stone, iron, black hole, cloud) and an over code, each -1 when absent.
/// </summary>
public readonly record struct Bubble(int Color, int Second = -1, int Kind = UnderCodes.None, int Over = -1)
{
    public static implicit operator Bubble(int color) => new(color);

    public static Bubble Colourless(int kind, int over = -1) => new(-1, Kind: kind, Over: over);

    public int Under => Kind >= 0 ? Kind : Second >= 0 ? UnderCodes.TwoColour : UnderCodes.None;

    /// <summary>Counts as a bubble left: the level is cleared when none is.</summary>
    public bool Counts => Kind < 0;

    /// <summary>Takes a colour: neither colourless nor already coated.</summary>
    public bool IsBare => Kind < 0 && Over < 0;

    public CellCode Code() => new(true, Under, Over, Math.Max(Color, 0), Second);
}
