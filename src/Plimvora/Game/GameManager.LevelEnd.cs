using Plimvora.Board;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Services.Achievements;
using Plimvora.UI;
using Plimvora.UI.Windows;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public int starCount;
    public Routine? ieLevelClearCoroutine;
    public Routine? ieShowGameClearWindow;
    public Routine? ieLevelFailCoroutine;

    /// <summary>How long the clear pop-up stays before the clear window may follow.</summary>
    public float clearPopUpTime = 1.2f;
    /// <summary>Pause between the steps of the result windows (the stars appear this far apart).</summary>
    public float resultStepDelay = 0.4f;
    /// <summary>Where the clear window's OK button sits when it is alone (a daily mission).</summary>
    public Vector2 clearOkButtonAlonePosition = new(0, -270);

    /// <summary>The board has no bubble left: bonus shots, results and the clear window.</summary>
    public void LevelClear()
    {
        // The board may report its empty state more than once in a turn (the UFOs' second check): one clear counts.
        if (clear) return;
        inGame = false;
        HidePlayControls();
        ieLevelClearCoroutine = scene.StartCoroutine(this, Co_LevelClear());

        // The whole clear is saved as one: a game ended at any moment keeps all of it or none, and without the
        // record the level pays its reward again when it is won again.
        var prefs = scene.Ports.Prefs;
        prefs.WriteTogether(() =>
        {
            ReportHighest(score, AchievementFamilies.Score);
            int levelAchievement = LevelAchievement(level);
            if (levelAchievement >= 0) achievementManager.Report(levelAchievement);
            prefs.SetInt(Keys.TOTAL_SCORE, SavedNumbers.Add(prefs.GetInt(Keys.TOTAL_SCORE, 0), score));
            ReportHighest(prefs.GetInt(Keys.TOTAL_SCORE, 0), AchievementFamilies.TotalScore);
            prefs.SetInt(Keys.CLEAR_COUNT, SavedNumbers.Add(prefs.GetInt(Keys.CLEAR_COUNT, 0), 1));
            ReportHighest(prefs.GetInt(Keys.CLEAR_COUNT, 0), AchievementFamilies.ClearCount);
            SaveClearAtWin();
        });
    }

    /// <summary>The clear: full gauges pay out, every shot left flies off as a bonus bubble, then the results.</summary>
    private IEnumerator Co_LevelClear()
    {
        uiManager.OpenWindow(string.Empty);
        SlideIn(hud.clearPopUp);
        if (hud.clearPopUp is not null) scene.StartCoroutine(this, Co_HideClearPopUp());
        clear = true;
        clearWindowClosed = false;
        ieShowGameClearWindow = null;
        foreach (var star in hud.clearStars) SetShown(star, false);

        yield return Wait.Seconds(levelClearDelay);

        PayFullGauges();

        int bonusColor = bubbleShooter.bubbleColorNum[1];
        bonusSkipped = false;
        int launched = 0;
        if (bubbleShooter.leftBubbleCount > 0) scene.StartCoroutine(this, Co_WatchBonusSkip());
        while (bubbleShooter.leftBubbleCount > 0)
        {
            // The bonus phase never holds the player long: past the first bonus bubbles, or after a tap or the
            // back key, the shots left are counted at once for the same points.
            if (launched >= bonusBubbleLimit || bonusSkipped)
            {
                CountBonusShotsAtOnce();
                break;
            }
            launched++;
            LaunchBonusBubble(bonusColor);
            var hand = bubbleShooter.bubbleColorNum;
            hand[0] = hand[1];
            bubbleShooter.ShowHandColor(0);
            hand[1] = random.Next(0, 6);
            bubbleShooter.ShowHandColor(1);
            bonusColor = hand[1];
            bubbleShooter.leftBubbleCount--;
            ShowLeftBubbleCount();
            audioManager.ShootSoundSoundPlay();
            yield return Wait.Seconds(levelClearShotDelay);
        }

        bonusPhaseOver = true;
        ShowRibbon(hud.clearRibbon);
        bubbleShooter.HideHandBubbles();

        yield return Wait.Seconds(levelClearDelay);

        bool daily = IsDailyMission;
        var ok = hud.clearOkButton;
        SetShown(ok, daily);
        if (daily && ok is not null)
        {
            if (ok.Rect is not null) ok.Rect.anchoredPosition = clearOkButtonAlonePosition;
            else ok.localPosition = new Vector3(clearOkButtonAlonePosition, 0);
        }
        SetShown(hud.clearNextButton, !daily);
        SetShown(hud.clearRetryButton, !daily);
        ShowStarBoxes();

        ResultCalculate();
        SaveFinalStars();
        if (daily) SetShown(hud.clearScoreLabel?.node, false);
        ShowGameClearWindow();
        ieLevelClearCoroutine = null;
    }

    /// <summary>Bonus bubbles that fly one by one at a clear; the shots left beyond them count at once.</summary>
    public int bonusBubbleLimit = 30;
    private bool bonusSkipped;
    private bool bonusPhaseOver;

    // Watches every frame of the bonus phase for a tap or the back key, which the shot-by-shot wait would miss.
    private IEnumerator Co_WatchBonusSkip()
    {
        bonusPhaseOver = false;
        while (!bonusPhaseOver && clear)
        {
            var input = scene.input;
            if (input.pointerDown || input.GetKeyDown(Platform.Input.Key.Escape)) bonusSkipped = true;
            yield return null;
        }
    }

    /// <summary>Every shot left scores its bonus at once, as the bonus bubbles would have one by one.</summary>
    private void CountBonusShotsAtOnce()
    {
        int left = bubbleShooter.leftBubbleCount;
        int points = (int)Math.Min((long)left * DropBubbleControl.BonusPoints, int.MaxValue);
        ScoreUp(points);
        DisplayScoreUp(points);
        bubbleShooter.leftBubbleCount = 0;
        ShowLeftBubbleCount();
    }

    private IEnumerator Co_HideClearPopUp()
    {
        yield return Wait.Seconds(clearPopUpTime);
        SlideOut(hud.clearPopUp);
    }

    /// <summary>A full booster gauge left unused is worth 1000 points at the clear, shown as a score text on it.</summary>
    private void PayFullGauges()
    {
        for (int g = 0; g < itemGaugeValue.Length; g++)
        {
            if (itemGaugeValue[g] < 1f) continue;
            int text = FirstFreeScoreText();
            if (text >= 0)
            {
                var node = plusScorePool[text];
                var at = WorldPointOf(NodeOf(At(hud.itemGaugeImage, g)))
                         ?? new Vector2(bubbleShooter.node.position.X, bubbleShooter.node.position.Y);
                node.position = new Vector3(at, 0);
                SetScoreText(text, "1000", Color.white, Color.black);
                ScoreUp(1000);
                DisplayScoreUp(1000);
                node.SetActive(true);
                scene.StartCoroutine(this, Co_RiseScoreText(node));
            }
            itemGaugeValue[g] = 0f;
            SetFill(At(hud.itemGaugeImage, g), 0f);
            SetShown(At(hud.itemButtonMask, g), false);
        }
    }

    private int FirstFreeScoreText()
    {
        for (int i = 0; i < plusScorePool.Count; i++)
            if (!plusScorePool[i].activeSelf) return i;
        return -1;
    }

    private void SetScoreText(int index, string text, Color color, Color outline)
    {
        if (index < plusScoreTextPool.Count)
        {
            var front = plusScoreTextPool[index];
            front.text = text;
            front.color = color;
            front.outlineColor = outline;
        }
        if (index < plusScoreOutLinePool.Count) plusScoreOutLinePool[index].text = text;
    }

    /// <summary>Frames a payout text rises before it goes back to its pool.</summary>
    public int scoreTextRiseFrames = 48;

    private IEnumerator Co_RiseScoreText(Node node)
    {
        for (int i = 0; i < scoreTextRiseFrames; i++)
        {
            node.position += new Vector3(0, 0.02f, 0);
            yield return null;
        }
        node.SetActive(false);
    }

    /// <summary>The window ribbon takes the colour of the level's difficulty; harder levels also show their icon.</summary>
    private void ShowRibbon(UiImage? ribbon)
    {
        int difficulty = Math.Clamp(levelDifficulty, 0, GlobalDefine.atlasUI_Ribbon.Count - 1);
        SetSprite(ribbon, GlobalDefine.atlasUI_Ribbon[difficulty]);
        for (int i = 0; i < hud.difficultyIcons.Length; i++) SetShown(hud.difficultyIcons[i], i == difficulty - 1);
    }

    private StarBandFold? clearStarFold, failStarFold;

    /// <summary>
    /// A daily mission earns no stars: neither result window shows its star box for one, and each closes up
    /// over the band the box would take.
    /// </summary>
    private void ShowStarBoxes()
    {
        if (uiManager.clearStarBox is { } clearBox) (clearStarFold ??= new StarBandFold(clearBox)).Fold(IsDailyMission);
        if (uiManager.failStarBox is { } failBox) (failStarFold ??= new StarBandFold(failBox)).Fold(IsDailyMission);
    }

    /// <summary>Stars earned by the final score; a daily mission earns none.</summary>
    public void ResultCalculate() => starCount = IsDailyMission ? 0 : StarsFor(score);

    /// <summary>Each star needs strictly more than its threshold: a score equal to it falls one star short.</summary>
    private int StarsFor(int finalScore)
    {
        for (int k = starScore.Length - 1; k >= 0; k--)
            if (finalScore > starScore[k]) return k + 1;
        return 0;
    }

    /// <summary>Starts the clear window: title, score, the stars one by one, then the window takes the back key.</summary>
    public void ShowGameClearWindow()
    {
        scene.StopCoroutine(ieShowGameClearWindow);
        ieShowGameClearWindow = scene.StartCoroutine(this, Co_ShowGameClearWindow());
    }

    private IEnumerator Co_ShowGameClearWindow()
    {
        string title = IsDailyMission
            ? GameText(95)
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}", GameText(5), level);
        SetText(hud.clearLevelLabel, title);
        SetText(hud.clearScoreLabel, ScoreText());

        while (hud.clearPopUp is { activeSelf: true }) yield return Wait.Seconds(resultStepDelay);

        SlideIn(hud.clearWindow);
        yield return Wait.Seconds(resultStepDelay);
        yield return Wait.Seconds(resultStepDelay);

        for (int i = 0; i < starCount; i++)
        {
            SetShown(At(hud.clearStars, i), true);
            audioManager.StarSoundPlay(i);
            yield return Wait.Seconds(resultStepDelay);
        }

        sdkManager.SendAnalytics_I_Scene_Clear();
        uiManager.OpenWindow(WindowNames.clear);
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "===== GAME CLEAR : {0} =====", level), member: nameof(ShowGameClearWindow));
        ieShowGameClearWindow = null;
    }

    private string ScoreText() => GameText(36) + " : " + score.ToString(CultureInfo.InvariantCulture);

    /// <summary>The out-of-shots pop-up has been shown: the fail window follows.</summary>
    public void LevelFail()
    {
        if (scene.routines.IsRunning(ieLevelFailCoroutine)) return;
        ieLevelFailCoroutine = scene.StartCoroutine(this, Co_LevelFail());
    }

    private IEnumerator Co_LevelFail()
    {
        uiManager.OpenWindow(string.Empty);
        yield return Wait.Seconds(resultStepDelay);

        int earned = StarsFor(score);
        for (int k = 0; k < hud.failStars.Length; k++) SetShown(hud.failStars[k], k < earned);
        ShowRibbon(hud.failRibbon);
        SetText(hud.failScoreLabel, ScoreText());

        // The buttons take their places first; the fold then lifts them with the rest of the card.
        PlaceFailButtons();
        ShowStarBoxes();
        SlideIn(hud.failWindow);
        sdkManager.SendAnalytics_I_Scene_Fail(earned);
        uiManager.OpenWindow(WindowNames.fail);
        SetShown(hud.failScoreLabel?.node, !IsDailyMission);
        ieLevelFailCoroutine = null;
    }

    /// <summary>Where the fail window's OK button sits beside Retry; alone (a daily mission) it takes the middle.</summary>
    public Vector2 failOkButtonBesideRetryPosition = new(200, -270);

    // A daily mission is started from its own window, so its fail offers only the way back to the map.
    private void PlaceFailButtons()
    {
        bool daily = IsDailyMission;
        SetShown(hud.failRetryButton, !daily);
        if (hud.failOkButton?.Rect is { } rect)
            rect.anchoredPosition = daily ? clearOkButtonAlonePosition : failOkButtonBesideRetryPosition;
    }

    /// <summary>The fail window's retry control: the fade ends in the same level's start.</summary>
    public void RetryFailedLevel()
    {
        goToNextLevel = !IsDailyMission;
        CloseFailWindow();
    }

    /// <summary>The fail window's close control: back to the main screen through the fade.</summary>
    public void CloseFailWindow()
    {
        uiManager.isPlayingDailyMission = false;
        LeaveLevel();
        RefreshLevelButtons();
    }
}
