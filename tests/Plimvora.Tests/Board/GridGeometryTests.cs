/*
 * Pins down the layout of the freshly started board: cell numbering and positions, the container's
 * offset, roof colliders, walls and pool sizes. The tests read one shared host and change nothing
 * on it, so they can run in any order without a reset. Positions are partly local to the cell
 * container and partly in world space, and the container's shift of -0.25 connects the two.
 */
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

public class GridGeometryTests : IClassFixture<GridGeometryTests.StartedHost>
{
    /// <summary>
    /// Starting the game once per test class saves a start per test; xUnit disposes the fixture,
    /// and with it the host, after the last test of the class.
    /// </summary>
    public sealed class StartedHost : IDisposable
    {
        public GameHost Host { get; } = HostFixture.StartToMain();
        public void Dispose() => Host.Dispose();
    }

    private readonly GameHost host;

    public GridGeometryTests(StartedHost fixture) => host = fixture.Host;

    [Fact]
    public void TheBoardHas814CellsNumberedInPoolOrder()
    {
        var pool = host.Cells.cellControlPool;
        Assert.Equal(814, pool.Count);
        for (int n = 0; n < pool.Count; n++)
        {
            Assert.Equal(n, pool[n].cellNumber);
            Assert.Equal($"CELL_{n}", pool[n].node.name);
        }
        Assert.Equal(813, host.Maker.lastCellIndex);
    }

    [Theory]
    [InlineData(0, -5f, 0f)]          // top-left, unshifted row 0
    [InlineData(10, 5f, 0f)]          // top-right
    [InlineData(11, -4.5f, -0.866f)]  // first cell of the shifted row 1
    [InlineData(21, 5.5f, -0.866f)]   // last cell of row 1 touches the right wall
    [InlineData(22, -5f, -1.732f)]    // row 2 starts unshifted again
    [InlineData(408, -3.5f, -32.042f)] // row 37, column 1: shifted row of pair 18
    [InlineData(792, -5f, -62.352f)]  // row 72, the unshifted row of the last pair
    [InlineData(803, -4.5f, -63.218f)] // the last row (73) is a shifted one
    [InlineData(813, 5.5f, -63.218f)]
    public void CellsSitAtTheirRowAndColumnPositions(int cell, float x, float y)
    {
        // With 11 cells a row, the row is n / 11 and the column n % 11; x is -5 plus the column,
        // plus 0.5 in odd rows, and y is -0.866 times the row. Cell 408 is row 37, column 1: x =
        // -5 + 1 + 0.5 = -3.5 and y = -32.042.
        var local = host.Cells.cellControlPool[cell].node.localPosition;
        Assert.Equal(x, local.X, 3);
        Assert.Equal(y, local.Y, 3);
    }

    [Fact]
    public void TheContainerSitsUnderTheTopBarAndHalfABubbleLeft()
    {
        var box = host.Maker.cellBox.position;
        // Bubbles reach from -5.5 in even rows to 6 in odd ones, so a shift of -0.25 centres them
        // between -5.75 and 5.75.
        Assert.Equal(-0.25f, box.X, 4);
        // With the camera at its ceiling the view's top edge is at height 0; the top row's bubbles start where
        // the bar's picture ends.
        var bar = host.Ui.topBar;
        var camera = host.Scene.camera;
        // Half the picture's height below the bar's centre is its lower edge; subtracting the
        // view's top edge makes it relative to height 0.
        float barBottom = bar.position.Y - bar.Sprite!.size.Y * 0.5f - (camera.node.position.Y + camera.orthographicSize);
        Assert.Equal(barBottom, box.Y + 0.5f, 4);
    }

    [Fact]
    public void RoofCollidersStandBetweenTheTopRowBubbles()
    {
        var roofs = host.Maker.roofColliders;
        // Eleven bubbles centred at -5 to 5 need twelve colliders, at the ten gaps and both outer
        // ends.
        Assert.Equal(12, roofs.Count);
        for (int i = 0; i <= 11; i++)
        {
            Assert.Equal($"Collider_{i}", roofs[i].name);
            Assert.Equal(-5.5f + i, roofs[i].localPosition.X, 4);
            Assert.Equal("Cell", roofs[i].tag);
        }
    }

    [Fact]
    public void WallsStandWhereTheOutermostBubblesEnd()
    {
        Assert.Equal(-5.75f, host.Maker.wallLineBounce[0].position.X, 4);
        Assert.Equal(5.75f, host.Maker.wallLineBounce[1].position.X, 4);
        Assert.Equal(-5.75f, host.Maker.wallBallBounce[0].position.X, 4);
        Assert.Equal(5.75f, host.Maker.wallBallBounce[1].position.X, 4);
        // Outermost bubble edges: row 0 from -5.5 at x=-5.25+... touch the walls in world space.
        float leftEdge = host.Cells.cellControlPool[0].Center.X - 0.5f;
        // The rightmost bubble belongs to a shifted row, hence cell 21 and not 10: 5.5 - 0.25 +
        // 0.5 = 5.75.
        float rightEdge = host.Cells.cellControlPool[21].Center.X + 0.5f;
        Assert.Equal(-5.75f, leftEdge, 3);
        Assert.Equal(5.75f, rightEdge, 3);
    }

    [Fact]
    public void EveryPoolIsCreatedOnceAndInactive()
    {
        Assert.Equal(1000, host.Cells.colorPopCellPool.Count);
        Assert.Equal(10, host.Shooter.bubbleRighdbodyPool.Count);
        Assert.Equal(200, host.Shooter.dropBubblePool.Count);
        Assert.Equal(400, host.Game.collectBubblePool.Count);
        Assert.Equal(400, host.Game.collectBubbleControlPool.Count);
        Assert.Equal(400, host.Game.plusScorePool.Count);
        Assert.Equal(80, host.Cells.bubblePopEffectPool.Count);
        Assert.Equal(80, host.Cells.bubblePopEffectParticle[0].Count);
        Assert.Equal(80, host.Cells.bubblePopEffectParticle[1].Count);
        Assert.Equal(90, host.Cells.BS3_popEffectPool.Count);
        Assert.Equal(60, host.Cells.BS3_expandEffectPool.Count);
        Assert.All(host.Game.plusScorePool, n => Assert.False(n.activeSelf));
        Assert.All(host.Shooter.dropBubblePool, d => Assert.True(d.IsFree));
        // The particle lists hold the same objects as entries 5 and 6 of each effect, in the same
        // order, so one index serves both.
        Assert.Same(host.Cells.bubblePopEffectPool[3].particles[5], host.Cells.bubblePopEffectParticle[0][3]);
        Assert.Same(host.Cells.bubblePopEffectPool[3].particles[6], host.Cells.bubblePopEffectParticle[1][3]);
    }
}
