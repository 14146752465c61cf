using Plimvora.Board;
using Plimvora.Hosting;
using static Plimvora.Tests.Board.BoardPainter;

namespace Plimvora.Tests.Board;

public class MatchingTests : IClassFixture<BoardBench>
{
    private readonly BoardBench bench;

    public MatchingTests(BoardBench bench) => this.bench = bench;

    [Fact]
    public void ARedShotCompletingThreeRedsScoresThirtyRingByRing()
    {
        var host = bench.Fresh();
        Paint(host, "R R - G");
        Shoot(host, Cell(host, 0, 2), 'R');

        Assert.Equal(3, host.Cells.cellPopCount);
        Assert.Equal("R R R G", Describe(host, 0, 4));
        // The landing cell is ring 0 and pops first; each further ring follows 0.04 s later.
        host.RunFrames(3);
        Assert.Equal("R R - G", Describe(host, 0, 4));
        host.RunFrames(3);
        Assert.Equal("R - - G", Describe(host, 0, 4));
        host.RunFrames(3);
        Assert.Equal("- - - G", Describe(host, 0, 4));

        Assert.Equal(30, host.Game.score);
        Assert.Equal(3, host.Game.popCount);
        Assert.Equal(3, host.AudioPlayed.Count(c => c == host.Audio.popSound));
        Assert.Equal(3, host.Haptics.Count);
        host.RunFrames(3);
        Assert.Null(host.Cells.ieColorPopCoroutine);
    }

    // Row 0 before the shot, the cell the shot lands in, its colour, row 0 once everything has popped, the score.
    [Theory]
    [InlineData("R - -", 1, 'R', "R R -", 0)]            // one red beside: a pair does not pop
    [InlineData("R - R:2", 1, 'R', "- - -", 30)]         // a glued red joins a group an unglued red started
    [InlineData("R:2 - R:2", 1, 'R', "R:2 R R:2", 0)]    // glue alone never starts a match
    [InlineData("R:0 - R", 1, 'R', "R - -", 30)]         // the chained red loses its chain, stays, scores once
    [InlineData("B BR - R", 2, 'R', "B - - -", 30)]      // joined by its second colour, the two-colour bubble passes red on
    [InlineData("R R:23 - R R", 2, 'R', "R R:23 - - -", 30)] // a closed curtain cuts the group
    [InlineData("G:24 - R R", 1, 'R', "G:24 - - -", 30)] // the shot bursts on the mask (a hit: 10) yet still counts in the group
    [InlineData("O - R R", 1, 'R', "O - R R", 0)]        // swallowed by the black hole: nothing pops
    [InlineData("C - -", 1, 'G', "- G -", 20)]           // a touched cloud pops even when nothing matches
    public void ShotsResolveByTheGroupRules(string before, int shotColumn, char colour, string after, int score)
    {
        var host = bench.Fresh();
        Paint(host, before);
        Shoot(host, Cell(host, 0, shotColumn), colour);
        host.RunSeconds(0.5);

        int width = before.Split(' ').Length;
        Assert.Equal(after, Describe(host, 0, width));
        Assert.Equal(score, host.Game.score);
    }

    [Fact]
    public void AShotNextToABlackHoleIsSwallowedByAFallingBody()
    {
        var host = bench.Fresh();
        Paint(host, "O - R R");
        var target = Cell(host, 0, 1);
        Shoot(host, target, 'R');

        Assert.True(target.blackHoleInsert);
        Assert.Same(Cell(host, 0, 0), host.Cells.blackHoleTransform);
        var body = host.Shooter.dropBubblePool[0];
        Assert.True(body.node.activeSelf);
        Assert.Equal(DropBubbleControl.Swallowed, body.dropType);
        Assert.True(body.collider.isTrigger);
        Assert.Equal("Bubble_Default_red", body.layers.cellSpriteRenderer_0.sprite?.name);
        Assert.Contains(host.Audio.blackHoleSound, host.AudioPlayed);

        // It shrinks for 20 frames on its way into the hole, one cell away, and is gone in the next frame.
        host.RunFrames(19);
        Assert.Equal(Cell(host, 0, 0).Center.X, body.node.position.X, 3);
        Assert.Equal(0.05f, body.node.localScale.X, 3);
        Assert.True(body.node.activeSelf);
        host.RunFrames(1);
        Assert.False(body.node.activeSelf);
    }

    // The cell left of the landing and the cell right of it; the sound of the ring they pop in.
    [Theory]
    [InlineData("R:0", "R", "chain")]
    [InlineData("R", "R:4", "ice")]
    [InlineData("R:4", "R:0", "ice")]     // whichever comes first in the ring
    [InlineData("R:21", "R", "chain")]    // ice over chain sounds as a chain
    [InlineData("R:17", "R", "pop")]      // ice over glue is neither
    public void ARingSoundsLikeItsFirstChainOrIce(string left, string right, string expected)
    {
        var host = bench.Fresh();
        Paint(host, $"{left} - {right}");
        Shoot(host, Cell(host, 0, 1), 'R');
        host.RunSeconds(0.3);

        var audio = host.Audio;
        var rings = host.AudioPlayed.Where(c => c == audio.popSound || c == audio.chainSound || c == audio.iceSound).ToList();
        string expectedClip = expected switch { "chain" => audio.chainSound, "ice" => audio.iceSound, _ => audio.popSound };
        Assert.Equal([audio.popSound, expectedClip], rings);
    }

    [Fact]
    public void StoppingTheRingsLeavesTheRestOfTheGroupInPlace()
    {
        var host = bench.Fresh();
        Paint(host, "R R - -");
        Shoot(host, Cell(host, 0, 2), 'R');
        host.RunFrames(3);
        host.Cells.StopColorPop();
        host.RunSeconds(0.3);

        Assert.Equal("R R - -", Describe(host, 0, 4));
        Assert.Null(host.Cells.ieColorPopCoroutine);
    }

    [Fact]
    public void TheLauncherIsOfferedTheMatchableColoursOfTheVisibleBoardInOrder()
    {
        var host = bench.Fresh();
        Paint(host, "R:24 BP:24 # G Y R", "S");
        host.Cells.topCellIndex = 0;
        host.Cells.bottomCellIndex = 10;
        host.Cells.MatchAbleCheck();

        // A masked bubble offers only its second colour; the row below lies outside the visible range.
        Assert.Equal([5, 2, 1, 0], host.Shooter.bubbleOnColorNumberPool);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ABoosterShotPlacesNoBubble(int kind)
    {
        var host = bench.Fresh();
        // Iron stands every booster and the red is out of every booster's reach (it keeps the level from
        // clearing), so the only change a booster could make here is a bubble of its own.
        Paint(host, "@ - @ @ @ @ @ @", "- - - - - - - R");
        var target = Cell(host, 0, 1);
        host.Shooter.bubbleColorNum[0] = 0;
        host.Shooter.specialBubbleNumber = kind;
        host.Shooter.targetCellControl = target;
        target.BubblePlace();
        host.RunSeconds(0.3);

        Assert.Equal("@ - @", Describe(host, 0, 3));
        Assert.Same(target, host.Cells.lastLandCellControl);
        Assert.Equal(0, host.Game.score);
    }

    [Fact]
    public void AGlueLandingSoundsLikeGlue()
    {
        var host = bench.Fresh();
        Paint(host, "G:2 - Y");
        Shoot(host, Cell(host, 0, 1), 'R');
        Assert.Contains(host.Audio.glueSound, host.AudioPlayed);
        Assert.DoesNotContain(host.Audio.bubbleSound, host.AudioPlayed);
    }
}
