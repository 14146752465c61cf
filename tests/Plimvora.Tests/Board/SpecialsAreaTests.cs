/*
 * Fires boosters and pops special bubbles on a painted board, then compares the cells' text
 * description with the expected one. A test gets its host from Fresh, which clears the marks,
 * lists and coroutines an earlier test may have left, then paints rows and triggers the effect
 * through Booster, Pop or Shoot. Fresh must come before Paint, and effects that play out over time
 * need RunSeconds before the board is read.
 */
using Plimvora.Board;
using Plimvora.Hosting;
using static Plimvora.Tests.Board.BoardPainter;
using static Plimvora.Tests.Board.SpecialsBench;

namespace Plimvora.Tests.Board;

public class SpecialsAreaTests : IClassFixture<BoardBench>
{
    /// <summary>
    /// xUnit builds one BoardBench for the class but a new test object for each case, so the board
    /// outlives a test.
    /// </summary>
    private readonly BoardBench bench;

    public SpecialsAreaTests(BoardBench bench) => this.bench = bench;

    [Theory]
    [InlineData(0, "@ - R:23")] // iron and a closed curtain stand the blast
    [InlineData(1, "@ - -")]    // an open curtain does not
    public void ABombSparesIronAndClosedCurtains(int curtainState, string after)
    {
        var host = Fresh(bench);
        // The far yellow keeps the level from clearing; it is out of the blast's reach.
        Paint(host, Row(host, "@ - R:23 - - - - - - Y"));
        // Set after Paint so that the blast meets the case's own value: 0 leaves R:23 standing, 1
        // lets it pop to "-".
        Cell(host, 0, 2).specialCount = curtainState;
        Booster(host, Cell(host, 0, 1), 0);

        Assert.Equal(after, Describe(host, 0, 3));
        Assert.True(Cell(host, 0, 9).BubbleOn);
        Assert.True(host.Game.nextTurning);
    }

    [Fact]
    public void ABombHitsAMaskInsteadOfPoppingIt()
    {
        var host = Fresh(bench);
        Paint(host, Row(host, "G:24 - - - - - - - - Y"));
        Booster(host, Cell(host, 0, 1), 0);

        var mask = Cell(host, 0, 0);
        Assert.True(mask.BubbleOn);
        // The hit is recorded in specialCount while the bubble stays on, and the sprite has to
        // follow that count.
        Assert.Equal(1, mask.specialCount);
        Assert.Equal(10, host.Game.score);
        Assert.Equal("Bubble_Special_1_24_mask_1", mask.specialCellSpriteRenderer_1.sprite?.name);
        var blast = Assert.IsType<Plimvora.Platform.Scene.Node>(host.Game.boomEffect);
        Assert.True(blast.activeSelf);
        Assert.Equal(Cell(host, 0, 1).node.position, blast.position);
    }

    [Fact]
    public void LightningPopsEveryEligibleBubbleOfItsRowAndNothingElse()
    {
        var host = Fresh(bench);
        Paint(host,
            Row(host, "", "Y"),
            Row(host, "R @ - R:23 G R:24", "B"),
            Row(host, "G G G"));
        Booster(host, Cell(host, 1, 2), 2);

        int width = host.Game.gridSizeX;
        Assert.Equal(Row(host, "", "Y"), Describe(host, 0, width));
        Assert.Equal(Row(host, "- @ - R:23 - R:24"), Describe(host, 1, width));
        Assert.Equal("G G G", Describe(host, 2, 3));
        Assert.Equal(1, Cell(host, 1, 5).specialCount);
        // Four cells of the row do not pop: the iron, the empty target, the curtain and the mask.
        // With 11 columns that leaves 7 pops, columns 0, 4 and 6 to 10. Booster set the count to
        // zero before the shot landed.
        Assert.Equal(width - 4, host.Cells.cellPopCount);
    }

    [Fact]
    public void ARainbowPopsEveryGroupItTouchesOfAnySize()
    {
        var host = Fresh(bench);
        Paint(host, "R R G - B Y Y");
        Booster(host, Cell(host, 0, 3), 1);
        host.RunSeconds(0.5);

        // G and B are groups of one and still pop, while R R and Y Y do not touch column 3 and
        // stay.
        Assert.Equal("R R - - - Y Y", Describe(host, 0, 7));
    }

    [Fact]
    public void TheRainbowPreviewOutlinesWhatWouldPopAndChangesNothing()
    {
        var host = Fresh(bench);
        Paint(host, "R R G - B B Y");
        var target = Cell(host, 0, 3);
        target.RainbowPopOutLineCheck();

        bool[] outlined = [.. Enumerable.Range(0, 7).Select(k => Cell(host, 0, k).outLine.activeSelf)];
        // Column 5 is outlined although it does not touch the target, because it belongs to the
        // group of the B in column 4.
        Assert.Equal([false, false, true, false, true, true, false], outlined);
        Assert.Equal("R R G - B B Y", Describe(host, 0, 7));
        Assert.Equal(0, host.Cells.cellPopCount);
    }

    [Fact]
    public void APoppedLightBubbleSweepsItsRowAndScoresTwice()
    {
        var host = Fresh(bench);
        Paint(host, Row(host, "", "Y"), "R G:14 B @");
        // Pop is called here without a shot to count the group, so the test sets the count itself.
        host.Cells.cellPopCount = 1;
        Cell(host, 1, 1).Pop();

        Assert.Equal("- - - @", Describe(host, 1, 4));
        Assert.Equal(Row(host, "", "Y"), Describe(host, 0, host.Game.gridSizeX));
        // The light bubble's own pop, the sweep's three (itself among them).
        Assert.Equal(4, host.Game.popCount);
    }

    [Theory]
    [InlineData(false, "- G R:4", "B:4 B")]  // right, then down-left: the third bare neighbour stays bare
    [InlineData(true, "- G R", "B:4 B:4")]   // a bubble of the group being popped is never iced
    public void IceSpreadsToTheFirstTwoBareNeighbours(bool rightInGroup, string row0, string row1)
    {
        var host = Fresh(bench);
        Paint(host, "- G:4 R", "B B");
        // The mark makes the spread pass over R in column 2, so the second ice goes to the next
        // bare neighbour, B in column 1 of the row below.
        Cell(host, 0, 2).colorPopAdded = rightInGroup;
        host.Cells.cellPopCount = 3;
        // The pop only takes the ice off G, which is why column 1 reads G afterwards and not "-".
        Cell(host, 0, 1).Pop();

        Assert.Equal(row0, Describe(host, 0, 3));
        Assert.Equal(row1, Describe(host, 1, 2));
    }

    [Fact]
    public void WithEverySpecialEffectBusyTheRulesStillApply()
    {
        var host = Fresh(bench);
        // An active node marks an effect as in use, so the bomb and the shot below find no idle
        // one in this pool.
        foreach (var effect in host.Cells.BS3_popEffectPool) effect.node.SetActive(true);
        Paint(host, Row(host, "G:24 - - - - - - - - Y"), "- - - - R");

        Booster(host, Cell(host, 0, 1), 0);
        Assert.Equal(1, Cell(host, 0, 0).specialCount);

        host.RunSeconds(0.5);
        Shoot(host, Cell(host, 1, 0), 'R');
        // No painted red touches the shot's cell, yet landing beside the mask hits it a second
        // time and the shot bubble is gone.
        Assert.Equal(2, Cell(host, 0, 0).specialCount);
        Assert.False(Cell(host, 1, 0).BubbleOn);
    }
}
