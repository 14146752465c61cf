using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

/// <summary>Nothing the player is shown of the board lies under the top bar, on any screen.</summary>
public class VisibleBoardTests
{
    /// <summary>Rounding of the screen transform: far below a pixel.</summary>
    private const float PixelSlack = 0.05f;

    /// <summary>A shipped level started on a screen of this size, run until the player may shoot.</summary>
    private static GameHost Playing(int width, int height, int notch, int level)
    {
        var host = HostFixture.StartToMain(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, NotchTop = notch });
        host.Game.OpenLevelStartWindow(level, rateRequest: false);
        // A level that brings a new special bubble first explains it.
        if (host.RunUntil(() => Ready(host) || host.Ui.currentWindow == "tutorial", 10) && host.Ui.currentWindow == "tutorial")
            Assert.True(host.Click("tutorialWindowBackButton"));
        Assert.True(host.RunUntil(() => Ready(host), 10), $"the level never became playable: {host.Ui.currentWindow}");
        return host;
    }

    private static bool Ready(GameHost host) =>
        host.Shooter.shootAble && !host.Shooter.bubbleColorChanging && !host.Game.nextTurning && !host.Cells.cellMove && host.Ui.currentWindow == "in_game";

    /// <summary>
    /// The top bar's bottom edge in screen pixels (y down): the lower of its strip on the interface and its
    /// picture over the board.
    /// </summary>
    private static float BarBottom(GameHost host)
    {
        var scene = host.Scene;
        var strip = scene.canvas.BoundsOf(host.Ui.topUI.Children[0]);
        Assert.NotNull(strip);
        float stripBottom = scene.canvas.CanvasToScreen(new Vector2(0, strip!.Value.y)).Y;
        var bar = host.Ui.topBar;
        float pictureBottom = host.WorldToScreen(new Vector2(0, bar.position.Y - bar.Sprite!.size.Y * 0.5f)).Y;
        return MathF.Max(stripBottom, pictureBottom);
    }

    /// <summary>Where the top edge of a bubble in the given cell is on screen.</summary>
    private static float TopEdge(GameHost host, Vector3 centre) => host.WorldToScreen(new Vector2(centre.X, centre.Y + 0.5f)).Y;

    private static void AssertTopRowBelowTheBar(GameHost host, string when)
    {
        var cells = host.Cells;
        var first = cells.cellControlPool[cells.topCellIndex];
        float bar = BarBottom(host);
        float top = TopEdge(host, first.node.position);
        Assert.True(top >= bar - PixelSlack, $"{when}: the first visible row (cell {cells.topCellIndex}) starts at {top} px, above the bar's edge at {bar} px");
        // The row above it is the one the bar covers: it reaches above the bar's edge.
        if (cells.topCellIndex >= host.Game.gridSizeX)
            Assert.True(TopEdge(host, cells.cellControlPool[cells.topCellIndex - host.Game.gridSizeX].node.position) < bar, $"{when}: a whole row below the bar is left out of the visible board");
    }

    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(1080, 1920, 0)]
    [InlineData(540, 1170, 0)]     // a tall phone
    [InlineData(1280, 720, 0)]     // landscape
    [InlineData(1080, 2340, 117)]  // a phone with a notch
    public void TheFirstVisibleRowStartsBelowTheTopBarAtTheStartAndAfterTheBoardScrolls(int width, int height, int notch)
    {
        using var host = Playing(width, height, notch, 1);
        AssertTopRowBelowTheBar(host, "at the start");

        // Everything but the top three rows falls: the camera climbs back to its ceiling, where row 0 is the first shown.
        foreach (var cell in host.Cells.cellControlPool)
        {
            cell.BubbleOn = cell.cellNumber < 3 * host.Game.gridSizeX;
            cell.CellSet();
        }
        host.Cells.CellBoxPositionSet();
        Assert.True(host.RunUntil(() => Ready(host), 10));
        Assert.Equal(0, host.Cells.topCellIndex);
        AssertTopRowBelowTheBar(host, "after the board scrolled up");
    }
    [Fact]
    public void ARingInARowUnderTheBarIsDrawnOverTheBarAndTheGuideNearTheLauncherIsNot()
    {
        // Level 20 is thirty rows deep: at the start the top rows are hidden above the visible board.
        using var host = Playing(540, 960, 0, 20);
        var cells = host.Cells;
        int width = host.Game.gridSizeX;
        int hiddenRow = cells.topCellIndex / width - 1;
        Assert.True(hiddenRow >= 1, $"the board does not reach under the bar: first visible cell {cells.topCellIndex}");

        // A shaft is cleared above the launcher up to the row the bar covers; the row above it stays full.
        float x = host.Shooter.node.position.X;
        foreach (var cell in cells.cellControlPool)
        {
            if (cell.cellNumber / width < hiddenRow || MathF.Abs(cell.node.position.X - x) > 1.3f) continue;
            cell.BubbleOn = false;
            cell.CellSet();
        }
        var up = host.WorldToScreen(new Vector2(x, host.Shooter.node.position.Y + 6));
        host.PointerDown(up.X, up.Y);
        host.RunFrames(2);

        var shooter = host.Shooter;
        Assert.InRange(shooter.targetCellControl!.cellNumber / width, 0, hiddenRow);
        Assert.True(TopEdge(host, shooter.targetCellControl.node.position) < BarBottom(host), "the marked cell is not under the bar");
        Assert.True(shooter.targetOutline.activeInHierarchy);
        int bar = host.Ui.topBar.Sprite!.sortingOrder;
        Assert.True(shooter.targetOutline.Sprite!.sortingOrder > bar, "the landing ring is drawn under the bar");
        var shown = shooter.circleDot[0].Where(d => d.activeInHierarchy).ToList();
        Assert.Contains(shown, d => d.Sprite!.sortingOrder > bar);
        // Near the launcher the dots stay under the booster hint texts.
        Assert.True(shown[0].Sprite!.sortingOrder < 40);
    }
}
