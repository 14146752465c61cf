namespace Plimvora.Lab.Boards;

/// <summary>
/// How alike two boards are: of the cells that hold a bubble on either, the share that hold the same bubble on
/// both, colour and specials alike. A board drawn again in other colours or with other specials shares little.
/// </summary>
public static class BoardLikeness
{
    public static double Of(DrawnBoard a, DrawnBoard b)
    {
        var either = a.Cells.Union(b.Cells).ToList();
        if (either.Count == 0) return 1;
        return either.Count(k => a.Contains(k) && b.Contains(k) && a[k] == b[k]) / (double)either.Count;
    }

    /// <summary>The two most alike of the numbered boards, one of them numbered from <paramref name="from"/> on.</summary>
    public static (int first, int second, double share) MostAlike(IReadOnlyList<(int number, DrawnBoard board)> boards, int from)
    {
        var most = (first: 0, second: 0, share: -1.0);
        for (int i = 0; i < boards.Count; i++)
            for (int j = i + 1; j < boards.Count; j++)
            {
                if (boards[i].number < from && boards[j].number < from) continue;
                double share = Of(boards[i].board, boards[j].board);
                if (share > most.share) most = (boards[i].number, boards[j].number, share);
            }
        return most;
    }
}
