using BenchmarkDotNet.Attributes;
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Save;

namespace Plimvora.Benchmarks;

/// <summary>
/// The end of a turn on level 60, the shipped level with the most special bubbles, with more specials added to
/// the rows on screen so every step of the turn's end has work: webs spread, counters count down, clouds,
/// curtains, masks and morphs change, then the connection check, the board's update, the camera's settling and
/// the next bubble.
/// </summary>
/// <remarks>
/// Every iteration is one turn's end from the same board: the iteration setup repaints the cells the last one
/// changed and puts the shots back, so nothing accumulates from turn to turn.
/// </remarks>
[MemoryDiagnoser]
[MedianColumn]
public class SpecialsTurnBenchmarks
{
    private const int Level = 60;
    private const int Width = BoardSetup.RowWidth;
    private const int VisibleRows = 10;
    private const int MaxTurnFrames = 600;
    private const int Web = 3;
    private const int Cloud = 4;
    private const int Curtain = 23;
    private const int Mask = 24;
    private const int Morph = 25;

    private GameHost host = null!;
    private CellSnapshot[] saved = null!;
    private int shotsLeft;

    [GlobalSetup]
    public void OpenLevel()
    {
        host = BoardSetup.CreateHost();
        foreach (string key in new[] { Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER })
            host.Prefs.SetBool(key, true);
        for (int c = 0; c <= 4; c++) host.Prefs.SetBool(Keys.UnderTutorial(c), true);
        for (int c = 0; c <= 29; c++) host.Prefs.SetBool(Keys.OverTutorial(c), true);
        host.Start();
        BoardSetup.RunToMainScreen(host);
        host.Game.OpenLevelStartWindow(Level, false);
        Require(host.RunUntil(() => Playable, 10), "the level never became playable");

        AddSpecials();
        host.Cells.UnconnectedCellCheck();
        host.Cells.CellBoxPositionSet();
        Require(host.RunUntil(() => Playable, 10), "the board never settled after the specials were added");
        host.RunSeconds(1);

        var pool = host.Cells.cellControlPool;
        saved = new CellSnapshot[pool.Count];
        for (int i = 0; i < saved.Length; i++) saved[i] = CellSnapshot.Of(pool[i]);
        shotsLeft = host.Shooter.leftBubbleCount;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The board as it was after the setup, the shots as many as then.</summary>
    [IterationSetup]
    public void RestoreBoard()
    {
        var pool = host.Cells.cellControlPool;
        for (int i = 0; i < saved.Length; i++)
        {
            if (saved[i].Matches(pool[i])) continue;
            saved[i].ApplyTo(pool[i]);
        }
        host.Shooter.leftBubbleCount = shotsLeft;
        host.Game.popCount = 0;
    }

    /// <summary>The whole end of a turn, from the call until the next bubble is ready. Returns the frames.</summary>
    [Benchmark]
    public int EndOfTurn()
    {
        host.Game.NextTurn(false);
        int frames = 0;
        while (host.Game.nextTurning)
        {
            host.Step(GameHost.HeadlessFrame);
            if (++frames > MaxTurnFrames) throw new InvalidOperationException("the turn never ended");
        }
        return frames;
    }

    private bool Playable =>
        host.Ui.currentWindow == "in_game" && host.Game.inGame && host.Shooter.shootAble && !host.Game.nextTurning && !host.Cells.cellMove;

    /// <summary>
    /// Turns some plain bubbles of the rows on screen into specials, in turn: a web, a counter, a curtain, a mask,
    /// a morph and a cloud, leaving plain bubbles between them so webs have somewhere to spread.
    /// </summary>
    private void AddSpecials()
    {
        var pool = host.Cells.cellControlPool;
        int lowest = -1;
        for (int i = 0; i < pool.Count; i++) if (pool[i].BubbleOn) lowest = i / Width;
        Require(lowest >= 0, "the level has no bubbles");
        int kind = 0, added = 0;
        for (int row = Math.Max(0, lowest - VisibleRows + 1); row <= lowest; row++)
        {
            for (int column = 0; column < Width; column++)
            {
                var cell = pool[row * Width + column];
                if (!cell.BubbleOn || cell.specialBubbleNumber[0] != -1 || cell.specialBubbleNumber[1] != -1) continue;
                if ((row + column) % 3 != 0) continue;
                Make(cell, kind++ % 6, row);
                added++;
            }
        }
        Require(added >= 12, $"only {added} specials were added");
    }

    /// <summary>
    /// Makes the cell a special and files it where the level's loading files its own specials, so the turn's end
    /// finds it.
    /// </summary>
    private void Make(CellControl cell, int kind, int row)
    {
        var game = host.Game;
        switch (kind)
        {
            case 0: cell.specialBubbleNumber[1] = Web; break;
            case 1: cell.specialBubbleNumber[1] = 5 + row % 9; game.counterCellControlPool.Add(cell); break;
            case 2: cell.specialBubbleNumber[1] = Curtain; cell.specialCount = 0; game.curtainCellControlPool.Add(cell); break;
            case 3: cell.specialBubbleNumber[1] = Mask; cell.specialCount = 0; game.maskCellControlPool.Add(cell); break;
            case 4: cell.specialBubbleNumber[1] = Morph; game.morphCellControlPool.Add(cell); break;
            default: cell.specialBubbleNumber[0] = Cloud; game.cloudCellControlPool.Add(cell); break;
        }
        cell.CellSet();
    }

    private static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }
}
