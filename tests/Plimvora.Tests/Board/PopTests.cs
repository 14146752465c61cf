/*
 * Covers what a single Pop does to a cell: it strips or changes the coat or removes the bubble,
 * adds score, and takes a burst effect and a score text from their pools. Most tests go through
 * PopOnce, which skips the shot and the search for a group and pops the top-left cell directly.
 * Others fill a pool beforehand to see what a pop does without a free entry, or run frames to
 * watch the entries return.
 */
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Platform;
using static Plimvora.Tests.Board.BoardPainter;

namespace Plimvora.Tests.Board;

public class PopTests : IClassFixture<BoardBench>
{
    private readonly BoardBench bench;

    public PopTests(BoardBench bench) => this.bench = bench;

    /// <summary>
    /// Paints the token at the top left and pops it once. cellPopCount has to be set by hand
    /// because no shot has counted a group; with the default of three a pop is worth 10. The cell
    /// is returned so that callers can inspect what is left of it.
    /// </summary>
    private static CellControl PopOnce(GameHost host, string token, int groupSize = 3)
    {
        Paint(host, token);
        var cell = Cell(host, 0, 0);
        host.Cells.cellPopCount = groupSize;
        cell.Pop();
        return cell;
    }

    // Over code before the pop; the over code left (or "removed"), and the score: 10 a pop in a group of three.
    // The light bubble (14) sweeps its row and scores twice: see the special-bubble tests.
    [Theory]
    [InlineData(-1, "removed", 10)]
    [InlineData(0, "-1", 10)]
    [InlineData(1, "0", 10)]
    [InlineData(2, "removed", 10)]
    [InlineData(3, "-1", 10)]
    [InlineData(4, "-1", 10)]
    [InlineData(5, "removed", 10)]
    [InlineData(13, "removed", 10)]
    [InlineData(15, "2", 10)]
    [InlineData(16, "15", 10)]
    [InlineData(17, "2", 10)]
    [InlineData(18, "2", 10)]
    [InlineData(19, "0", 10)]
    [InlineData(20, "1", 10)]
    [InlineData(21, "0", 10)]
    [InlineData(22, "1", 10)]
    [InlineData(23, "removed", 20)]
    [InlineData(24, "removed", 10)]
    [InlineData(25, "removed", 20)]
    [InlineData(26, "removed", 20)]
    [InlineData(27, "removed", 20)]
    [InlineData(28, "removed", 20)]
    [InlineData(29, "removed", 20)]
    public void APopChangesTheCoatOrRemovesTheBubble(int over, string left, int score)
    {
        var host = bench.Fresh();
        var cell = PopOnce(host, "G:" + over);

        // A coat that gives way leaves the bubble on the board with the next code, where -1 is a
        // bare bubble: 16 becomes 15, and a further pop would make it 2.
        if (left == "removed")
        {
            Assert.False(cell.BubbleOn);
        }
        else
        {
            Assert.True(cell.BubbleOn);
            Assert.Equal(int.Parse(left), cell.specialBubbleNumber[1]);
        }
        Assert.Equal(score, host.Game.score);
        Assert.Equal(1, host.Game.popCount);
        // Each 10 points gets its own text, so a score of 20 shows two, although popCount rises by
        // only one.
        int scoreTexts = host.Game.plusScorePool.Count(n => n.activeSelf);
        Assert.Equal(score / 10, scoreTexts);
    }

    [Theory]
    [InlineData(26, 0)]
    [InlineData(27, 1)]
    [InlineData(28, 2)]
    [InlineData(29, 3)]
    public void APoppedBombWaitsInItsListAndFlashes(int over, int list)
    {
        var host = bench.Fresh();
        var cell = PopOnce(host, "Y:" + over);

        var game = host.Game;
        // The order must match the list index in the test data. The loop also checks that the
        // other three lists stay empty.
        var lists = new[] { game.morphBombCellControlPool, game.glueBombCellControlPool, game.colorBombCellControlPool, game.ufoCellControlPool };
        for (int i = 0; i < lists.Length; i++) Assert.Equal(i == list ? [cell] : [], lists[i]);
        // Both of its pops flash special effect 4 in the bomb's colour.
        var flashes = host.Cells.BS3_popEffectPool.Where(e => !e.IsFree).ToList();
        Assert.Equal(2, flashes.Count);
        Assert.All(flashes, e => Assert.Equal(4, e.currentEffectIndex));
        Assert.Equal(host.Cells.Tint(1), flashes[0].objectList[4].Particles!.startColor);
    }

    [Fact]
    public void APopBurstsInItsColourAndShowsALighterScore()
    {
        var host = bench.Fresh();
        var cell = PopOnce(host, "R");
        var red = host.Cells.Tint(0);

        var effect = host.Cells.bubblePopEffectPool[0];
        Assert.True(effect.node.activeSelf);
        Assert.Equal(cell.node.position, effect.node.position);
        Assert.Equal(red, host.Cells.bubblePopEffectParticle[0][0].startColor);
        Assert.Equal(red, host.Cells.bubblePopEffectParticle[1][0].startColor);

        var text = host.Game.plusScoreTextPool[0];
        Assert.Equal("10", text.text);
        // Each channel is averaged with 1.6, so a channel of 0 becomes 0.8 and one of 1 becomes
        // 1.3. The alpha also starts at 1.3, above full opacity.
        Assert.Equal(new Color((red.r + 1.6f) * 0.5f, (red.g + 1.6f) * 0.5f, (red.b + 1.6f) * 0.5f, 1.3f), text.color);
        Assert.Equal(red, text.outlineColor);
        Assert.Equal(10, host.Game.score);
    }

    [Fact]
    public void ATwoColourBubbleJoinedByItsSecondColourBurstsInThatColour()
    {
        var host = bench.Fresh();
        Paint(host, "BR");
        var cell = Cell(host, 0, 0);
        // Set by hand to stand for a group that reached this bubble through its second colour.
        // Without it nothing would tell the pop to burst in red, the R of BR.
        cell.secondBubblePop = true;
        host.Cells.cellPopCount = 3;
        cell.Pop();
        Assert.Equal(host.Cells.Tint(0), host.Cells.bubblePopEffectParticle[0][0].startColor);
    }

    [Fact]
    public void WithNoScoreTextFreeAPopAddsNoScore()
    {
        var host = bench.Fresh();
        // Points are added only along with a score text, so an exhausted pool costs the score,
        // while the bubble still goes and the burst still plays.
        foreach (var text in host.Game.plusScorePool) text.SetActive(true);
        var cell = PopOnce(host, "R");

        Assert.False(cell.BubbleOn);
        Assert.Equal(0, host.Game.score);
        Assert.True(host.Cells.bubblePopEffectPool[0].node.activeSelf);
    }

    [Fact]
    public void WithNoPopEffectFreeAPopStillScores()
    {
        var host = bench.Fresh();
        // Unlike the score text, the burst is decoration: the pop goes on without one.
        foreach (var effect in host.Cells.bubblePopEffectPool) effect.node.SetActive(true);
        PopOnce(host, "R");
        Assert.Equal(10, host.Game.score);
    }

    [Fact]
    public void AnEmptyCellDoesNotPop()
    {
        var host = bench.Fresh();
        // The group size is still three here, so it is the empty cell alone that stops the pop
        // before anything is counted or shown.
        var cell = PopOnce(host, "-");
        Assert.False(cell.BubbleOn);
        Assert.Equal(0, host.Game.popCount);
        Assert.True(host.Cells.bubblePopEffectPool[0].IsFree);
    }

    [Fact]
    public void BurstsAndScoreTextsGoBackToTheirPools()
    {
        var host = bench.Fresh();
        var cell = PopOnce(host, "R");
        var text = host.Game.plusScorePool[0];
        // Read before any frame runs, since the text moves from here: it is more than 0.5 up after
        // 0.4 s and ends about 0.8 up.
        float startY = text.position.Y;

        host.RunSeconds(0.4);
        Assert.True(text.position.Y > startY + 0.5f, "the score rises");
        host.RunSeconds(0.2);
        // The burst is back in its pool by 0.6 s, while the text is still fading and is freed only
        // by 0.9 s.
        Assert.False(host.Cells.bubblePopEffectPool[0].node.activeSelf);
        Assert.True(host.Game.plusScoreTextPool[0].color.a < 1.3f, "the score fades");
        host.RunSeconds(0.3);
        Assert.False(text.activeSelf);
        Assert.Equal(startY + 0.8f, text.position.Y, 1);
    }
}
