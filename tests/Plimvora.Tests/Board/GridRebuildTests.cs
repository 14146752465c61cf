/*
 * Checks that building the grid again replaces the cells and pools instead of adding to them. It
 * records the sizes once the main screen is up, rebuilds, waits until loading ends, and expects
 * the same sizes.
 */
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

public class GridRebuildTests
{
    [Fact]
    public void ASecondGridBuildLeavesExactlyOneSetOfCellsAndPools()
    {
        using var host = HostFixture.StartToMain();
        int bubbles = host.Cells.bubbleBox.childCount, effects = host.Cells.effectBox.childCount;
        int colliders = host.Scene.physics.ColliderCount;
        var counts = Counts(host);

        host.Maker.CreateGrid(11, 64);
        Assert.True(host.RunUntil(() => !host.Maker.isLoading, 10));

        Assert.Equal(counts, Counts(host));
        // 814 is 74 rows of 11, ten rows more than the 64 passed in; leftover cells would raise
        // it.
        Assert.Equal(814, host.Maker.cellBox.Children.Count(n => n.name.StartsWith("CELL_", StringComparison.Ordinal)));
        Assert.Equal(bubbles, host.Cells.bubbleBox.childCount);
        Assert.Equal(effects, host.Cells.effectBox.childCount);
        Assert.Equal(colliders, host.Scene.physics.ColliderCount);
    }

    /// <summary>
    /// Arrays compare position by position, so a failure's index names the pool that grew or
    /// shrank.
    /// </summary>
    private static int[] Counts(Plimvora.Hosting.GameHost host) =>
    [
        host.Cells.cellControlPool.Count, host.Shooter.bubbleRighdbodyPool.Count, host.Shooter.dropBubblePool.Count,
        host.Game.collectBubblePool.Count, host.Game.collectBubbleControlPool.Count, host.Game.plusScorePool.Count,
        host.Game.plusScoreTextPool.Count, host.Cells.bubblePopEffectPool.Count, host.Cells.BS3_popEffectPool.Count,
        host.Cells.BS3_expandEffectPool.Count, host.Cells.colorPopCellPool.Count, host.Cells.bubblePopEffectParticle[0].Count,
    ];
}
