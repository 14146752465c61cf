using Plimvora.Hosting;

namespace Plimvora.Tests.Board;

/// <summary>
/// The board bench with the special bubbles' lists and marks emptied too, and enough shots left that a turn's
/// end never opens the out-of-shots offers.
/// </summary>
public static class SpecialsBench
{
    public static GameHost Fresh(BoardBench bench)
    {
        var host = bench.Fresh();
        var game = host.Game;
        game.counterCellControlPool.Clear();
        game.curtainCellControlPool.Clear();
        game.maskCellControlPool.Clear();
        game.morphCellControlPool.Clear();
        foreach (var web in game.webCellControlPool) web.Clear();
        game.webCount = 0;
        foreach (var cell in host.Cells.cellControlPool)
        {
            cell.colorPopAdded = false;
            cell.secondBubblePop = false;
            cell.selected = false;
            cell.webGroupChecked = false;
            cell.outLine.SetActive(false);
            host.Scene.StopAllCoroutines(cell);
        }
        host.Scene.StopAllCoroutines(game);
        host.Shooter.leftBubbleCount = 50;
        return host;
    }

    /// <summary>Lands a booster shot (0 bomb, 1 rainbow, 2 lightning) in this cell, as the flying shot would.</summary>
    public static void Booster(GameHost host, Plimvora.Board.CellControl target, int kind)
    {
        var shooter = host.Shooter;
        shooter.specialBubbleNumber = kind;
        shooter.lastGuideVector = new System.Numerics.Vector2(0, 1);
        shooter.targetCellControl = target;
        host.Cells.cellPopCount = 0;
        target.BubblePlace();
    }

    /// <summary>A row of the board's full width: the given tokens, then <paramref name="fill"/> to the right wall.</summary>
    public static string Row(GameHost host, string tokens, string fill = "-")
    {
        var list = new List<string>(tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        while (list.Count < host.Game.gridSizeX) list.Add(fill);
        return string.Join(' ', list);
    }
}
