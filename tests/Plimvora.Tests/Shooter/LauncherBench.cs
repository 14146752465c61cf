using System.Numerics;
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Shooter;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Shooter;

/// <summary>
/// A started game with an empty board and a launcher ready to fire: the tests place a few bubbles, aim with the
/// pointer and watch the shot. A table of cases may share one bench and <see cref="Reset"/> it per case.
/// </summary>
public sealed class LauncherBench : IDisposable
{
    private int logMark;
    private int audioMark;

    public LauncherBench()
    {
        Host = HostFixture.StartToMain();
        Reset();
    }

    /// <summary>An empty board in a level, five shots, green in hand and blue next, nothing in flight.</summary>
    public void Reset()
    {
        var s = Shooter;
        var game = Host.Game;
        Host.Scene.StopAllCoroutines(s);
        s.SetIdle();
        foreach (var body in s.bubbleRighdbodyPool) BubbleShooter.ShotOf(body).node.SetActive(false);
        foreach (var cell in Cells.cellControlPool)
        {
            cell.BubbleOn = false;
            cell.CellSet();
        }
        Host.Scene.time.timeScale = 1;
        game.inGame = true;
        game.clear = false;
        game.nextTurning = false;
        game.comboCountUp = false;
        Cells.cellMove = false;
        Cells.topCell = null;
        s.shootAble = true;
        s.isShooting = false;
        s.pointerDown = false;
        s.shootTargetSet = false;
        s.targetCellControl = null;
        s.leftBubbleCount = 5;
        s.shootCount = 0;
        s.shootBubbleColor = -1;
        s.specialBubbleNumber = -1;
        s.specialBubbleShooted = false;
        s.bubbleColorNum = [2, 4];
        s.guideLineOn = true;
        s.guideLineEnableBox.SetActive(false);
        s.targetOutline.SetActive(false);
        foreach (var picture in s.bubbleSpriteTransform) picture.SetActive(true);
        game.itemGaugeValue = [0, 0];
        game.comboCount = 0;
        game.hud.bubblePlusButton = null!;
        s.levelBubbleColorNum.Clear();
        s.bubbleOnColorNumberPool.Clear();
        logMark = Host.LogLines.Count;
        audioMark = Host.AudioPlayed.Count;
    }

    /// <summary>Log lines written since the bench was last reset.</summary>
    public IEnumerable<string> Log => Host.LogLines.Skip(logMark).Select(l => l.Text);

    /// <summary>Sounds played since the bench was last reset.</summary>
    public IEnumerable<string> Sounds => Host.AudioPlayed.Skip(audioMark);

    public GameHost Host { get; }
    public BubbleShooter Shooter => Host.Shooter;
    public CellManager Cells => Host.Cells;

    public CellControl Cell(int number) => Cells.cellControlPool[number];

    public Vector2 Launcher
    {
        get
        {
            var p = Shooter.node.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Puts a plain bubble of a colour in each named cell.</summary>
    public void Place(int color, params int[] cells)
    {
        foreach (int n in cells)
        {
            var cell = Cell(n);
            cell.BubbleOn = true;
            cell.colorNumber = [color, -1];
            cell.specialBubbleNumber = [-1, -1];
            cell.CellSet();
        }
    }

    /// <summary>Fills whole rows (counted from the top) with one colour.</summary>
    public void FillRows(int color, int fromRow, int toRow)
    {
        int width = Host.Game.gridSizeX;
        for (int row = fromRow; row <= toRow; row++)
            for (int column = 0; column < width; column++) Place(color, row * width + column);
    }

    /// <summary>Moves the pointer to a world point (one frame passes).</summary>
    public void PointAt(Vector2 world)
    {
        var screen = Host.WorldToScreen(world);
        Host.PointerMove(screen.X, screen.Y);
    }

    /// <summary>Aims along a direction from the launcher, given in degrees clockwise from straight up.</summary>
    public void PointAtAngle(float degrees, float reach = 6f)
    {
        float radians = degrees * MathF.PI / 180f;
        PointAt(Launcher + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * reach);
    }

    /// <summary>Finger down, one frame of aiming, finger up: returns the cell marked at the moment of release.</summary>
    public CellControl? PressAndRelease()
    {
        Shooter.PointerDown();
        Host.RunFrames(1);
        Shooter.PointerUp();
        return Shooter.targetCellControl;
    }

    /// <summary>The shot in flight, if any.</summary>
    public BubbleControl? Flying => Shooter.bubbleRighdbodyPool.Select(BubbleShooter.ShotOf).FirstOrDefault(b => !b.IsFree);

    public bool AnyShotFlying => Flying is not null;

    /// <summary>Runs until the flying shot is gone; returns where it was when it left the board.</summary>
    public Vector2 RunUntilLanded()
    {
        var shot = Flying ?? throw new InvalidOperationException("nothing was fired");
        Assert.True(Host.RunUntil(() => shot.IsFree, 5), "the shot never came down");
        var p = shot.node.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Fires straight up and waits for the shot to come down; returns the colour it carried.</summary>
    public int FireStraightUp()
    {
        PointAtAngle(0);
        PressAndRelease();
        var shot = Flying ?? throw new InvalidOperationException("the launcher refused to fire");
        int color = shot.bubbleNum;
        RunUntilLanded();
        return color;
    }

    /// <summary>Lets the turn loop resolve the shot: the board settles and the next bubble is readied.</summary>
    public void EndTurn()
    {
        Assert.True(Host.RunUntil(() => !Host.Game.nextTurning && !Shooter.bubbleColorChanging && Shooter.shootAble, 5),
            "the turn never ended");
    }

    /// <summary>
    /// Ends a turn in which the shot popped nothing, without firing: the real turn loop runs to its end, the board
    /// settles (rebuilding the colours it offers) and the next bubble is readied.
    /// </summary>
    public void RunTurnEnd()
    {
        Host.Game.NextTurn(false);
        Assert.True(Host.Game.nextTurning, "the turn loop did not start");
        EndTurn();
    }

    /// <summary>Puts a masked plain bubble in each named cell: it still counts as a bubble left but offers no colour.</summary>
    public void PlaceMasked(int color, params int[] cells)
    {
        Place(color, cells);
        foreach (int n in cells)
        {
            Cell(n).specialBubbleNumber[1] = OverCodes.Mask;
            Cell(n).specialCount = 0;
            Cell(n).CellSet();
        }
    }

    /// <summary>Paints rows whose colours cycle through the given ones, so the board carries each of them.</summary>
    public void FillRowsCycling(int[] colors, int fromRow, int toRow)
    {
        int width = Host.Game.gridSizeX;
        for (int row = fromRow; row <= toRow; row++)
            for (int column = 0; column < width; column++) Place(colors[(row * width + column) % colors.Length], row * width + column);
    }

    public void Dispose() => Host.Dispose();
}
