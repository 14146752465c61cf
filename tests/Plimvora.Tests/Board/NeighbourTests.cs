using Plimvora.Hosting;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

public class NeighbourTests : IClassFixture<GridGeometryTests.StartedHost>
{
    private readonly GameHost host;

    public NeighbourTests(GridGeometryTests.StartedHost fixture) => host = fixture.Host;

    // Directions: left, right, lower left, lower right, upper left, upper right; -1 = none.
    [Theory]
    [InlineData(0, -1, 1, -1, 11, -1, -1)]      // top-left corner: nothing left, nothing above
    [InlineData(5, 4, 6, 15, 16, -1, -1)]       // top row middle: the roof is not a cell
    [InlineData(10, 9, -1, 20, 21, -1, -1)]     // top-right corner of an unshifted row
    [InlineData(11, -1, 12, 22, 23, 0, 1)]      // left end of a shifted row keeps its lower-left
    [InlineData(21, 20, -1, 32, -1, 10, -1)]    // right end of a shifted row: no 1, 3, 5
    [InlineData(22, -1, 23, -1, 33, -1, 11)]    // left end of an unshifted row: no 0, 2, 4
    [InlineData(60, 59, 61, 71, 72, 49, 50)]    // inner cell of a shifted row
    [InlineData(72, 71, 73, 82, 83, 60, 61)]    // inner cell of an unshifted row
    [InlineData(803, -1, 804, -1, -1, 792, 793)] // bottom-left corner: nothing below the last row
    [InlineData(813, 812, -1, -1, -1, 802, -1)] // bottom-right corner
    public void EachCellFindsItsSixNeighbours(int cell, int left, int right, int lowerLeft, int lowerRight, int upperLeft, int upperRight)
    {
        int[] expected = [left, right, lowerLeft, lowerRight, upperLeft, upperRight];
        var around = host.Cells.cellControlPool[cell].aroundCellControl;
        Assert.Equal(expected, around.Select(c => c?.cellNumber ?? -1).ToArray());
    }

    [Fact]
    public void NeighbourLinksAreMutual()
    {
        int[] opposite = [1, 0, 5, 4, 3, 2];
        foreach (var cell in host.Cells.cellControlPool)
            for (int d = 0; d < 6; d++)
                if (cell.aroundCellControl[d] is { } n)
                    Assert.Same(cell, n.aroundCellControl[opposite[d]]);
    }
}
