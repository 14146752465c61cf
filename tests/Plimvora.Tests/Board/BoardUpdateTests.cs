/*
 * Checks what CellBoxPositionSet does with a painted board: it finds the lowest bubble, counts the
 * lines and the bubbles left, and scrolls the camera over several frames while the launcher is
 * locked. Each test takes the shared host through bench.Fresh, paints its rows, makes the call
 * and, where scrolling matters, runs frames until cellMove goes false. Fresh has to come before
 * the painting, since it empties the board.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using static Plimvora.Tests.Board.BoardPainter;

namespace Plimvora.Tests.Board;

public class BoardUpdateTests : IClassFixture<BoardBench>
{
    /// <summary>
    /// The camera moves 0.433 a frame, and QuarterRow is half of that. With steps of this size the
    /// nearest stop can miss the ideal height by up to 0.2165 either way, so that is the tolerance
    /// at rest.
    /// </summary>
    private const float HalfRow = 0.433f;
    private const float QuarterRow = 0.2165f;

    private readonly BoardBench bench;

    public BoardUpdateTests(BoardBench bench) => this.bench = bench;

    /// <summary>A single column of red bubbles hanging from the top, rows 0 to rows - 1.</summary>
    private static void PaintColumn(GameHost host, int rows)
    {
        // Each row gets a single token, so only column 0 is written and the other ten cells stay
        // as Fresh left them.
        for (int r = 0; r < rows; r++) PaintFrom(host, r, "R");
    }

    private static float Camera(GameHost host) => host.Scene.camera.node.position.Y;

    /// <summary>
    /// Positive while the lowest bubble is above its rest height, negative once it is below. Fresh
    /// sets bottomBubbleTransform to null, so this works only after CellBoxPositionSet has found a
    /// cell.
    /// </summary>
    private static float RestError(GameHost host) =>
        host.Cells.bottomBubbleTransform!.node.position.Y - (Camera(host) + host.Cells.bottomCellheight);

    private static Label MissionLabel(GameHost host)
    {
        // Fresh leaves hud.missionLabel alone, so this label stays on the shared host until
        // another call replaces it.
        var label = new Label(new Node("MissionLabel") { Text = new TextData() });
        host.Game.hud.missionLabel = label;
        return label;
    }

    [Fact]
    public void TheCameraSlidesInHalfRowStepsUntilTheLowestBubbleRests()
    {
        var host = bench.Fresh();
        PaintColumn(host, 30);
        host.Shooter.shootAble = true;
        float start = Camera(host);

        host.Cells.CellBoxPositionSet();
        Assert.Same(Cell(host, 29, 0), host.Cells.bottomBubbleTransform);
        // The bottom index is the last cell of the lowest row, not the bubble's own cell: row 29
        // of the 11-wide grid starts at 319, where the bubble is, and ends at 329.
        Assert.Equal(29 * 11 + 10, host.Cells.bottomCellIndex);
        Assert.Equal(30, host.Game.totalLines);

        // CellBoxPositionSet takes the first step itself before it returns, so that step is
        // measured across the call and the loop measures the later ones frame by frame.
        var steps = new List<float> { start - Camera(host) };
        while (host.Cells.cellMove)
        {
            Assert.False(host.Shooter.shootAble);
            Assert.True(host.Shooter.isShooting);
            float before = Camera(host);
            host.RunFrames(1);
            steps.Add(before - Camera(host));
        }
        steps.RemoveAt(steps.Count - 1);   // the settling frame does not move

        Assert.True(steps.Count > 10);
        Assert.All(steps, s => Assert.Equal(HalfRow, s, 4));
        Assert.InRange(RestError(host), -QuarterRow, QuarterRow);
        Assert.False(host.Shooter.isShooting);

        // The visible board starts with the first cell whose row lies below the top border.
        var cells = host.Cells;
        Assert.True(cells.topCellIndex > 0);
        Assert.True(cells.cellControlPool[cells.topCellIndex].node.position.Y < cells.borderTopCell);
        Assert.True(cells.cellControlPool[cells.topCellIndex - 1].node.position.Y >= cells.borderTopCell);
        // Red is colour 0, the first letter of the painter's colour string. Thirty red bubbles
        // leave one entry, because the pool lists colours and not bubbles.
        Assert.Equal([0], host.Shooter.bubbleOnColorNumberPool);
        Assert.Equal(Cell(host, 29, 10).node.position.Y, cells.markerBottomCell.position.Y, 4);
    }

    [Fact]
    public void ABoardAtRestKeepsTheCameraStillAndLetsTheLauncherShoot()
    {
        var host = bench.Fresh();
        PaintColumn(host, 30);
        host.Cells.CellBoxPositionSet();
        Assert.True(host.RunUntil(() => !host.Cells.cellMove, 5));
        host.RunFrames(1);

        float rest = Camera(host);
        // Set by hand so that the last check proves something: the update has to release the
        // launcher even when there is nothing to scroll.
        host.Shooter.isShooting = true;
        host.Cells.CellBoxPositionSet();
        Assert.False(host.Cells.cellMove);
        host.RunFrames(3);
        Assert.False(host.Cells.cellMove);
        Assert.Equal(rest, Camera(host));
        Assert.False(host.Shooter.isShooting);
    }

    [Fact]
    public void TheFirstSettleOfALevelReadiesTheLauncher()
    {
        var host = bench.Fresh();
        PaintColumn(host, 20);
        host.Game.isGameStarting = true;
        host.Game.level = 7;
        // Starts on a special shot, so that finding -1 afterwards shows the settle put the normal
        // shot back.
        host.Shooter.specialBubbleNumber = 2;
        host.Cells.CellBoxPositionSet();
        Assert.True(host.RunUntil(() => !host.Game.isGameStarting, 5));

        Assert.Equal(-1, host.Shooter.specialBubbleNumber);
        Assert.Contains(host.LogLines, l => l.Text.EndsWith("===== GAME START : 7 =====", StringComparison.Ordinal));
    }

    [Fact]
    public void ShootingWaitsForTheSwapAnimation()
    {
        var host = bench.Fresh();
        PaintColumn(host, 20);
        host.Shooter.bubbleColorChanging = true;
        host.Cells.CellBoxPositionSet();
        Assert.True(host.RunUntil(() => !host.Cells.cellMove, 5));
        // The scroll is already over here, so only bubbleColorChanging still holds the launcher.
        // One frame after the flag drops, the lock is gone.
        host.RunFrames(5);
        Assert.True(host.Shooter.isShooting);

        host.Shooter.bubbleColorChanging = false;
        host.RunFrames(1);
        Assert.False(host.Shooter.isShooting);
    }

    [Fact]
    public void BubblesLeftCountPlainAndTwoColourBubblesWhateverTheirCoat()
    {
        var host = bench.Fresh();
        var label = MissionLabel(host);
        // The five that count are R:0, R:24, BR, R:7 and G:2. Stone, iron, black hole, cloud and
        // the empty cell do not. Ten tokens fill columns 0 to 9, yet the bottom index is 10, the
        // end of the row.
        Paint(host, "R:0 R:24 BR # @ O C R:7 G:2 -");
        host.Cells.CellBoxPositionSet();

        Assert.Equal("5", label.text);
        Assert.Equal(1, host.Game.totalLines);
        Assert.Equal(10, host.Cells.bottomCellIndex);
    }

    [Fact]
    public void ClearingTheLastPlainBubbleDropsTheRestAndClearsTheLevel()
    {
        var host = bench.Fresh();
        var label = MissionLabel(host);
        // No plain or two-colour bubble is painted, so the count is 0 from the start and the
        // update itself ends the level. All three specials then fall as drop bodies.
        Paint(host, "# C @");
        host.Game.inGame = true;
        var camera = host.Scene.camera.node;
        camera.position = camera.position with { Y = -25f };

        host.Cells.CellBoxPositionSet();

        Assert.Equal("0", label.text);
        Assert.False(host.Game.inGame);
        Assert.Equal(3, host.Shooter.dropBubblePool.Count(b => !b.IsFree));
        Assert.All(host.Cells.cellControlPool, c => Assert.False(c.BubbleOn));
        // The reference still points at cell 0,0, although that cell no longer holds a bubble, so
        // the scroll has something to measure from.
        Assert.Same(Cell(host, 0, 0), host.Cells.bottomBubbleTransform);

        // The camera scrolls back up towards the top row, never above its highest place.
        Assert.True(host.RunUntil(() => !host.Cells.cellMove, 5));
        float max = host.Cells.cameraMaxPosition;
        Assert.InRange(Camera(host), max, max + HalfRow);
    }

    [Fact]
    public void AShortBoardDroppedInFromAboveEndsAtTheTopOfTheScreen()
    {
        var host = bench.Fresh();
        PaintColumn(host, 3);
        var camera = host.Scene.camera.node;
        camera.position = camera.position with { Y = host.Ui.defaultCameraSize * 0.84f };

        host.Cells.CellBoxPositionSet();
        Assert.True(host.RunUntil(() => !host.Cells.cellMove, 5));

        float max = host.Cells.cameraMaxPosition;
        Assert.InRange(Camera(host), max, max + HalfRow + 0.001f);
    }

    [Fact]
    public void ANewBoardUpdateReplacesARunningScroll()
    {
        var host = bench.Fresh();
        PaintColumn(host, 40);
        host.Cells.CellBoxPositionSet();
        host.RunFrames(5);
        // Kept before the second call, which puts a new routine in this field; the old handle is
        // needed to see that the first scroll stopped.
        var first = host.Cells.ieCellBoxMoveCoroutine;

        // Emptying rows 20 to 39 makes row 19 the lowest, so the second scroll has a different
        // target from the one under way.
        for (int r = 20; r < 40; r++) Cell(host, r, 0).BubbleOn = false;
        host.Cells.CellBoxPositionSet();
        Assert.False(first!.IsRunning);
        Assert.True(host.RunUntil(() => !host.Cells.cellMove, 5));
        Assert.InRange(RestError(host), -QuarterRow, QuarterRow);
        Assert.Same(Cell(host, 19, 0), host.Cells.bottomBubbleTransform);
    }
}
