/*
 * Checks which sprites, label and layer CellSet gives a cell for the codes it holds, and that a
 * bounce brings the sprites back to their place. The tests share one started host and do not empty
 * the board between them, so the drawing tests rewrite the fields of pool cell 400 before each
 * draw. Most do so through Draw; the curtain and mask test fills the cell itself, because its
 * result also depends on specialCount, which Draw leaves as it was.
 */
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Platform.Physics;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

public class CellDrawingTests : IClassFixture<GridGeometryTests.StartedHost>
{
    private readonly GameHost host;

    public CellDrawingTests(GridGeometryTests.StartedHost fixture) => host = fixture.Host;

    /// <summary>
    /// The default colours 0 and 3 are red and sky. Both are always written, even when the under
    /// code shows only the first or neither.
    /// </summary>
    private CellControl Draw(int under, int over, int color0 = 0, int color1 = 3, bool on = true)
    {
        var cell = host.Cells.cellControlPool[400];
        cell.BubbleOn = on;
        cell.colorNumber = [color0, color1];
        cell.specialBubbleNumber = [under, over];
        cell.CellSet();
        return cell;
    }

    // Layers: first colour, second colour, under code, over code; null where nothing is drawn.
    [Theory]
    [InlineData(-1, -1, "Bubble_Default_red", null, null, null, 0)]
    [InlineData(2, -1, "Bubble_Default_red", "Bubble_Duet_sky", null, null, 0)]
    [InlineData(0, 4, null, null, "Bubble_Special_0_00_stone", "Bubble_Special_1_04_ice", -1)]
    [InlineData(1, -1, null, null, "Bubble_Special_0_01_iron", null, -1)]
    [InlineData(4, -1, null, null, "Bubble_Special_0_04_cloud", null, -1)]
    [InlineData(3, -1, null, null, null, null, -1)]
    [InlineData(-1, 16, "Bubble_Default_red", null, null, "16", 0)]
    [InlineData(-1, 29, "Bubble_Default_red", null, null, "Bubble_Special_1_29_ufo", 0)]
    public void EachCodeDrawsItsLayers(int under, int over, string? c0, string? c1, string? u, string? o, int colorAfter)
    {
        var cell = Draw(under, over);
        Assert.Equal(c0, cell.cellSpriteRenderer_0.sprite?.name);
        Assert.Equal(c1, cell.cellSpriteRenderer_1.sprite?.name);
        Assert.Equal(u, cell.specialCellSpriteRenderer_0.sprite?.name);
        Assert.Equal(o, cell.specialCellSpriteRenderer_1.sprite?.name);
        // CellSet changes data as well as sprites: stone, iron, cloud and black hole set the first
        // colour to -1, while plain and two-colour bubbles keep theirs.
        Assert.Equal(colorAfter, cell.colorNumber[0]);
        Assert.Equal(LayerMask.CellOn, cell.node.layer);
        // A black hole is an object of its own, not a sprite, which is why its row expects null in
        // all four layers.
        Assert.Equal(under == 3, cell.blackHole.activeSelf);
    }

    [Theory]
    [InlineData(23, 0, "Bubble_Special_0_01_iron")]   // a closed curtain
    [InlineData(23, 1, null)]                          // an open curtain shows the bubble ("Empty" draws nothing)
    [InlineData(24, 0, "Bubble_Special_1_24_mask_0")]
    [InlineData(24, 2, "Bubble_Special_1_24_mask_2")]  // a cracked mask stays cracked when the cell redraws
    [InlineData(24, 9, null)]                          // a broken mask waiting to leave
    public void CurtainsAndMasksRedrawInTheStateTheyAreIn(int over, int state, string? sprite)
    {
        var cell = host.Cells.cellControlPool[400];
        cell.BubbleOn = true;
        cell.colorNumber = [0, -1];
        cell.specialBubbleNumber = [-1, over];
        cell.specialCount = state;
        cell.CellSet();
        string? drawn = cell.specialCellSpriteRenderer_1.sprite?.name;
        // A sprite named "Empty" and no sprite at all look the same to the player, so both are
        // compared as null.
        Assert.Equal(sprite, drawn == "Empty" ? null : drawn);
    }

    [Theory]
    [InlineData(5, "1")]
    [InlineData(9, "5")]
    [InlineData(13, "9")]
    public void CountersShowTheirNumberAndNoOverSprite(int over, string label)
    {
        // The number shown is the over code minus 4: code 5 reads "1", 9 reads "5" and 13 reads
        // "9".
        var cell = Draw(-1, over);
        Assert.Equal(label, cell.countBubbleLabel.text);
        Assert.Null(cell.specialCellSpriteRenderer_1.sprite);
    }

    [Fact]
    public void AnEmptyCellShowsNothingButKeepsItsCodes()
    {
        // Under code 2 would draw both colours if the cell were on. Switched off, it draws
        // nothing, but colours and codes must survive the redraw.
        var cell = Draw(2, 0, color0: 4, color1: 5, on: false);
        Assert.Null(cell.cellSpriteRenderer_0.sprite);
        Assert.Null(cell.specialCellSpriteRenderer_1.sprite);
        Assert.Equal(LayerMask.CellOff, cell.node.layer);
        Assert.Equal([4, 5], cell.colorNumber);
        Assert.Equal([2, 0], cell.specialBubbleNumber);
        Assert.Equal("", cell.countBubbleLabel.text);
    }

    [Fact]
    public void AStoneLosesItsColourForGood()
    {
        // The first draw has already replaced colour 2 with -1, so taking the stone code away and
        // redrawing brings nothing back. Code that turns a stone into a plain bubble has to give
        // it a colour first.
        var cell = Draw(0, -1, color0: 2);
        cell.specialBubbleNumber[0] = -1;
        cell.CellSet();
        Assert.Equal(-1, cell.colorNumber[0]);
        Assert.Null(cell.cellSpriteRenderer_0.sprite);
    }

    [Fact]
    public void ABounceReturnsTheSpritesToTheirPlace()
    {
        // Cell 300 is row 27, column 3 of the 11-wide grid, away from the edges, so it has no null
        // neighbours to trip the last check.
        var cell = host.Cells.cellControlPool[300];
        cell.AroundBounce();
        cell.Bounce(new System.Numerics.Vector2(1, 1));
        host.RunFrames(3);
        Assert.NotEqual(0f, cell.cellSpriteRendererTransform.localPosition.X);
        host.RunFrames(12);
        Assert.Equal(0f, cell.cellSpriteRendererTransform.localPosition.X, 5);
        Assert.All(cell.aroundCellControl, n => Assert.Equal(0f, n!.cellSpriteRendererTransform.localPosition.Length(), 5));
    }
}
