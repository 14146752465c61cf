using System.Numerics;
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Shooter;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Shooter;

/// <summary>
/// A started game with an empty board and a launcher ready to fire: the tests place a few bubbles, aim with the
/// pointer and watch the shot.
/// </summary>
public sealed class LauncherBench : IDisposable
{
    public LauncherBench()
    {
        Host = HostFixture.StartToMain();
        foreach (var cell in Cells.cellControlPool)
        {
            cell.BubbleOn = false;
            cell.CellSet();
        }
        Host.Game.inGame = true;
        Shooter.shootAble = true;
        Shooter.leftBubbleCount = 5;
        Shooter.bubbleColorNum = [2, 4];
    }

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

    public void Dispose() => Host.Dispose();
}
