using System.Collections;
using Plimvora.Platform.Routines;
using Plimvora.Save;
using Plimvora.Services.Achievements;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public bool nextTurning;
    public bool clear;
    public int popCount;
    public int comboCount;
    public bool comboCountUp;
    public int score;
    public int displayScore;
    /// <summary>Booster gauges: 0 fills from collected bubbles (bomb), 1 from combos (laser).</summary>
    public float[] itemGaugeValue = new float[2];
    public float previousBoomGauge;
    public int webCount;
    public int moveMoreCount;
    public bool plusBubble;
    public bool rewardPlusShoot;
    public int totalLines;
    public Routine? ieNextTurnCoroutine;

    /// <summary>Coin prices and shots of the four out-of-shots offers, in the order they are offered.</summary>
    public static readonly int[] moveMorePrice = [8, 21, 32, 41];
    public const int MoveMoreShots = 5;
    public const int PlusBubblePrice = 15;
    public const int PlusBubbleShots = 10;

    /// <summary>Ends the current turn; ignored while one is being resolved.</summary>
    public void NextTurn(bool delay)
    {
        if (nextTurning) return;
        ieNextTurnCoroutine = scene.StartCoroutine(this, Co_NextTurn(delay));

        int groupSize = cellManager.cellPopCount;
        ReportHighest(groupSize, AchievementFamilies.PopGroup);
        var prefs = scene.Ports.Prefs;
        prefs.SetInt(Keys.TOTAL_POP, prefs.GetInt(Keys.TOTAL_POP, 0) + groupSize);
        ReportHighest(prefs.GetInt(Keys.TOTAL_POP, 0), AchievementFamilies.TotalPop);
    }

    /// <summary>
    /// The end of a turn: the board's per-turn changes, the drop of what was cut off, the bombs that fire at the
    /// turn's end, new rows below, the camera's scroll, then the next bubble or the out-of-shots offers.
    /// </summary>
    private IEnumerator Co_NextTurn(bool delay)
    {
        // The first group runs at once, before NextTurn returns.
        nextTurning = true;
        BuildWebGroups();
        if (popCount == 0) SpreadWebs();
        popCount = 0;
        // A bomb or a laser clears an area without a real shot landing: the counters do not notice it.
        if (bubbleShooter.specialBubbleNumber is not (BoosterKinds.Bomb or BoosterKinds.Laser)) CountDownCounters();
        RunCloudCurtainMaskMorphSteps();
        FireMorphBombs();
        morphBombCellControlPool.Clear();

        // After a bomb or lightning the board gets a moment longer, so its blast is seen before anything falls.
        if (delay) yield return Wait.Seconds(nextTurnStartDelay);
        yield return Wait.Seconds(nextTurnDelay);

        cellManager.UnconnectedCellCheck();
        cellManager.CellBoxPositionSet();
        FireGlueBombs();
        glueBombCellControlPool.Clear();
        FireColorBombs();
        colorBombCellControlPool.Clear();
        bool ufoFired = FireUfos();
        ufoCellControlPool.Clear();
        if (ufoFired)
        {
            // A UFO's new bubble belongs to the board at once: connection and the bubbles left are checked again.
            cellManager.UnconnectedCellCheck();
            cellManager.CellBoxPositionSet();
        }

        yield return Wait.Seconds(nextTurnDelay);

        AddCellsWhenBoardEnds();
        while (cellManager.cellMove) yield return null;

        bubbleShooter.specialBubbleNumber = BoosterKinds.None;
        bubbleShooter.ShootReady();

        if (!clear && bubbleShooter.leftBubbleCount < 1)
        {
            if (plusBubble) ShowFailPopup();
            else PlusBubbleWindowOpen();
        }
        nextTurning = false;
    }

    /// <summary>When the lowest bubble sits in the last row the grid has, rows are appended below it.</summary>
    private void AddCellsWhenBoardEnds()
    {
        var pool = cellManager.cellControlPool;
        var bottom = cellManager.bottomBubbleTransform;
        if (bottom is null || pool.Count == 0) return;
        int last = Math.Min(cellMaker.lastCellIndex, pool.Count - 1);
        if (last < 0) return;
        float lastRowHeight = pool[last].node.localPosition.Y;
        // Cells of one row share one computed height; the tolerance only absorbs rounding.
        if (MathF.Abs(bottom.node.localPosition.Y - lastRowHeight) > 0.01f) return;
        cellMaker.AddCells(lastRowHeight);
    }

    /// <summary>
    /// No shot left and no more help wanted: the out-of-shots pop-up shows, the level is no longer played, and
    /// once the pop-up has been seen for a moment the level fails.
    /// </summary>
    private void ShowFailPopup()
    {
        inGame = false;
        HidePlayControls();
        SlideIn(hud.failPopup);
        uiManager.OpenWindow(WindowNames.fail);
        scene.StartCoroutine(this, Co_FailPopup());
    }

    /// <summary>How long the out-of-shots pop-up is on screen before the fail window follows.</summary>
    public float failPopupTime = 1f;

    private IEnumerator Co_FailPopup()
    {
        yield return Wait.Seconds(failPopupTime);
        SlideOut(hud.failPopup);
        LevelFail();
    }

    public void SetInGame(bool flag) => inGame = flag;
}
