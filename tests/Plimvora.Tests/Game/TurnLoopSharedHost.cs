/*
 * Keeps one headless game alive for a whole test class and rewinds it between tests. Fresh stops
 * the running coroutines, blanks the HUD references, level state, board and launcher, deletes the
 * saved totals and empties the recorders, then hands back the same host. State that a test changes
 * outside this list carries over to the next one, so a new test that touches more needs a matching
 * reset here.
 */
using System.Reflection;
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

/// <summary>
/// One started game shared by the rows of a table: <see cref="Fresh"/> stops whatever the last row left running
/// and puts the level-play state back to the start of a level, so each row plays from the same place without
/// paying for a new start-up.
/// </summary>
public sealed class TurnLoopSharedHost : IDisposable
{
    private static readonly string[] SavedTotals =
    [
        Keys.TOTAL_POP, Keys.TOTAL_SCORE, Keys.CLEAR_COUNT, Keys.TOTAL_STAR, Keys.CLEAR_LEVEL, Keys.COIN,
    ];

    public GameHost Host { get; } = HostFixture.StartToMain();

    /// <summary>
    /// Call this first in a test, since everything set earlier is overwritten. The cells are
    /// blanked but cellControlPool is not shortened, so rows added by an earlier test stay; compare
    /// pool sizes with a count taken after this call.
    /// </summary>
    public GameHost Fresh(int shots = 10, int level = 3)
    {
        var host = Host;
        var game = host.Game;
        host.Scene.StopAllCoroutines(game);
        host.Scene.StopAllCoroutines(host.Ui);
        host.Ui.currentWindow = WindowNames.main;
        foreach (var field in typeof(InGameHud).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Arrays are emptied in place and keep their length, so tests can assign by index;
            // other fields become null. A test then puts in only the panels it watches.
            if (field.GetValue(game.hud) is Array items) Array.Clear(items);
            else field.SetValue(game.hud, null);
        }
        Array.Clear(game.tutorialHand);
        Array.Fill(game.itemUseAble, true);

        game.score = 0;
        game.displayScore = 0;
        Array.Clear(game.starGet);
        game.starScore = [1000, 2000, 3000];
        game.maxScore = 4000;
        Array.Clear(game.itemGaugeValue);
        game.previousBoomGauge = 0;
        game.itemTutorialNum = -1;
        game.comboCount = 0;
        game.comboCountUp = false;
        game.popCount = 0;
        game.clear = false;
        game.nextTurning = false;
        game.moveMoreCount = 0;
        game.plusBubble = false;
        game.rewardPlusShoot = false;
        game.rewardCoin = 0;
        Array.Clear(game.rewardItem);
        game.levelDifficulty = 0;
        host.Ui.isPlayingDailyMission = false;
        host.Ui.dailyMissionType = 0;
        game.goToNextLevel = false;
        game.level = level;
        game.inGame = true;
        // Tests add their counters to this pool by hand, and leftovers would be counted down again
        // in the next row.
        game.counterCellControlPool.Clear();
        foreach (var cell in host.Cells.cellControlPool)
        {
            cell.BubbleOn = false;
            cell.specialBubbleNumber[0] = -1;
            cell.specialBubbleNumber[1] = -1;
            cell.specialCount = -1;
            cell.CellSet();
        }
        // One bubble stays at the top so the board is not cleared by the end of a turn.
        var anchor = host.Cells.cellControlPool[0];
        anchor.BubbleOn = true;
        anchor.colorNumber[0] = 0;
        anchor.CellSet();
        host.Scene.StopAllCoroutines(host.Cells);
        host.Scene.StopAllCoroutines(host.Shooter);
        host.Shooter.bubbleColorChanging = false;
        host.Shooter.isShooting = false;
        foreach (var body in host.Shooter.dropBubblePool) body.node.SetActive(false);
        foreach (var text in game.plusScorePool) text.SetActive(false);

        host.Shooter.leftBubbleCount = shots;
        host.Shooter.maxBubbleCount = shots;
        host.Shooter.specialBubbleNumber = -1;
        host.Cells.topCellIndex = 0;
        host.Cells.cellPopCount = 0;
        host.Cells.cellMove = false;
        host.Cells.bottomBubbleTransform = null;

        // With the keys gone, totals begin from their defaults, and a test can expect exact sums
        // such as 6 after popping 6.
        foreach (var key in SavedTotals) host.Prefs.DeleteKey(key);
        game.achievementManager.reported.Clear();
        (host.Ports.Audio as RecordingAudio)?.Played.Clear();
        (host.Ports.Analytics as RecordingAnalytics)?.Events.Clear();
        return host;
    }

    public void Dispose() => Host.Dispose();
}
