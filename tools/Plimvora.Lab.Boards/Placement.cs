namespace Plimvora.Lab.Boards;

/// <summary>
/// Special bubbles put on a drawn board: <see cref="Pick"/> chooses the cells, <see cref="Make"/> gives the bubble
/// that sits in each instead (its index counts the cells taken, so a row of counters can show different numbers).
/// </summary>
public sealed record Placement(Func<DrawnBoard, IReadOnlyList<BoardCell>> Pick, Func<Bubble, int, Bubble> Make)
{
    /// <summary>Puts what <paramref name="make"/> gives in the cells <paramref name="pick"/> chooses.</summary>
    public static Placement Put(Func<DrawnBoard, IReadOnlyList<BoardCell>> pick, Func<Bubble, int, Bubble> make) => new(pick, make);

    /// <summary>The board with every placement made in turn. A cell takes one placement: those before keep theirs.</summary>
    public static DrawnBoard Apply(DrawnBoard drawn, IEnumerable<Placement> placements)
    {
        var board = drawn.Copy();
        foreach (var placement in placements)
        {
            var free = placement.Pick(board).Where(k => board[k].IsBare).ToList();
            for (int i = 0; i < free.Count; i++) board[free[i]] = placement.Make(board[free[i]], i);
        }
        return board;
    }
}
