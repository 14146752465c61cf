/*
 * Exercises what happens to bubbles that lose their hold on the board, from the connectivity check
 * to the collector. A test paints a board, then fires a shot, runs UnconnectedCellCheck or calls
 * Drop on one cell, which hands the bubble to a body from the shooter's dropBubblePool. The body
 * scores as it starts to fall, shows its points a second later, sends a copy to the collector and
 * fades. Frames advance only when a test runs the host, so exact frame counts and the order of
 * steps matter.
 */
using System.Numerics;
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Save;
using static Plimvora.Tests.Board.BoardPainter;

namespace Plimvora.Tests.Board;

public class FallingTests : IClassFixture<BoardBench>
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test but shares one bench among them, so
    /// each test must call Fresh before it touches the board, score or pools.
    /// </summary>
    private readonly BoardBench bench;

    public FallingTests(BoardBench bench) => this.bench = bench;

    /// <summary>
    /// The list keeps pool order, which lets a test index it by the order in which bodies were
    /// taken. It picks up whatever is active, whatever its dropType, and is a snapshot that later
    /// frames do not update.
    /// </summary>
    private static List<DropBubbleControl> Falling(GameHost host) => host.Shooter.dropBubblePool.Where(b => !b.IsFree).ToList();

    [Fact]
    public void BubblesHangingFromAPoppedLinkFallAndScoreAHundredEach()
    {
        var host = bench.Fresh();
        // The green hangs from the two reds at the top, the stone from a red, the yellow from the green and the stone.
        Paint(host, "R R - -", "G #", "- Y");
        // The shot makes a group of three reds, worth 10 each, and cuts off three bubbles, worth
        // 100 each, hence 30 + 300 below. Bodies are handed out row by row, so the stone is at
        // index 1, between the green and the yellow.
        Shoot(host, Cell(host, 0, 2), 'R');
        // The end of the turn runs the connectivity check.
        host.RunSeconds(0.3);

        Assert.Equal("- - - -", Describe(host, 0, 4));
        Assert.Equal("- -", Describe(host, 1, 2));
        Assert.Equal("- -", Describe(host, 2, 2));
        Assert.Equal(30 + 300, host.Game.score);
        var falling = Falling(host);
        Assert.Equal(3, falling.Count);
        Assert.Equal("Bubble_Special_0_00_stone", falling[1].layers.specialCellSpriteRenderer_0.sprite?.name);
        Assert.Equal(3, host.Prefs.GetInt(Keys.TOTAL_DROP, 0));
        Assert.Equal(1, host.Cells.comboDrop);
    }

    [Fact]
    public void ABubbleHangingOnlyFromACloudStaysUntilTheCloudGoes()
    {
        var host = bench.Fresh();
        Paint(host, "R");
        PaintFrom(host, 3, "C", "G");
        // The cloud has nothing above it and still stays, so it acts as an anchor for the green
        // under it.
        host.Cells.UnconnectedCellCheck();
        Assert.Equal("C", Describe(host, 3, 1));
        Assert.Equal("G", Describe(host, 4, 1));
        Assert.Empty(Falling(host));
        Assert.Equal(0, host.Cells.comboDrop);

        // Popping the cloud directly leaves the green in place; it takes another check to find
        // that its support is gone.
        Cell(host, 3, 0).Pop();
        host.Cells.UnconnectedCellCheck();
        Assert.Equal("-", Describe(host, 4, 1));
        Assert.Single(Falling(host));
        Assert.Equal("R", Describe(host, 0, 1));
    }

    [Fact]
    public void AFallenBubbleShowsItsHundredThenSendsACopyToTheCollectorAndFades()
    {
        var host = bench.Fresh();
        PaintFrom(host, 4, "R:7");
        var cell = Cell(host, 4, 0);
        // Drop is called on the cell itself, without a connectivity check. The cell empties at
        // once and the body takes over at the same position, before a frame has run.
        cell.Drop();

        Assert.False(cell.BubbleOn);
        var body = Falling(host).Single();
        Assert.Equal(DropBubbleControl.Fall, body.dropType);
        Assert.Equal(cell.node.position, body.node.position);
        Assert.Equal("3", body.layers.countBubbleLabel.text);   // a counter showing 3 falls showing 3
        Assert.False(body.collider.isTrigger);
        Assert.Equal(5f, body.body.gravityScale);
        Assert.True(body.body.velocity.Y > 0, "tossed upward first");
        Assert.Equal(100, host.Game.score);   // scored as it starts to fall

        // Splitting the 60 frames into 59 and 1 pins the text to one exact frame.
        host.RunFrames(59);
        Assert.DoesNotContain(host.Game.plusScorePool, t => t.activeSelf);
        host.RunFrames(1);
        // plusScorePool and plusScoreTextPool run in parallel, so the index of the active node
        // also finds its text. FindIndex gives -1 when none is active, which the next check
        // catches before the index is used.
        int text = host.Game.plusScorePool.FindIndex(t => t.activeSelf);
        Assert.True(text >= 0, "the hundred shows a second later");
        Assert.Equal("100", host.Game.plusScoreTextPool[text].text);
        Assert.Equal(host.Cells.Tint(0), host.Game.plusScoreTextPool[text].outlineColor);
        Assert.Contains(host.Game.collectBubbleControlPool, c => !c.IsFree && c.colorNum_0 == 0);

        // Ten frames of fading, then gone in the frame after.
        host.RunFrames(9);
        // The frame that showed the text was the first of the fade, so nine more make ten: at
        // frame 69 the body is transparent but still active, and frame 70 switches it off.
        Assert.True(body.node.activeSelf);
        Assert.Equal(0f, body.layers.cellSpriteRenderer_0.color.a, 3);
        host.RunFrames(1);
        Assert.False(body.node.activeSelf);
        Assert.Equal(100, host.Game.score);
    }

    [Fact]
    public void WithEveryFallingBodyInTheAirADroppedBubbleVanishesUnscored()
    {
        var host = bench.Fresh();
        foreach (var body in host.Shooter.dropBubblePool) body.node.SetActive(true);
        // Activating a body can itself add to the score, as the bonus test shows, so the score is
        // cleared after the pool is filled and before the drop under test.
        host.Game.score = 0;
        PaintFrom(host, 4, "G");
        Cell(host, 4, 0).Drop();
        Assert.False(Cell(host, 4, 0).BubbleOn);
        Assert.Equal(0, host.Game.score);
    }

    [Fact]
    public void ElevenFallenBubblesEachReachTheCollector()
    {
        var host = bench.Fresh();
        PaintFrom(host, 4, "R R G G B B Y Y S S P");
        var collector = host.Shooter.bubbleCollecterTransfrom;
        int arrived = 0;
        foreach (var collected in host.Game.collectBubbleControlPool)
        {
            // Handlers are attached before the check so that no arrival is missed. Going inactive
            // counts only within one unit of the collector, measured in X and Y without depth; a
            // copy that vanishes on the way is not counted.
            collected.node.ActiveChanged += active =>
            {
                var at = collected.node.position;
                var to = collector.position;
                if (!active && Vector2.Distance(new(at.X, at.Y), new(to.X, to.Y)) <= 1f) arrived++;
            };
        }

        host.Cells.UnconnectedCellCheck();
        // Eleven drops in one check pass the mark of ten, which reports 33.
        Assert.Contains(33, host.Game.achievementManager.reported);
        Assert.True(host.RunUntil(() => arrived == 11, 2), $"{arrived} of 11 reached the collector");
        Assert.All(host.Game.collectBubbleControlPool, c => Assert.True(c.IsFree));
        // Each one fills the bomb gauge a step; eleven of them fill it.
        Assert.True(host.RunUntil(() => host.Game.itemGaugeValue[0] >= 1f, 3), $"the bomb gauge stopped at {host.Game.itemGaugeValue[0]}");
        // Extra time shows that the gauge rests at exactly 1 once full, neither overshooting nor
        // draining.
        host.RunSeconds(0.5);
        Assert.Equal(1f, host.Game.itemGaugeValue[0]);
    }

    [Fact]
    public void AFallenBubblesHundredShowsOverTheBoardNotBehindTheLaunchersPanel()
    {
        var host = bench.Fresh();
        PaintFrom(host, 4, "R G B");
        var shown = new List<System.Numerics.Vector3>();
        // The position is recorded at the moment of activation, because the text rises afterwards.
        foreach (var text in host.Game.plusScorePool)
            text.ActiveChanged += active => { if (active) shown.Add(text.position); };

        host.Cells.UnconnectedCellCheck();
        Assert.True(host.RunUntil(() => shown.Count == 3, 3), $"{shown.Count} of 3 texts shown");

        var camera = host.Scene.camera;
        // The panel's top is the bottom edge of the view plus the panel height, converted from a
        // 1920-high screen to world units. A shooterHeight of 480, for instance, is a quarter of
        // the view, or half of orthographicSize.
        float panelTop = camera.node.position.Y - camera.orthographicSize
                         + host.Shooter.shooterHeight * 2 * camera.orthographicSize / 1920f;
        float wall = host.Game.cellMaker.wallLineBounce[1].position.X;
        Assert.All(shown, at => Assert.True(at.Y > panelTop + 0.5f, $"a text at {at.Y}, the panel ends at {panelTop}"));
        Assert.All(shown, at => Assert.InRange(at.X, -wall, wall));
    }

    [Fact]
    public void AfterAClearCollectedBubblesEmptyTheBombGauge()
    {
        var host = bench.Fresh();
        host.Game.clear = true;
        // The gauge starts half full so that a collected bubble can be seen to lower it; before a
        // clear the same arrival would raise it.
        host.Game.itemGaugeValue[0] = 0.5f;
        PaintFrom(host, 4, "R");
        Cell(host, 4, 0).Drop();
        Assert.True(host.RunUntil(() => host.Game.collectBubbleControlPool.All(c => c.IsFree) && host.Game.itemGaugeValue[0] == 0, 2));
    }

    [Fact]
    public void ABonusBubbleIsWorthFiveHundredAndBurstsAfterItsFlight()
    {
        var host = bench.Fresh();
        var body = host.Shooter.dropBubblePool[0];
        body.dropType = DropBubbleControl.Bonus;
        body.node.position = new Vector3(0, -15, 0);
        body.colorNum_0 = 2;
        body.colorNum_1 = -1;
        body.specialBubbleNumber[0] = -1;
        body.specialBubbleNumber[1] = -1;
        // Activation starts the flight and reads the fields set above, so they must be filled in
        // first. Here -1 means no second colour and no special bubble. The score, speed and sound
        // are checked without running a frame.
        body.node.SetActive(true);

        Assert.Equal(500, host.Game.score);
        Assert.True(body.collider.isTrigger);
        float speed = body.body.velocity.Length();
        Assert.InRange(speed, 28f, 33f);
        Assert.Contains(host.Audio.popSound, host.AudioPlayed);

        host.RunSeconds(0.8);
        Assert.False(body.node.activeSelf);
        int text = host.Game.plusScorePool.FindIndex(t => t.activeSelf);
        Assert.Equal("500", host.Game.plusScoreTextPool[text].text);
        Assert.True(host.Cells.bubblePopEffectPool[0].node.activeSelf);
        Assert.Equal(host.Cells.Tint(2), host.Cells.bubblePopEffectParticle[0][0].startColor);
    }

    // Bubbles dropped by one check, the saved total and drop run before it; the achievements reported, in
    // order, and the run after it.
    [Theory]
    [InlineData(0, 0, 3, new int[0], 0)]
    [InlineData(0, 150, 3, new[] { 36 }, 0)]         // every check repeats the total's achievement
    [InlineData(4, 0, 0, new int[0], 1)]
    [InlineData(5, 0, 0, new[] { 32 }, 1)]
    [InlineData(10, 90, 4, new[] { 33, 36, 62 }, 5)]
    [InlineData(20, 480, 9, new[] { 34, 37, 63 }, 10)]
    [InlineData(30, 970, 19, new[] { 35, 38, 64 }, 20)]
    [InlineData(1, 4_999, 29, new[] { 39, 65 }, 30)]
    [InlineData(1, 9_999, 0, new[] { 40 }, 1)]
    [InlineData(1, 49_999, 0, new[] { 41 }, 1)]
    [InlineData(1, 99_999, 0, new[] { 42 }, 1)]
    [InlineData(1, 499_999, 0, new[] { 43 }, 1)]
    [InlineData(1, 999_999, 0, new[] { 44 }, 1)]
    public void EachCheckCountsItsDrops(int dropped, int totalBefore, int runBefore, int[] reported, int runAfter)
    {
        var host = bench.Fresh();
        host.Prefs.SetInt(Keys.TOTAL_DROP, totalBefore);
        host.Cells.comboDrop = runBefore;
        Paint(host, "R");
        // Each pass repaints the current row with one more green and moves down a row after
        // eleven. For 20 drops, row 4 ends with 11 and row 5 with 9. Nothing holds these rows,
        // while the red in row 0 stays attached.
        for (int i = 0; i < dropped; i++)
            PaintFrom(host, 4 + i / 11, string.Join(' ', Enumerable.Repeat("G", i % 11 + 1)));

        host.Cells.UnconnectedCellCheck();

        // Three separate counts can each report: with 10 drops, 90 before and a run of 4, the
        // check passes ten drops (33), a total of 100 (36) and a run of 5 (62). The run counts
        // checks that dropped something, and a check without drops resets it to 0.
        Assert.Equal(reported, host.Game.achievementManager.reported);
        Assert.Equal(totalBefore + dropped, host.Prefs.GetInt(Keys.TOTAL_DROP, 0));
        Assert.Equal(runAfter, host.Cells.comboDrop);
        Assert.Equal(dropped, Falling(host).Count);
        Assert.True(Cell(host, 0, 0).BubbleOn);
    }
}
