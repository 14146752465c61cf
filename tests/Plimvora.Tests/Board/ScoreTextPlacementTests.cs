using Plimvora.Board;
using Plimvora.Hosting;
using static Plimvora.Tests.Board.BoardPainter;

namespace Plimvora.Tests.Board;

/// <summary>
/// A drop of many bubbles at once shows a hundred for each one; every number is readable: none covers another
/// while it rises, and each stays inside the board between the walls, the top bar and the launcher's panel.
/// </summary>
public class ScoreTextPlacementTests : IClassFixture<BoardBench>
{
    private readonly BoardBench bench;

    public ScoreTextPlacementTests(BoardBench bench) => this.bench = bench;

    [Theory]
    // A short row, two full rows, and most of the board: rows of bubbles hanging from nothing.
    [InlineData(4, 1, 3)]
    [InlineData(4, 2, 11)]
    [InlineData(2, 12, 11)]
    // A lone column that falls in one place.
    [InlineData(3, 10, 1)]
    public void EveryFallenBubblesHundredShowsApartFromTheOthersAndInsideTheBoard(int firstRow, int rows, int perRow)
    {
        var host = bench.Fresh();
        string row = string.Join(' ', Enumerable.Range(0, perRow).Select(k => "RYGSBP"[k % 6]));
        PaintFrom(host, firstRow, Enumerable.Repeat(row, rows).ToArray());
        var texts = host.Cells.plusScoreTexts;
        var area = BoardArea(host);
        var shown = new HashSet<PlusScoreText>();

        host.Cells.UnconnectedCellCheck();
        Assert.True(host.RunUntil(() =>
        {
            var rising = texts.Where(t => t.isRising).ToList();
            foreach (var text in rising)
            {
                shown.Add(text);
                Assert.Equal("100", text.text.text);
                Assert.True(area.Contains(text.bounds), $"a text at {text.bounds} outside the board {area}");
            }
            for (int i = 0; i < rising.Count; i++)
            for (int j = i + 1; j < rising.Count; j++)
                Assert.False(rising[i].bounds.Overlaps(rising[j].bounds), $"{rising[i].bounds} covers {rising[j].bounds}");
            return shown.Count == rows * perRow && rising.Count == 0;
        }, 15), $"{shown.Count} of {rows * perRow} texts shown");
        Assert.Equal(100 * rows * perRow, host.Game.score);
    }

    [Fact]
    public void NumbersOfNeighbouringPopsThatWouldTouchRiseInRowsOfTheirOwn()
    {
        var host = bench.Fresh();
        var texts = host.Cells.plusScoreTexts;
        PaintFrom(host, 3, "- R R R R");

        for (int k = 1; k <= 4; k++) Cell(host, 3, k).PopScoreUp(1000, host.Cells.Tint(0));

        var rising = texts.Where(t => t.isRising).ToList();
        Assert.Equal(4, rising.Count);
        Assert.All(rising, t => Assert.Equal("1000", t.text.text));
        for (int i = 0; i < rising.Count; i++)
        for (int j = i + 1; j < rising.Count; j++)
            Assert.False(rising[i].bounds.Overlaps(rising[j].bounds));
        // Each number still stands over its own bubble's column.
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(Cell(host, 3, k + 1).node.position.X, rising[k].start.X, 3));
    }

    // Worked out from the scene itself: the walls, the top bar's lower edge and the launcher panel's top.
    private static BoardArea BoardArea(GameHost host)
    {
        var camera = host.Scene.camera;
        float size = camera.orthographicSize, middle = camera.node.position.Y;
        float panelTop = middle - size + host.Shooter.shooterHeight * 2 * size / 1920f;
        float barBottom = middle + size - host.Ui.TopBarWorldHeight();
        var walls = host.Game.cellMaker.wallLineBounce;
        return new BoardArea(walls[0].position.X, walls[1].position.X, panelTop, barBottom);
    }
}
