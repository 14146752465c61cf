using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Shooter;

/// <summary>The widest aims a finger can make still end in a cell the shot reaches.</summary>
public class SteepAimTests
{
    /// <summary>
    /// Level 1 started on a screen of this size, then every bubble taken away but the top row: the longest way a
    /// guide can have, from the launcher at its lowest to the top of the board.
    /// </summary>
    private static GameHost LevelWithOnlyTheTopRow(int width, int height)
    {
        var host = HostFixture.StartToMain(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Game.OpenLevelStartWindow(1, rateRequest: false);
        var s = host.Shooter;
        Assert.True(host.RunUntil(() => s.shootAble && !s.bubbleColorChanging && !host.Game.nextTurning && host.Ui.currentWindow == "in_game", 10));
        int rowLength = host.Game.gridSizeX;
        foreach (var cell in host.Cells.cellControlPool)
        {
            cell.BubbleOn = cell.cellNumber < rowLength;
            cell.colorNumber = [cell.cellNumber % 3, -1];
            cell.specialBubbleNumber = [-1, -1];
            cell.CellSet();
        }
        return host;
    }

    /// <summary>The screen point at the edge of the screen that aims just above the launcher's lowest aim.</summary>
    private static Vector2 SteepestPoint(GameHost host, int side)
    {
        var s = host.Shooter;
        var launcher = s.node.position;
        var screenLauncher = host.WorldToScreen(launcher);
        float edgeX = side > 0 ? host.Ports.Device.ScreenWidth - 1 : 0;
        var edge = host.Scene.camera.ScreenToWorld(new Vector2(edgeX, screenLauncher.Y));
        float dx = edge.X - launcher.X, dz = s.cameraPlaneZ - launcher.Z;
        // pointerAngle.y = dy / |(dx, dy, dz)|: a hair above the limit.
        float k = Plimvora.Shooter.BubbleShooter.AimLimit + 0.005f;
        float dy = k * MathF.Sqrt((dx * dx + dz * dz) / (1 - k * k));
        return host.WorldToScreen(new Vector2(launcher.X + dx, launcher.Y + dy));
    }

    [Theory]
    [InlineData(720, 1280, 1)]      // phones, 9:16
    [InlineData(1080, 1920, 1)]
    [InlineData(1080, 1920, -1)]
    [InlineData(1080, 2400, 1)]     // tall phones, which show more of the board
    [InlineData(1080, 2520, 1)]
    [InlineData(1080, 2520, -1)]
    [InlineData(1080, 2700, -1)]
    [InlineData(1200, 1920, 1)]     // tablets, whose wider screens allow flatter aims
    [InlineData(1536, 2048, -1)]
    [InlineData(2048, 2732, 1)]
    [InlineData(2048, 2732, -1)]
    public void TheSteepestAimMarksACellUnderTheTopRowAndTheShotLandsThere(int width, int height, int side)
    {
        using var host = LevelWithOnlyTheTopRow(width, height);
        var s = host.Shooter;
        // A finger that first marks a cell straight up, then slides out to the edge of the screen.
        var up = host.WorldToScreen(new Vector2(s.node.position.X, s.node.position.Y + 6));
        host.PointerDown(up.X, up.Y);
        var steep = SteepestPoint(host, side);
        host.PointerMove(steep.X, steep.Y);
        Assert.True(s.pointerAngle.Y > Plimvora.Shooter.BubbleShooter.AimLimit);
        var marked = s.targetCellControl;
        Assert.NotNull(marked);
        Assert.Equal(1, marked!.cellNumber / host.Game.gridSizeX);
        // The cell was found by a bounced segment of this aim, not kept from the aim straight up.
        Assert.True(MathF.Abs(s.lastGuideVector.X) > 0.9f, $"aim {MathF.Atan2(s.shootAngle.X, s.shootAngle.Y) * 180 / MathF.PI}°, last guide {s.lastGuideVector}, segment {s.lastGuideLineIndex} of {s.guideLinebox.Count}");

        int left = s.leftBubbleCount;
        host.Cells.lastLandCellControl = null;
        host.PointerUp(steep.X, steep.Y);
        Assert.Equal(left - 1, s.leftBubbleCount);
        // A flat shot bounces to and fro for a few seconds on its way up.
        Assert.True(host.RunUntil(() => host.Cells.lastLandCellControl is not null || (!host.Game.nextTurning && s.shootAble), 15));
        Assert.Same(marked, host.Cells.lastLandCellControl);
    }
}
