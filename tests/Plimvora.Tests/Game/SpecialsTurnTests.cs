/*
 * Checks what special bubbles do when a turn ends. Each test takes a cleared host from the shared
 * bench, paints cells in a short notation, pops or shoots some, and ends the turn through EndTurn
 * or, to look midway, through NextTurn and a short run. Describe then gives the cells back in the
 * notation they were painted in. Tests of masks, curtains, morph bubbles and counters first add
 * their cell to the game's matching pool, and tests that call Pop themselves set cellPopCount
 * beforehand.
 */
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Tests.Board;
using static Plimvora.Tests.Board.BoardPainter;
using static Plimvora.Tests.Board.SpecialsBench;

namespace Plimvora.Tests.Game;

public class SpecialsTurnTests : IClassFixture<BoardBench>
{
    private readonly BoardBench bench;

    public SpecialsTurnTests(BoardBench bench) => this.bench = bench;

    /// <summary>Ends a turn and lets it run out.</summary>
    private static void EndTurn(GameHost host, double seconds = 0.6)
    {
        host.Game.NextTurn(false);
        // Turn ends are spread over frames, so time must pass before the board is read. Bombs
        // whose change travels to other cells are given 3 seconds instead of the default.
        host.RunSeconds(seconds);
    }

    private static string Colours(GameHost host, IEnumerable<CellControl> cells) => string.Join(' ', cells.Select(Describe));

    [Fact]
    public void AMaskCracksTwiceBreaksAndLeavesAtTheEndOfThatTurn()
    {
        var host = Fresh(bench);
        Paint(host, Row(host, "G:24 - - - - - - - - Y"));
        var mask = Cell(host, 0, 0);
        host.Game.maskCellControlPool.Add(mask);

        int[] states = [1, 2, 9];
        // These are running totals: the three hits add 10, 20 and 30.
        int[] scores = [10, 30, 60];
        for (int hit = 0; hit < 3; hit++)
        {
            Shoot(host, Cell(host, 0, 1), 'R');
            // The shot bubble is gone at once, which frees the same cell for the next shot.
            Assert.False(Cell(host, 0, 1).BubbleOn);
            Assert.Equal(scores[hit], host.Game.score);
            // The third hit breaks the mask, so its final state is read after the loop, once that
            // turn has run out.
            if (hit < 2)
            {
                Assert.Equal(states[hit], mask.specialCount);
                Assert.Equal($"Bubble_Special_1_24_mask_{hit + 1}", mask.specialCellSpriteRenderer_1.sprite?.name);
            }
            host.RunSeconds(0.6);
        }

        // Only the mask has gone; the green bubble beneath it is still there.
        Assert.Equal("G", Describe(mask));
        Assert.Equal(-1, mask.specialCount);
        Assert.Null(mask.specialCellSpriteRenderer_1.sprite);
    }

    [Fact]
    public void VisibleCurtainsToggleEveryTurn()
    {
        var host = Fresh(bench);
        Paint(host, Row(host, "R:23 - - Y"));
        var curtain = Cell(host, 0, 0);
        host.Game.curtainCellControlPool.Add(curtain);

        // Two turns cover both directions: specialCount goes from 0 to 1 with the empty picture,
        // then back to 0 with the iron one.
        EndTurn(host);
        Assert.Equal(1, curtain.specialCount);
        Assert.Equal("Empty", curtain.specialCellSpriteRenderer_1.sprite?.name);
        EndTurn(host);
        Assert.Equal(0, curtain.specialCount);
        Assert.Equal("Bubble_Special_0_01_iron", curtain.specialCellSpriteRenderer_1.sprite?.name);
    }

    [Theory]
    [InlineData(0, "R:3 R:3 - - - R:3 R:3")] // an idle turn: each patch grows by one
    [InlineData(1, "R:3 R - - - R:3 R")]     // a turn with a pop: no web spreads
    public void WebPatchesSpreadOneCellEachOnIdleTurns(int pops, string after)
    {
        var host = Fresh(bench);
        Paint(host, "R:3 R - - - R:3 R");
        host.Game.popCount = pops;
        EndTurn(host);

        Assert.Equal(after, Describe(host, 0, 7));
        // The count is 2 in both rows, although spreading leaves four webbed cells: it follows the
        // patches and not the cells.
        Assert.Equal(2, host.Game.webCount);
    }

    [Fact]
    public void AWebHighInTheWorldDoesNotSpread()
    {
        var host = Fresh(bench);
        Paint(host, "R:3 R");
        var box = Cell(host, 0, 0).node.parent!;
        var home = box.localPosition;
        try
        {
            // The shift is the distance from the cell's present world height to 10, the height at
            // which the web must stay as it is.
            box.localPosition = home + new System.Numerics.Vector3(0, 10f - Cell(host, 0, 0).node.position.Y, 0);
            EndTurn(host);
            Assert.Equal("R:3 R", Describe(host, 0, 2));

            box.localPosition = home + new System.Numerics.Vector3(0, 9.9f - Cell(host, 0, 0).node.position.Y, 0);
            // Webs spread on a turn without pops, so the count is cleared before the second turn.
            host.Game.popCount = 0;
            // The last turn's board update saw the board moved; the top row counts as visible again.
            host.Cells.topCellIndex = 0;
            EndTurn(host);
            Assert.Equal("R:3 R:3", Describe(host, 0, 2));
        }
        finally
        {
            // The box belongs to the bench that the class shares, so it goes back even when an
            // assertion fails; otherwise later tests would run on a moved board.
            box.localPosition = home;
        }
    }

    [Fact]
    public void ABubbleHangingFromACloudStaysUntilTheCloudPops()
    {
        var host = Fresh(bench);
        Paint(host, "Y");
        // Neither row touches the Y at the top, so the cloud is the only thing that can hold the R
        // below it.
        PaintFrom(host, 3, "- - C", "- - R");
        var hanging = Cell(host, 4, 2);

        EndTurn(host);
        Assert.True(hanging.BubbleOn);
        Assert.True(Cell(host, 3, 2).BubbleOn);

        // Pop is called directly here, so the number of cells about to pop is set by hand first:
        // one here, two where two bombs go off together.
        host.Cells.cellPopCount = 1;
        Cell(host, 3, 2).Pop();
        EndTurn(host);
        Assert.False(hanging.BubbleOn);
    }

    [Fact]
    public void ACloudWithNothingBesideItFalls()
    {
        var host = Fresh(bench);
        Paint(host, "Y");
        // The cloud sits where it did in the test above but without the R below it, and that
        // neighbour makes the difference between staying and falling.
        PaintFrom(host, 3, "- - C");
        EndTurn(host);
        Assert.False(Cell(host, 3, 2).BubbleOn);
    }

    [Fact]
    public void AMorphBubbleChangesColourEveryTurnAndStaysTwoColour()
    {
        var host = Fresh(bench);
        Paint(host, "Y RB:25");
        var morph = Cell(host, 0, 1);
        host.Game.morphCellControlPool.Add(morph);
        // Six turns in a row make a colour that repeats or matches its partner more likely to
        // show. Only the first colour is compared with the turn before.
        for (int turn = 0; turn < 6; turn++)
        {
            int before = morph.colorNumber[0];
            EndTurn(host);
            Assert.NotEqual(before, morph.colorNumber[0]);
            Assert.Equal(2, morph.specialBubbleNumber[0]);
            Assert.NotEqual(morph.colorNumber[0], morph.colorNumber[1]);
            Assert.InRange(morph.colorNumber[1], 0, 5);
        }
    }

    [Fact]
    public void AMorphBombRecoloursOnlyBareOneColourNeighbours()
    {
        var host = Fresh(bench);
        Paint(host, "R:0 Y:26 RB", "R R");
        host.Cells.cellPopCount = 1;
        Cell(host, 0, 1).Pop();
        EndTurn(host);

        // The R:0 carries a special and the RB has two colours, so both keep their colour, while
        // the two plain reds below must turn into something else.
        Assert.Equal("R:0 - RB", Describe(host, 0, 3));
        Assert.DoesNotContain('R', Describe(host, 1, 2).Replace(" ", ""));
        Assert.Empty(host.Game.morphBombCellControlPool);
    }

    [Theory]
    [InlineData("R:28", "R")]
    [InlineData("RB:28", "RB")]
    public void AColourBombPaintsSixBubblesOfOtherColoursWithItsOwn(string bomb, string painted)
    {
        var host = Fresh(bench);
        Paint(host, bomb + " R Y R G R Y R B", "Y R P R Y R G R");
        // Colour 0 is the bomb's own red and -1 an empty cell. ToList fixes the candidates before
        // the pop, because the filter would give another answer once some are repainted.
        var others = host.Cells.cellControlPool.Take(30).Where(c => c.BubbleOn && c.colorNumber[0] is not (0 or -1)).ToList();
        var bombCell = Cell(host, 0, 0);
        host.Cells.cellPopCount = 1;
        bombCell.Pop();
        EndTurn(host, 3);

        var targets = bombCell.selectedCells;
        Assert.Equal(6, targets.Count);
        Assert.All(targets, t => Assert.Contains(t, others));
        Assert.All(targets, t => Assert.Equal(painted, Describe(t)));
        // The two rows hold four bubbles of other colours each, eight in all; painting six red
        // leaves two.
        Assert.Equal(2, others.Count(c => c.colorNumber[0] != 0));
        Assert.All(targets, t => Assert.False(t.selected));
    }

    [Fact]
    public void AGlueBombAndAColourBombOfOneTurnChooseDisjointTargets()
    {
        var host = Fresh(bench);
        // Thirteen yellow bubbles remain beside the two bombs, enough for two separate sets of
        // six, so an overlap could not be excused by a lack of targets.
        Paint(host, "Y:27 R:28 Y Y Y Y Y Y", "Y Y Y Y Y Y Y");
        var glue = Cell(host, 0, 0);
        var colour = Cell(host, 0, 1);
        host.Cells.cellPopCount = 2;
        glue.Pop();
        colour.Pop();
        EndTurn(host, 3);

        Assert.Equal(6, glue.selectedCells.Count);
        Assert.Equal(6, colour.selectedCells.Count);
        Assert.Empty(glue.selectedCells.Intersect(colour.selectedCells));
        Assert.All(glue.selectedCells, t => Assert.Equal("Y:2", Describe(t)));
        Assert.All(colour.selectedCells, t => Assert.Equal("R", Describe(t)));
    }

    [Theory]
    [InlineData("Y:29", false)]
    [InlineData("YB:29", true)]
    public void AUfosBubbleIsOnTheBoardAtOnceAndHeldByTheCheckThatFollows(string ufo, bool twoColour)
    {
        var host = Fresh(bench);
        Paint(host, ufo + " R");
        var ufoCell = Cell(host, 0, 0);
        host.Cells.cellPopCount = 1;
        ufoCell.Pop();
        host.Game.NextTurn(false);
        // This is early enough to catch the new bubble before its effect has run out: it must
        // already count as connected, or the check for hanging bubbles would drop it.
        host.RunSeconds(0.15);

        var target = Assert.Single(ufoCell.selectedCells);
        Assert.True(target.BubbleOn);
        Assert.True(target.connected);
        Assert.Equal(twoColour ? 2 : -1, target.specialBubbleNumber[0]);
        if (twoColour) Assert.NotEqual(target.colorNumber[0], target.colorNumber[1]);

        host.RunSeconds(3);
        Assert.True(target.BubbleOn);
        // Once the effect is over the picture must be there too, and the cell is free to be
        // selected again.
        Assert.NotNull(target.cellSpriteRenderer_0.sprite);
        Assert.False(target.selected);
    }

    [Fact]
    public void ABubblePoppedWhileTheColourFliesToItStaysEmpty()
    {
        var host = Fresh(bench);
        Paint(host, "R:28 Y Y Y");
        var bomb = Cell(host, 0, 0);
        host.Cells.cellPopCount = 1;
        bomb.Pop();
        host.Game.NextTurn(false);
        host.RunSeconds(0.15);
        // Three candidates are fewer than the six a bomb can take, so this cell is sure to be
        // among the targets.
        var target = Cell(host, 0, 3);
        Assert.Contains(target, bomb.selectedCells);
        target.Pop();
        // The colour arrives after the pop; it must not refill the cell, yet it still has to clear
        // the selected mark.
        host.RunSeconds(3);

        Assert.False(target.BubbleOn);
        Assert.Null(target.cellSpriteRenderer_0.sprite);
        Assert.False(target.selected);
    }

    [Fact]
    public void WithEveryTravelEffectBusyABombsChangeLandsAtOnce()
    {
        var host = Fresh(bench);
        Paint(host, "Y:27 R R R");
        // An active node marks an effect as in use, so the bomb finds none free to carry its
        // change.
        foreach (var effect in host.Cells.BS3_expandEffectPool) effect.node.SetActive(true);
        var glue = Cell(host, 0, 0);
        host.Cells.cellPopCount = 1;
        glue.Pop();
        host.Game.NextTurn(false);
        host.RunSeconds(0.15);

        // All three neighbours are glued after 0.15 seconds, without waiting for a flight.
        Assert.Equal("- R:2 R:2 R:2", Describe(host, 0, 4));
        Assert.All(glue.selectedCells, t => Assert.Null(t.expandObject));
    }

    [Theory]
    [InlineData(-1, "@")] // a normal turn counts the last number down: iron
    [InlineData(0, "Y:5")] // a bomb's turn is not counted
    [InlineData(3, "Y:5")] // nor a laser's
    public void ACounterShowingOneBecomesIronAfterTheNextCountedTurn(int shot, string after)
    {
        var host = Fresh(bench);
        Paint(host, "R Y:5");
        host.Game.counterCellControlPool.Add(Cell(host, 0, 1));
        // The turn's kind is read from this number, where -1 means that no booster is readied.
        host.Shooter.specialBubbleNumber = shot;
        EndTurn(host);
        Assert.Equal(after, Describe(Cell(host, 0, 1)));
    }
}
