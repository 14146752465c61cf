using Plimvora.Board;

namespace Plimvora.Lab.Boards.Files;

/// <summary>What every drawn board must be before it is written: hanging, in its colours, of a playable height.</summary>
public static class BoardRules
{
    public const int MinRows = 14;

    /// <summary>The faults of a board, none when it is sound.</summary>
    public static IReadOnlyList<string> Faults(DrawnBoard board, int colours, int maxRows)
    {
        var faults = new List<string>();
        int unconnected = board.Unconnected().Count;
        if (unconnected > 0) faults.Add($"{unconnected} bubbles do not hang from the top row");
        int found = board.Colours().Count;
        if (found != colours) faults.Add($"{found} colours instead of {colours}");
        if (board.Height < MinRows || board.Height > maxRows) faults.Add($"{board.Height} rows");
        if (board.Bubbles.Any(b => (b.Kind is UnderCodes.BlackHole or UnderCodes.Cloud) && b.Over >= 0))
            faults.Add("a black hole or cloud with an over code");
        return faults;
    }

    /// <summary>
    /// The numbered levels also keep a colourless bubble free of the codes that act on a colour: only a first
    /// counter or a combined code may sit on one.
    /// </summary>
    public static IReadOnlyList<string> NumberedFaults(DrawnBoard board, int colours)
    {
        var faults = Faults(board, colours, BoardCell.Rows).ToList();
        if (board.Bubbles.Any(b => b.Kind >= 0 && b.Over > OverCodes.CounterOne && !OverCodes.IsCombined(b.Over)))
            faults.Add("a colourless bubble under a code that needs a colour");
        return faults;
    }
}
