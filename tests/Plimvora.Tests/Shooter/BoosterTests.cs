/*
 * Checks the four boosters, numbered 0 to 3, from readying to firing or cancelling.
 * SpecialBubbleReady puts a booster in hand and sets specialBubbleNumber, or opens the purchase
 * window when nothing can pay for it; PointerDown previews its reach, and PointerUp fires it and
 * takes the payment. Stock lives in specialBubbleCount and is mirrored in the preferences, while
 * the gauges, the tutorial number and the level's locks belong to the game. A test must set these
 * before readying, since they decide whether the booster is free and whether it can be cancelled.
 */
using Plimvora.Tests.Services;
using Plimvora.Board;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

public class BoosterTests
{
    private static LauncherBench BenchWithRows()
    {
        var bench = new LauncherBench();
        // With -1 no booster counts as a tutorial gift, and every booster is unlocked, so tests
        // begin with stock and gauges as the only means of payment.
        bench.Host.Game.itemTutorialNum = -1;
        Array.Fill(bench.Host.Game.itemUseAble, true);
        bench.FillRows(1, 0, 3);
        return bench;
    }

    private static void SetCount(LauncherBench bench, int kind, int count)
    {
        var s = bench.Shooter;
        // SpecialBubbleCountControl takes a change and not a total, so the wanted count is turned
        // into a difference: going from 1 to 5 passes 4.
        s.SpecialBubbleCountControl(kind, count - s.specialBubbleCount[kind]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ReadyingABoosterWithNoStockAndNoFullGaugeOpensItsPurchaseWindow(int kind)
    {
        using var bench = BenchWithRows();
        SetCount(bench, kind, 0);
        bench.Shooter.SpecialBubbleReady(kind);

        var ui = bench.Host.Ui;
        Assert.Equal(-1, bench.Shooter.specialBubbleNumber);
        Assert.True(ui.itemPlusWindow!.activeSelf);
        // All four panels are checked, because a panel left open for another kind would offer the
        // wrong booster.
        for (int k = 0; k < 4; k++) Assert.Equal(k == kind, ui.itemPluseWindowContents[k]!.activeSelf);
        Assert.Equal(WindowNames.more_special_bubble, ui.currentWindowReport);
    }

    /// <summary>
    /// The rows fix the order of payment: tutorial first, then a full gauge, then stock. In the row
    /// with count 1, a full gauge and tutorial 0, both count and gauge are left alone; with count
    /// 2, a full gauge and no tutorial, the gauge empties and the count stays 2. The cancel panel
    /// is missing just where the gauge is full.
    /// </summary>
    [Theory]
    // kind, count, gauge full, item tutorial of: count after firing, gauge after, cancel panel shown
    [InlineData(0, 2, false, -1, 1, 0f, true)]
    [InlineData(0, 2, true, -1, 2, 0f, false)]
    [InlineData(0, 0, true, -1, 0, 0f, false)]
    [InlineData(0, 0, false, 0, 0, 0f, true)]
    [InlineData(0, 1, true, 0, 1, 1f, false)]
    [InlineData(1, 1, false, -1, 0, 0f, true)]
    [InlineData(2, 0, false, 2, 0, 0f, true)]
    [InlineData(3, 5, false, -1, 4, 0f, true)]
    [InlineData(3, 0, true, -1, 0, 0f, false)]
    public void ABoosterIsPaidWhenFiredFromItsGaugeItsTutorialOrItsCount(int kind, int count, bool gaugeFull, int tutorial,
        int countAfter, float gaugeAfter, bool cancelShown)
    {
        using var bench = BenchWithRows();
        var s = bench.Shooter;
        var game = bench.Host.Game;
        SetCount(bench, kind, count);
        game.itemTutorialNum = tutorial;
        // The laser, kind 3, draws on gauge 1; the other kind tested with a full gauge, kind 0,
        // draws on gauge 0.
        int gauge = kind == 3 ? 1 : 0;
        if (gaugeFull) game.itemGaugeValue[gauge] = 1f;

        s.SpecialBubbleReady(kind);
        Assert.Equal(kind, s.specialBubbleNumber);
        Assert.Equal(cancelShown, game.hud.inGameBar2.activeSelf);
        // Readying must not touch the stock yet. Payment comes with the shot, which is what lets a
        // cancelled booster cost nothing.
        Assert.Equal(count, s.specialBubbleCount[kind]);

        bench.PointAtAngle(0);
        bench.PressAndRelease();

        Assert.True(s.specialBubbleShooted);
        Assert.Equal(-1, s.shootBubbleColor);
        Assert.Equal(countAfter, s.specialBubbleCount[kind]);
        Assert.Equal(countAfter, bench.Host.Prefs.GetInt(Keys.ItemCount(kind), 1));
        // A paid booster's pops may fill the gauges as any pops do; only a full gauge's emptying is checked.
        if (gaugeFull) Assert.Equal(gaugeAfter, game.itemGaugeValue[gauge]);
        Assert.True(game.hud.swapButton.node.activeSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ALaserFreedByTheComboGaugeKeepsTheComboRunning(bool gaugeFull, bool comboKept)
    {
        using var bench = new LauncherBench();
        bench.Host.Game.itemTutorialNum = -1;
        Array.Fill(bench.Host.Game.itemUseAble, true);
        // Only iron on the board: the laser pops nothing, so nothing else marks the combo.
        bench.FillRows(1, 0, 1);
        // Code 1 in the first slot makes a bubble iron, and CellSet has to follow for the cell to
        // take it on. With stock paying, the combo flag then stays false; with the full gauge
        // paying, the firing itself sets it.
        foreach (var cell in bench.Cells.cellControlPool.Where(c => c.BubbleOn))
        {
            cell.specialBubbleNumber[0] = 1;
            cell.CellSet();
        }
        if (gaugeFull) bench.Host.Game.itemGaugeValue[1] = 1f;
        bench.Shooter.SpecialBubbleReady(3);
        bench.PointAtAngle(0);
        bench.PressAndRelease();
        Assert.Equal(comboKept, bench.Host.Game.comboCountUp);
    }

    [Fact]
    public void TheLaserSkipsIronAndClosedCurtainsTurnsMasksAndPopsTheRest()
    {
        using var bench = BenchWithRows();
        var s = bench.Shooter;
        s.SpecialBubbleReady(3);
        // The cells are collected while the finger is still down, because their order along the
        // line is needed to give four of them special roles before the release. The line must hold
        // at least five bubbles so that one plain bubble is left to pop.
        bench.PointAtAngle(0);
        s.PointerDown();
        bench.Host.RunFrames(1);

        // The roof's colliders stand in the line too; only cells are struck.
        var struck = s.cellArray.Select(c => c.owner).OfType<CellControl>().ToList();
        Assert.True(struck.Count >= 5, $"the laser's line holds {struck.Count} bubbles");
        Assert.All(struck, c => Assert.True(c.outLine.activeSelf));
        var iron = struck[0];
        var curtain = struck[1];
        var openCurtain = struck[2];
        var mask = struck[3];
        iron.specialBubbleNumber[0] = 1;
        curtain.specialBubbleNumber[1] = OverCodes.Curtain;
        // For a curtain, specialCount 0 means closed and 1 means open. Only the closed one shields
        // its bubble from the laser.
        curtain.specialCount = 0;
        openCurtain.specialBubbleNumber[1] = OverCodes.Curtain;
        openCurtain.specialCount = 1;
        mask.specialBubbleNumber[1] = OverCodes.Mask;
        mask.specialCount = 0;
        var plain = struck.Skip(4).ToList();

        s.PointerUp();

        Assert.True(iron.BubbleOn);
        Assert.True(curtain.BubbleOn);
        Assert.Equal(OverCodes.Curtain, curtain.specialBubbleNumber[1]);
        // The mask is turned, not burst: it stays on the board and counts for nothing.
        Assert.True(mask.BubbleOn);
        Assert.False(mask.colorPopAdded);
        Assert.True(openCurtain.colorPopAdded);
        Assert.False(openCurtain.BubbleOn);
        Assert.All(plain, c => Assert.False(c.BubbleOn));
        // The extra one is the bubble behind the open curtain. Iron, the closed curtain and the
        // mask add nothing, so a line of eight bubbles gives 4 + 1 = 5.
        Assert.Equal(plain.Count + 1, bench.Cells.cellPopCount);
        Assert.All(bench.Cells.cellControlPool, c => Assert.False(c.outLine.activeSelf));
        Assert.False(bench.AnyShotFlying);
        Assert.True(s.LaserNode.activeSelf);
        Assert.False(s.LaserEffectNode.activeSelf);
        Assert.Contains(AudioClips.SpecialBubbleLaser, bench.Sounds);
    }

    [Fact]
    public void TheLaserEndsItsTurnHalfASecondAfterFiring()
    {
        using var bench = BenchWithRows();
        bench.Shooter.SpecialBubbleReady(3);
        bench.PointAtAngle(0);
        bench.PressAndRelease();

        // At 60 frames a second, half a second is 30 frames. The checks stand at frames 29 and 31,
        // which leaves one frame of play on either side.
        bench.Host.RunFrames(29);
        Assert.False(bench.Host.Game.nextTurning);
        Assert.False(bench.AnyShotFlying);
        bench.Host.RunFrames(2);
        Assert.True(bench.Host.Game.nextTurning);
        Assert.False(bench.Shooter.LaserNode.activeSelf);
    }

    [Fact]
    public void ThePreviewOutlinesTheBombsReachOnlyWhileTheFingerIsDown()
    {
        using var bench = BenchWithRows();
        var s = bench.Shooter;
        s.SpecialBubbleReady(0);
        bench.PointAtAngle(0);
        s.PointerDown();
        bench.Host.RunFrames(1);
        var target = s.targetCellControl!;
        var outlined = bench.Cells.cellControlPool.Where(c => c.outLine.activeSelf).ToList();
        Assert.NotEmpty(outlined);
        // The bomb's reach is tested between centres, so an outlined bubble may lie up to 1.8 +
        // 0.6 = 2.4 units from the target cell. Empty cells inside that circle must stay without
        // an outline.
        Assert.All(outlined, c => Assert.True(System.Numerics.Vector2.Distance(c.Center, target.Center) <= 1.8f + 0.6f));
        Assert.All(outlined, c => Assert.True(c.BubbleOn));

        // The finger is never lifted here: cancelling alone must clear the outlines by the next
        // frame.
        s.SpecialBubbleCancel();
        bench.Host.RunFrames(1);
        Assert.All(bench.Cells.cellControlPool, c => Assert.False(c.outLine.activeSelf));
    }

    [Fact]
    public void CancellingPutsTheBubbleBackInHand()
    {
        using var bench = BenchWithRows();
        var s = bench.Shooter;
        var hud = bench.Host.Game.hud;
        s.SpecialBubbleReady(3);
        // Slot 0 shows the laser in place of the bubble in hand, and the waiting bubble and the
        // swap button hide, so nothing can be swapped while a booster is ready. Cancelling has to
        // undo all of this and leave the stock at 1.
        Assert.Equal("Bubble_Item_3_laser", s.bubbleSprite[0].sprite?.name);
        Assert.True(s.LaserEffectNode.activeSelf);
        Assert.False(s.bubbleSpriteTransform[1].activeSelf);
        Assert.False(hud.swapButton.node.activeSelf);

        s.SpecialBubbleCancel();
        Assert.Equal(-1, s.specialBubbleNumber);
        Assert.Equal("Bubble_Default_green", s.bubbleSprite[0].sprite?.name);
        Assert.False(s.LaserEffectNode.activeSelf);
        Assert.True(s.bubbleSpriteTransform[1].activeSelf);
        Assert.True(hud.swapButton.node.activeSelf);
        Assert.Equal(1, s.specialBubbleCount[3]);
    }

    [Fact]
    public void NoBoosterIsReadiedWhenTheLevelLocksItOrFiringIsNotAllowed()
    {
        using var bench = BenchWithRows();
        var s = bench.Shooter;
        bench.Host.Game.itemUseAble[2] = false;
        // The stock is emptied first, so this also shows that a locked booster does not open the
        // purchase window. Afterwards it is unlocked and given a stock of 1, which leaves
        // shootAble and then clear as the only thing that can refuse it.
        s.SpecialBubbleCountControl(2, -s.specialBubbleCount[2]);
        s.SpecialBubbleReady(2);
        Assert.Equal(-1, s.specialBubbleNumber);
        Assert.False(bench.Host.Ui.itemPlusWindow!.activeSelf);
        bench.Host.Game.itemUseAble[2] = true;
        s.SpecialBubbleCountControl(2, 1);
        s.shootAble = false;
        s.SpecialBubbleReady(2);
        Assert.Equal(-1, s.specialBubbleNumber);
        s.shootAble = true;
        bench.Host.Game.clear = true;
        s.SpecialBubbleReady(2);
        Assert.Equal(-1, s.specialBubbleNumber);
    }

    /// <summary>
    /// The count after the shot decides the step. The 9th bomb reports nothing, the 10th reports 73
    /// and the 11th reports 73 again; the 1000th reports 78 alone, without the lower steps it has
    /// also passed. Lasers have steps of their own, such as 80 at the 30th and 81 at the 50th.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 73)]
    [InlineData(0, 10, 73)]
    [InlineData(0, 8, -1)]
    [InlineData(0, 999, 78)]
    [InlineData(3, 49, 81)]
    [InlineData(3, 29, 80)]
    public void BombsAndLasersReportTheirHighestStepEveryTime(int kind, int firedBefore, int expected)
    {
        using var bench = BenchWithRows();
        string key = kind == 0 ? Keys.BOOST_BOMB : Keys.BOOST_LASER;
        bench.Host.Prefs.SetInt(key, firedBefore);
        var reported = bench.Host.Game.achievementManager.reported;
        // Start-up may have reported achievements already, so the list is emptied before the shot.
        // The pops can report others too, which is why only numbers 73 to 84 are kept below.
        reported.Clear();

        bench.Shooter.SpecialBubbleReady(kind);
        bench.PointAtAngle(0);
        bench.PressAndRelease();

        Assert.Equal(firedBefore + 1, bench.Host.Prefs.GetInt(key, 0));
        int[] boostSteps = [73, 74, 75, 76, 77, 78, 79, 80, 81, 82, 83, 84];
        var steps = reported.Where(boostSteps.Contains).ToList();
        if (expected < 0) Assert.Empty(steps);
        else Assert.Equal([expected], steps);
    }

    /// <summary>
    /// The stored counter holds how often the hint was shown. At 2 it shows once more and the
    /// counter becomes 3; at 3 it stays hidden and the counter no longer grows.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void EachBoostersHintShowsOnItsFirstThreeReadyings(int shownBefore, bool shown)
    {
        using var bench = BenchWithRows();
        var s = bench.Shooter;
        bench.Host.Prefs.SetInt(Keys.SPECIAL_BUBBLE_TUTORIAL_ + "1", shownBefore);
        s.SpecialBubbleReady(1);
        // The hint node may be null when it was never shown, and that counts as hidden.
        bool visible = s.specialBubbleTutorial[1]?.activeSelf ?? false;
        Assert.Equal(shown, visible);
        Assert.Equal(shown ? shownBefore + 1 : shownBefore, bench.Host.Prefs.GetInt(Keys.SPECIAL_BUBBLE_TUTORIAL_ + "1", 0));
        s.SpecialBubbleCancel();
        Assert.False(s.specialBubbleTutorial[1]?.activeSelf ?? false);
    }

    [Fact]
    public void ABoosterUsedFromStockReportsItsUseAndTheCountItGaveUp()
    {
        using var bench = BenchWithRows();
        SetCount(bench, 2, 5);
        // Earlier events, such as those of start-up, are skipped by remembering how many there
        // were. The use must be reported before the change in stock.
        int mark = bench.Host.Attribution().Count;
        bench.Shooter.SpecialBubbleReady(2);
        bench.PointAtAngle(0);
        bench.PressAndRelease();

        var events = bench.Host.Attribution().Skip(mark).Where(e => e.Name.StartsWith("c_item_")).ToList();
        Assert.Equal(["c_item_use", "c_item_get"], events.Select(e => e.Name));
        Assert.All(events, e => Assert.Equal("2", e.Parameters["option3"]));
        Assert.Contains("[BubbleShooter.SpecialBubbleCountControl] [2] : 5 + -1 = 4", bench.Log);
    }

    /// <summary>
    /// The label follows the new total, not the change: 2 + 10 shows 12, while 1 - 1 and 5 - 5 both
    /// reach zero and show the plus sign. The same total must be in the preferences.
    /// </summary>
    [Theory]
    [InlineData(1, -1, "+")]
    [InlineData(0, 3, "3")]
    [InlineData(5, -5, "+")]
    [InlineData(2, 10, "12")]
    public void TheBoosterLabelShowsTheCountOrAPlusAtZero(int start, int change, string label)
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        for (int kind = 0; kind < 4; kind++)
        {
            SetCount(bench, kind, start);
            s.SpecialBubbleCountControl(kind, change);
            Assert.Equal(label, bench.Host.Game.hud.specialBubbleLabel[kind].text);
            Assert.Equal(start + change, bench.Host.Prefs.GetInt(Keys.ItemCount(kind), 1));
        }
        // A negative change keeps its own sign after the plus, so the first row is logged as 1 +
        // -1 = 0.
        Assert.Contains($"[BubbleShooter.SpecialBubbleCountControl] [3] : {start} + {change} = {start + change}", bench.Log);
    }
}
