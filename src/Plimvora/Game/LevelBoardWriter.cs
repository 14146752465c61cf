using Plimvora.Board;
using Plimvora.Level;

namespace Plimvora.Game;

/// <summary>Writes a level's cell codes onto the board and notes the specials it holds.</summary>
public static class LevelBoardWriter
{
    /// <summary>
    /// Writes every cell from its code, as far as the board and the level grid reach; cells past the last code
    /// are emptied. Codes must have passed <see cref="LevelFileCheck"/>.
    /// </summary>
    public static void Write(GameManager game, List<CellControl> cells)
    {
        var codes = game.cellData;
        int limit = Math.Min(cells.Count, game.gridSizeX * game.gridSizeY);
        for (int i = 0; i < codes.Count && i < limit; i++)
        {
            CellCode.TryParse(codes[i], out var code, out _);
            var cell = cells[i];
            cell.BubbleOn = code.bubbleOn;
            cell.specialBubbleNumber[0] = code.under;
            cell.specialBubbleNumber[1] = code.over;
            // Curtains start closed and masks unbroken.
            cell.specialCount = OverCodes.HasState(code.over) ? 0 : -1;
            RecordUsedCodes(game, code);
            AddToSpecialPool(game, cell, code);
            cell.colorNumber[0] = code.color0;
            cell.colorNumber[1] = code.color1;
            cell.CellSet();
        }
        for (int i = codes.Count; i < cells.Count; i++)
        {
            cells[i].BubbleOn = false;
            cells[i].CellSet();
        }
    }

    /// <summary>The tutorials look at which codes a level holds; all counters share one tutorial, so they count as the counter showing "1".</summary>
    private static void RecordUsedCodes(GameManager game, CellCode code)
    {
        if (code.under != UnderCodes.None && !game.usedSpecialNum_0.Contains(code.under)) game.usedSpecialNum_0.Add(code.under);
        int over = OverCodes.IsCounter(code.over) ? OverCodes.CounterOne : code.over;
        if (over != OverCodes.None && !game.usedSpecialNum_1.Contains(over)) game.usedSpecialNum_1.Add(over);
    }

    /// <summary>Each cell goes into at most one pool: a counter on a cloud counts down like any counter.</summary>
    private static void AddToSpecialPool(GameManager game, CellControl cell, CellCode code)
    {
        if (OverCodes.IsCounter(code.over)) game.counterCellControlPool.Add(cell);
        else if (code.under == UnderCodes.Cloud) game.cloudCellControlPool.Add(cell);
        else if (code.over == OverCodes.Curtain) game.curtainCellControlPool.Add(cell);
        else if (code.over == OverCodes.Mask) game.maskCellControlPool.Add(cell);
        else if (code.over == OverCodes.Morph) game.morphCellControlPool.Add(cell);
    }
}
