/*
 * Exercises a scrolling list that keeps only the rows near the view and hands them new items as it
 * moves. Each test builds its list through List, whose factory callback counts the rows it creates
 * and gives each a button that reports the item it currently shows. Positions are then set
 * directly, dragged with the pointer helper, or stepped with the wheel. Row positions grow upwards
 * from the bottom of the canvas, so dragging up lowers the list's position.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

/// <summary>A full-screen list of 200-unit rows, each with a button across its middle.</summary>
public class ScrollViewTests
{
    private readonly SceneContext scene = BareScene.Create(540, 960);
    private readonly UiBuilder ui;
    private readonly CanvasPointer pointer;
    private readonly List<string> clicks = [];
    private int made;

    public ScrollViewTests()
    {
        ui = new UiBuilder(scene);
        pointer = new CanvasPointer(scene);
    }

    /// <summary>
    /// Keeps the last item index passed to UpdateContent, so tests can compare what a reused row
    /// displays with the index the list assigned to it.
    /// </summary>
    private sealed class Row(Node node) : IScrollCell
    {
        public Node node { get; } = node;
        public int index { get; set; } = -1;
        public int shown = -1;
        public void UpdateContent(int itemIndex) => shown = itemIndex;
    }

    private ScrollView List(int items)
    {
        var viewport = ui.Group(scene.canvasRoot, "List");
        var list = new ScrollView(viewport, scene, 200f, content =>
        {
            made++;
            var node = ui.Group(content, "Row");
            var row = new Row(node);
            // The row's item is read at click time, not when the button is built; a reused row
            // therefore reports its present item.
            ui.Button(node, "RowButton", UiBuilder.Center, Vector2.Zero, new Vector2(600, 150), "UI_Button", () => clicks.Add("row " + row.shown));
            return row;
        }) { margin = 100f };
        // The margin is set before the count, so the first rows made already cover the extra 100
        // units.
        list.itemCount = items;
        return list;
    }

    [Theory]
    [InlineData(20)]
    [InlineData(1_000_000)]
    public void OnlyTheRowsInViewExistHoweverLongTheListIs(int items)
    {
        var list = List(items);
        // 1920 units of screen and 100 above and below: rows 0 to 10.
        Assert.Equal(11, made);
        // The view with margins is 2120 units long and can touch 12 rows at some offsets. At 185
        // it spans 85 to 2205, which takes in rows 0 to 11. The loop's limit is the end of the
        // 20-row list, 4000 - 1920 = 2080.
        for (double p = 0; p < 20 * 200.0 - 1920; p += 37) list.SetPosition(p);
        Assert.Equal(12, made);
        var shown = list.Cells.Where(c => c.index >= 0).Select(c => ((Row)c).shown).ToList();
        Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
        // The 200.0 keeps the arithmetic in double. At 150 million a float can only step by 16, so
        // the list position has to be subtracted before narrowing to float.
        Assert.All(list.Cells.Where(c => c.index >= 0), c => Assert.Equal(c.index * 200.0 - list.position, c.node.Rect!.anchoredPosition.Y, 2));
    }

    [Fact]
    public void AJumpFarAwayReusesTheSameRowsForTheNewItems()
    {
        var list = List(1_000_000);
        list.SetPosition(150_000_000);
        // Twelve rows are needed once the list is away from its end; none more is made for the far place.
        Assert.Equal(12, made);
        Assert.Contains(list.Cells, c => ((Row)c).shown == 750_000);
        Assert.Equal(750_000 * 200.0 - list.position, list.Cells.First(c => c.index == 750_000).node.Rect!.anchoredPosition.Y, 2);
    }

    [Fact]
    public void AFlingCoastsOnSlowingDownAndStopsAtTheEnd()
    {
        var list = List(30);
        list.SetPosition(3000);
        pointer.Press(new Vector2(540, 300));
        // The finger rises 200 units per frame, which pulls the position down from 3000 and leaves
        // a strongly negative velocity at release.
        for (float y = 400; y <= 1200; y += 200) pointer.MoveTo(new Vector2(540, y));
        pointer.Release(new Vector2(540, 1200));
        Assert.True(list.velocity < -1000, $"velocity {list.velocity}");
        double released = list.position;
        float speed = list.velocity;
        scene.RunSeconds(0.5);
        // Velocity is negative here, so the release speed is the lower bound: the list may slow
        // down but not speed up or turn round.
        Assert.InRange(list.velocity, speed, 0);
        Assert.True(list.position < released);
        scene.RunSeconds(3);
        Assert.Equal(0, list.velocity);
        Assert.Equal(list.minPosition, list.position);
    }

    [Fact]
    public void ATapOnARowsButtonClicksButADragFromItScrolls()
    {
        var list = List(30);
        list.SetPosition(1000);
        // Row 6 covers 1200 to 1400 in the list. At position 1000 its middle is at canvas height
        // 300.
        var onRow = new Vector2(540, 6 * 200 + 100 - 1000);
        pointer.Tap(onRow);
        Assert.Equal(["row 6"], clicks);

        pointer.Press(onRow);
        // Ten units is too small a move to count as a drag, so the position stays exactly 1000.
        // The move to 120 does scroll, and the release then must not click the row's button.
        pointer.MoveTo(onRow + new Vector2(0, 10));
        Assert.Equal(1000, list.position);
        pointer.MoveTo(onRow + new Vector2(0, 120));
        pointer.Release(onRow + new Vector2(0, 120));
        Assert.Equal(["row 6"], clicks);
        Assert.True(list.position < 1000 - 100);
    }

    [Fact]
    public void TheWheelStepsTheList()
    {
        var list = List(30);
        // The pointer is placed over the middle of the screen first, so the wheel turn has the
        // list under it. These are screen units, not canvas units.
        scene.input.QueuePointerMove(new Vector2(270, 480));
        scene.input.QueueWheel(2);
        scene.RunFrames(1);
        Assert.Equal(2 * list.wheelStep, list.position);
    }
}
