/*
 * Checks that AddCells extends a finished grid downwards by four rows, continuing the numbering
 * and linking old and new cells in both directions.
 */
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

public class GridExtensionTests
{
    [Fact]
    public void FourRowsAppendBelowTheLastAndLinkToIt()
    {
        using var host = HostFixture.StartToMain();
        var pool = host.Cells.cellControlPool;
        float lastHeight = pool[813].node.localPosition.Y;
        host.Maker.AddCells(lastHeight);
        Assert.True(host.RunUntil(() => !host.Maker.isLoading, 2));

        Assert.Equal(814 + 44, pool.Count);
        Assert.Equal(857, host.Maker.lastCellIndex);
        Assert.Equal("CELL_814", pool[814].node.name);
        Assert.Equal(lastHeight - 0.866f, pool[814].node.localPosition.Y, 3);
        Assert.Equal(-5f, pool[814].node.localPosition.X, 3);
        // The previous last row (shifted) now has the first new row below it.
        Assert.Equal(814, pool[803].aroundCellControl[2]!.cellNumber);
        Assert.Equal(815, pool[803].aroundCellControl[3]!.cellNumber);
        Assert.Same(pool[803], pool[814].aroundCellControl[5]);
    }
}
