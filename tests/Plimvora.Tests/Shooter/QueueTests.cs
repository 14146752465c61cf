/*
 * Follows bubbleColorNum, where slot 0 is the bubble in hand and slot 1 the next, through shots
 * and turn ends. Some tests fire real shots and let the turn loop move the queue; others set up
 * the hand, the last colour and the board, then call RunTurnEnd, which resolves a turn without
 * firing. The colours offered at random come from bubbleOnColorNumberPool, which a settled board
 * rebuilds, so tests that run a turn must paint the board and not just fill the pool.
 */
using Plimvora.Level;

namespace Plimvora.Tests.Shooter;

/// <summary>The colours the launcher fires, shot after shot, as the turn loop would drive it.</summary>
public class QueueTests
{
    /// <summary>
    /// Mimics the start of a level: the pool's colours are painted on the board, the sequence is
    /// loaded, and ShootReady runs until the swap ends. Without the painted rows the first turn end
    /// would rebuild the pool from other colours.
    /// </summary>
    private static LauncherBench LevelWithSequence(int[] sequence, int[] pool)
    {
        var bench = new LauncherBench();
        bench.FillRowsCycling(pool, 0, 1);
        var s = bench.Shooter;
        s.levelBubbleColorNum.AddRange(sequence);
        s.bubbleOnColorNumberPool.AddRange(pool);
        // Level loading puts the first two entries in hand; the settled board then readies the first shot.
        if (sequence.Length > 0) s.bubbleColorNum[0] = sequence[0];
        if (sequence.Length > 1) s.bubbleColorNum[1] = sequence[1];
        s.ShootReady();
        Assert.True(bench.Host.RunUntil(() => !s.bubbleColorChanging, 2));
        return bench;
    }

    [Fact]
    public void AnOpeningSequenceIsFiredInOrderAndThenColoursAreRandom()
    {
        int[] pool = [0, 3, 4, 5];
        using var bench = LevelWithSequence([3, 4, 5], pool);
        var s = bench.Shooter;
        var fired = new List<int>();
        var next = new List<int>();
        for (int shot = 0; shot < 3; shot++)
        {
            // The next colour is noted before firing, because the end of the turn moves it into
            // the hand.
            next.Add(s.bubbleColorNum[1]);
            fired.Add(bench.FireStraightUp());
            bench.EndTurn();
        }
        Assert.Equal([3, 4, 5], fired);
        Assert.Equal(4, next[0]);
        Assert.Equal(5, next[1]);
        // After the third shot is readied the sequence is used up, so its follower can only be
        // checked against the pool.
        Assert.Contains(next[2], pool);
    }

    [Fact]
    public void AOneEntrySequenceSetsOnlyTheFirstShot()
    {
        using var bench = LevelWithSequence([2], [0, 2]);
        Assert.Equal(2, bench.Shooter.bubbleColorNum[0]);
        // Slot 1 still held 4 from Reset, which is not in this pool, so passing means that
        // readying the shot replaced it.
        Assert.Contains(bench.Shooter.bubbleColorNum[1], new[] { 0, 2 });
        Assert.Equal(2, bench.FireStraightUp());
    }

    [Fact]
    public void ABoosterShotDoesNotMoveTheQueueButCountsAsAShot()
    {
        using var bench = LevelWithSequence([0, 1, 2, 3, 4], [0, 1, 2, 3, 4, 5]);
        var s = bench.Shooter;
        var fired = new List<string>();
        for (int shot = 0; shot < 5; shot++)
        {
            if (shot == 1) s.specialBubbleNumber = 0;
            bench.PointAtAngle(0);
            bench.PressAndRelease();
            var body = bench.Flying!;
            // The picture is read in flight, since a booster is told from a plain bubble by its
            // sprite.
            fired.Add(body.bubbleSpriteRenderer.sprite!.name);
            bench.RunUntilLanded();
            bench.EndTurn();
            // The bubble in hand was not spent by the booster: its picture is back.
            Assert.True(s.bubbleSpriteTransform[0].activeSelf);
        }
        string Bubble(int color) => GlobalDefine.atlasBubble_Default[color];
        // Colour 3 is passed over. The booster leaves 1 and 2 waiting but raises the shot count,
        // so when 1 has been fired the next slot is filled from entry 4, not entry 3.
        Assert.Equal([Bubble(0), "Bubble_Item_0_bomb", Bubble(1), Bubble(2), Bubble(4)], fired);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, false, false)]
    public void AColourThatLeftTheBoardLeavesTheHand(bool showLog, bool scrolling, bool replaced, bool logged)
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        s.showLog = showLog;
        bench.Cells.cellMove = scrolling;
        s.bubbleOnColorNumberPool.AddRange([3, 5]);
        // 0 is missing from the pool and must go; 3 is in it and must stay in the next slot.
        s.bubbleColorNum = [0, 3];

        s.ColorSet();

        // While the board scrolls its colours are not settled yet: the hand waits for the next check.
        Assert.Equal(replaced, s.bubbleColorNum[0] != 0);
        if (replaced) Assert.Contains(s.bubbleColorNum[0], new[] { 3, 5 });
        Assert.Equal(3, s.bubbleColorNum[1]);
        Assert.Equal(logged, bench.Log.Any(line => line.StartsWith("[BubbleShooter.ColorSet] ") && line.EndsWith(" (Fixed)")));
    }

    [Fact]
    public void WithNoMatchableBubbleLeftTheNextBubbleCopiesTheOneInHand()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        // The board still holds bubbles, but masked ones: the settled board offers no colour at all.
        bench.PlaceMasked(3, 0, 1);
        s.shootCount = 3;
        s.bubbleColorNum = [2, 5];
        bench.RunTurnEnd();
        Assert.Empty(s.bubbleOnColorNumberPool);
        // The 5 moves up into the hand, and with an empty pool the next slot repeats it.
        Assert.Equal([5, 5], s.bubbleColorNum);
    }

    [Fact]
    public void WithOneColourLeftBothBubblesTakeIt()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        bench.FillRows(4, 0, 1);
        s.shootCount = 2;
        s.shootBubbleColor = 4;
        s.bubbleColorNum = [1, 4];
        bench.RunTurnEnd();
        Assert.Equal([4], s.bubbleOnColorNumberPool);
        // The last shot was 4 too, so all three match here: with a single colour there is nothing
        // else to draw.
        Assert.Equal([4, 4], s.bubbleColorNum);
    }

    [Fact]
    public void TheLastShotTheHandAndTheNextAreNeverAllOneColourByChance()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        bench.FillRowsCycling([1, 2], 0, 1);
        var device = bench.Host.Device!;
        for (int turn = 0; turn < 40; turn++)
        {
            // Every board update reseeds the draws from the clock: a moving clock gives each turn fresh draws.
            device.Now = device.Now.AddMilliseconds(1);
            // The same position is set up again each turn, because RunTurnEnd shifts the hand.
            s.shootCount = 5;
            s.shootBubbleColor = 1;
            s.bubbleColorNum = [2, 1];
            bench.RunTurnEnd();
            // The 1 moves up behind a last shot of 1, so the next bubble has to be 2. Repeating
            // the turn 40 times keeps a lucky draw from passing.
            Assert.Equal([1, 2], s.bubbleColorNum);
        }
    }

    [Fact]
    public void RandomColoursComeFromTheBoardAndLeaveOutTheExcludedOne()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        // Reset left the pool empty, and the draw then falls back to 0. The argument -1 excludes
        // no colour.
        Assert.Equal(0, s.GetRandomBubbleColor(-1));
        s.bubbleOnColorNumberPool.AddRange([0, 3, 5]);
        var drawn = Enumerable.Range(0, 300).Select(_ => s.GetRandomBubbleColor(3)).ToHashSet();
        // Comparing whole sets checks both that 3 never comes up and that each other colour can.
        Assert.Equal(new HashSet<int> { 0, 5 }, drawn);
        var all = Enumerable.Range(0, 300).Select(_ => s.GetRandomBubbleColor(-1)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 3, 5 }, all);
    }
}
