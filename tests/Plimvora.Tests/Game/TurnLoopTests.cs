/*
 * Covers the end of a turn, started by Game.NextTurn: counter bubbles count down, popped bubbles
 * are totalled and reported as achievements, rows are added, and the launcher is released or the
 * level runs out of shots. The tests set up state by hand on the host from Fresh, call NextTurn,
 * and check either at once or after running frames. Game.nextTurning is true while the turn end is
 * in progress, and several tests time themselves by it.
 */
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class TurnLoopTests : IClassFixture<TurnLoopSharedHost>
{
    private readonly TurnLoopSharedHost shared;

    /// <summary>
    /// xUnit builds a new instance of this class for each row but passes in the same fixture, so
    /// tests must begin with Fresh to be independent of one another.
    /// </summary>
    public TurnLoopTests(TurnLoopSharedHost shared) => this.shared = shared;

    /// <summary>A visible counter bubble showing over code <paramref name="over"/>, in the board's counter pool.</summary>
    private static CellControl Counter(GameHost host, int cellNumber, int over)
    {
        // Slot 0 is the code underneath and slot 1 the code on top. A top code of 5 shows as "1",
        // so 7 becomes 6 after a turn, while 5 moves to 1 underneath and leaves -1 on top.
        var cell = host.Cells.cellControlPool[cellNumber];
        cell.BubbleOn = true;
        cell.specialBubbleNumber[0] = -1;
        cell.specialBubbleNumber[1] = over;
        cell.colorNumber[0] = 2;
        cell.colorNumber[1] = -1;
        cell.CellSet();
        host.Game.counterCellControlPool.Add(cell);
        return cell;
    }

    [Theory]
    [InlineData(-1, 7, -1, 6)]   // a normal shot counts down
    [InlineData(1, 7, -1, 6)]    // so does a rainbow
    [InlineData(2, 13, -1, 12)]  // and lightning
    [InlineData(0, 7, -1, 7)]    // a bomb does not
    [InlineData(3, 7, -1, 7)]    // nor a laser
    [InlineData(-1, 5, 1, -1)]   // "1" turns to iron
    [InlineData(0, 5, -1, 5)]    // ... but not after a bomb
    public void CountersCountDownAtTheTurnsEndExceptAfterABombOrALaser(int shot, int over, int underAfter, int overAfter)
    {
        var host = shared.Fresh();
        var cell = Counter(host, 30, over);
        host.Shooter.specialBubbleNumber = shot;
        host.Game.NextTurn(false);
        // No frame has run yet: the countdown happens inside the NextTurn call itself. The
        // launcher's special code is only back at -1 once the turn end has played out.
        Assert.Equal(underAfter, cell.specialBubbleNumber[0]);
        Assert.Equal(overAfter, cell.specialBubbleNumber[1]);
        host.RunSeconds(0.5);
        Assert.Equal(-1, host.Shooter.specialBubbleNumber);
    }

    [Fact]
    public void ACounterTurnedToIronShowsNoNumberAndNoColour()
    {
        var host = shared.Fresh();
        var cell = Counter(host, 30, 5);
        Assert.Equal("1", cell.countBubbleLabel.text);
        host.Game.NextTurn(false);
        Assert.Equal("", cell.countBubbleLabel.text);
        Assert.Equal(-1, cell.colorNumber[0]);
        Assert.Equal("Bubble_Special_0_01_iron", cell.specialCellSpriteRenderer_0.sprite?.name);
    }

    [Fact]
    public void CountersAboveTheVisibleBoardAndEmptyCellsKeepTheirCount()
    {
        var host = shared.Fresh();
        var above = Counter(host, 5, 9);
        var empty = Counter(host, 40, 9);
        empty.BubbleOn = false;
        // Cell 5 now comes before the first visible index, 11. Cell 40 lies after it but has its
        // bubble off, so the two counters are skipped for different reasons.
        host.Cells.topCellIndex = 11;
        host.Game.NextTurn(false);
        Assert.Equal(9, above.specialBubbleNumber[1]);
        Assert.Equal(9, empty.specialBubbleNumber[1]);
    }

    [Fact]
    public void ASecondNextTurnWhileTheTurnEndsIsIgnored()
    {
        var host = shared.Fresh();
        var cell = Counter(host, 30, 9);
        host.Cells.cellPopCount = 6;
        host.Game.NextTurn(false);
        // Two frames are well short of the twelve a turn end takes, so the second call arrives in
        // the middle of it. Handled twice, the counter would drop to 7 and the total would reach
        // 12.
        host.RunFrames(2);
        host.Game.NextTurn(false);
        Assert.Equal(8, cell.specialBubbleNumber[1]);
        Assert.Equal([45], host.Game.achievementManager.reported);
        Assert.Equal(6, host.Prefs.GetInt(Keys.TOTAL_POP));
    }

    [Theory]
    [InlineData(false, 12)]  // 0.1 s, the drop, 0.1 s
    [InlineData(true, 24)]   // after a bomb or lightning 0.3 s before the drop
    public void TheTurnEndTakesItsWaitsThenReleasesTheLauncher(bool delay, int frames)
    {
        var host = shared.Fresh();
        host.Game.NextTurn(delay);
        Assert.True(host.Game.nextTurning);
        // Checking one frame before and on the last frame pins the exact length. Twelve frames for
        // 0.2 s means 60 frames a second, and 24 frames are 0.4 s.
        host.RunFrames(frames - 1);
        Assert.True(host.Game.nextTurning);
        host.RunFrames(1);
        Assert.False(host.Game.nextTurning);
    }

    [Fact]
    public void TheTurnEndWaitsForTheCameraToSettle()
    {
        var host = shared.Fresh();
        host.Game.NextTurn(false);
        // The board update of the turn end has run and found the board at rest; now the camera is moving.
        host.RunFrames(7);
        // cellMove must be set after the board routine has finished but before nextTurning falls,
        // so that the camera flag alone holds the turn open.
        Assert.True(host.RunUntil(() => !host.Scene.routines.IsRunning(host.Cells.ieCellBoxMoveCoroutine), 3));
        host.Cells.cellMove = true;
        host.RunSeconds(1);
        Assert.True(host.Game.nextTurning);
        host.Cells.cellMove = false;
        host.RunFrames(1);
        Assert.False(host.Game.nextTurning);
    }

    [Theory]
    [InlineData(true, 44)]    // the lowest bubble sits in the grid's last row: four rows are added
    [InlineData(false, 0)]
    public void RowsAreAddedBelowWhenTheLowestBubbleReachesTheLastRow(bool inLastRow, int added)
    {
        var host = shared.Fresh();
        var pool = host.Cells.cellControlPool;
        int before = pool.Count;
        int gridX = host.Game.gridSizeX;
        int lastRow = host.Maker.lastCellIndex / gridX;
        var lastRowCell = pool[lastRow * gridX];
        // A column down the left edge keeps the lowest bubble hanging from the top.
        int rows = inLastRow ? lastRow + 1 : lastRow - 1;
        for (int r = 0; r < rows; r++)
        {
            var cell = pool[r * gridX];
            cell.BubbleOn = true;
            // Cycling three colours keeps vertical neighbours different.
            cell.colorNumber[0] = r % 3;
            cell.CellSet();
        }
        host.Game.NextTurn(false);
        host.RunUntil(() => !host.Game.nextTurning, 6);
        Assert.Equal(before + added, pool.Count);
        // The new last cell must sit exactly four line heights below the old last row, matching 44
        // cells at 11 to a row.
        if (added > 0)
            Assert.Equal(lastRowCell.node.localPosition.Y - 4 * host.Maker.lineHeight, pool[^1].node.localPosition.Y, 3);
    }

    [Theory]
    [InlineData(4, null)]
    [InlineData(5, 45)]
    [InlineData(9, 45)]
    [InlineData(10, 46)]
    [InlineData(19, 46)]
    [InlineData(20, 47)]
    [InlineData(29, 47)]
    [InlineData(30, 48)]
    [InlineData(55, 48)]
    public void TheGroupPoppedInTheTurnReachesItsAchievement(int groupSize, int? expected)
    {
        var host = shared.Fresh();
        host.Prefs.SetInt(Keys.TOTAL_POP, 1_000_000);   // keeps the total's family out of the way
        host.Cells.cellPopCount = groupSize;
        host.Game.NextTurn(false);
        // A total this high can report a milestone of its own, so only codes 45 to 48 are
        // compared.
        var groupFamily = host.Game.achievementManager.reported.Where(n => n is >= 45 and <= 48);
        Assert.Equal(expected is null ? [] : [expected.Value], groupFamily);
    }

    [Theory]
    [InlineData(0, 4, null)]
    [InlineData(96, 3, null)]       // 99
    [InlineData(96, 4, 49)]         // 100
    [InlineData(499, 1, 50)]
    [InlineData(998, 1, 50)]        // 999
    [InlineData(999, 1, 51)]
    [InlineData(4998, 1, 51)]
    [InlineData(4999, 1, 52)]
    [InlineData(9999, 1, 53)]
    [InlineData(49999, 1, 54)]
    [InlineData(99999, 1, 55)]
    [InlineData(499999, 1, 56)]
    [InlineData(999998, 1, 56)]
    [InlineData(999999, 1, 57)]
    public void TheSavedPopTotalReportsItsHighestMilestone(int totalBefore, int groupSize, int? expected)
    {
        var host = shared.Fresh();
        host.Prefs.SetInt(Keys.TOTAL_POP, totalBefore);
        host.Cells.cellPopCount = groupSize;
        host.Game.NextTurn(false);
        Assert.Equal(totalBefore + groupSize, host.Prefs.GetInt(Keys.TOTAL_POP));
        // Group sizes stay below 5, so no group achievement joins the list and it can be compared
        // whole. 998 + 1 = 999 still gives 50, the milestone of 500: the highest one reached is
        // reported even if this turn did not cross it.
        Assert.Equal(expected is null ? [] : [expected.Value], host.Game.achievementManager.reported);
    }

    [Fact]
    public void RunningOutOfShotsOpensTheOutOfShotsWindowWithTheCurrentOffer()
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.hud.outOfShotWindow = TurnLoopFixture.Panel(host, "OutOfShotWindow");
        for (int i = 0; i < 4; i++) game.hud.moveMoreContents[i] = TurnLoopFixture.Panel(host, "MoveMore_" + i);
        game.hud.outOfShotVideoButton = TurnLoopFixture.Panel(host, "Video");
        // Two offers already taken select the panel at index 2, the only one expected to show.
        game.moveMoreCount = 2;

        game.NextTurn(false);
        host.RunSeconds(0.25);
        Assert.True(game.hud.outOfShotWindow.activeSelf);
        Assert.Equal([false, false, true, false], game.hud.moveMoreContents.Select(p => p.activeSelf));
        Assert.True(game.hud.outOfShotVideoButton.activeSelf);
        Assert.Contains(AudioClips.ScrollSound, host.AudioPlayed);
        // The panel is already visible, but the window name stays empty until it has finished
        // opening; it is set by the second check, 0.85 s after the turn ended.
        Assert.Equal("", host.Ui.currentWindow);
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.out_of_shot, host.Ui.currentWindow);
        Assert.True(game.inGame);
    }

    [Theory]
    [InlineData(4, false)]   // all four offers taken
    [InlineData(0, true)]    // the extra-bubbles offer was bought
    [InlineData(4, true)]
    public void RunningOutOfShotsWithNoHelpLeftFailsTheLevelAtOnce(int offersTaken, bool extraBought)
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.hud.outOfShotWindow = TurnLoopFixture.Panel(host, "OutOfShotWindow");
        game.hud.failPopup = TurnLoopFixture.Panel(host, "FailPopup");
        // Either condition is enough: four offers taken, or the extra bubbles bought even with no
        // offer taken.
        game.moveMoreCount = offersTaken;
        game.plusBubble = extraBought;

        game.NextTurn(false);
        host.RunSeconds(0.25);
        Assert.False(game.inGame);
        Assert.True(game.hud.failPopup.activeSelf);
        Assert.False(game.hud.outOfShotWindow.activeSelf);
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.fail, host.Ui.currentWindow);
        Assert.True(host.RunUntil(() => host.Analytics.Any(e => e.Name == "i_scene_fail"), 3), "the level never failed");
    }

    [Fact]
    public void ClearingWithTheLastShotShowsNoOutOfShotsHelp()
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.hud.failPopup = TurnLoopFixture.Panel(host, "FailPopup");
        game.hud.outOfShotWindow = TurnLoopFixture.Panel(host, "OutOfShotWindow");
        // With no shots left, this flag alone would fail the level, as the test above shows, so
        // only clear can be what prevents it. The window name then stays at the "main" set by
        // Fresh.
        game.plusBubble = true;
        game.clear = true;
        game.NextTurn(false);
        host.RunSeconds(2);
        Assert.False(game.hud.failPopup.activeSelf);
        Assert.False(game.hud.outOfShotWindow.activeSelf);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
    }
}
