using System.Globalization;
using Plimvora.Save;
using Plimvora.Services.Achievements;
using Plimvora.UI;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// A daily mission is being played: loading, tutorials and the level end all ask this one flag of the
    /// window controller, which also knows the mission's difficulty type.
    /// </summary>
    private bool IsDailyMission => uiManager.isPlayingDailyMission;

    // The clear window closes once per clear: a second tap while it slides away must not save or pay again.
    private bool clearWindowClosed;
    private bool rewardWindowOpen;

    /// <summary>
    /// Prepares the reward window and tells whether a reward is due: a numbered level pays only the first time it
    /// is cleared, a daily mission every time.
    /// </summary>
    public bool CalaulateReward()
    {
        SetShown(hud.rewardCoin, false);
        foreach (var item in hud.rewardItems) SetShown(item, false);

        bool shown = false;
        if (rewardCoin != 0)
        {
            SetShown(hud.rewardCoin, true);
            SetText(hud.rewardCoinLabel, rewardCoin.ToString(CultureInfo.InvariantCulture));
            shown = true;
        }
        for (int k = 0; k < rewardItem.Length; k++)
        {
            if (rewardItem[k] == 0) continue;
            SetShown(At(hud.rewardItems, k), true);
            shown = true;
        }
        if (!shown) return false;
        // Read before this clear is saved: it is the level's first clear when the record is still below it.
        return IsDailyMission || scene.Ports.Prefs.GetInt(Keys.CLEAR_LEVEL, 0) < level;
    }

    /// <summary>Records the clear: the highest level and best stars only ever rise; every clear adds its stars.</summary>
    public void SaveClearData()
    {
        var prefs = scene.Ports.Prefs;
        if (IsDailyMission)
        {
            string key = oKeyList[Math.Clamp(uiManager.dailyMissionType, 1, oKeyList.Length - 1)];
            scene.log.Log("Daily : " + key);
            prefs.SetBool(key, true);
            return;
        }
        scene.log.Log("Level : " + level.ToString(CultureInfo.InvariantCulture));
        if (prefs.GetInt(Keys.CLEAR_LEVEL, 0) < level) prefs.SetInt(Keys.CLEAR_LEVEL, level);
        string starKey = Keys.ClearStarCount(level);
        if (prefs.GetInt(starKey, 0) < starCount) prefs.SetInt(starKey, starCount);
        prefs.SetInt(Keys.TOTAL_STAR, SavedNumbers.Add(prefs.GetInt(Keys.TOTAL_STAR, 0), starCount));
        ReportHighest(prefs.GetInt(Keys.TOTAL_STAR, 0), AchievementFamilies.TotalStar);
    }

    // Whether this clear paid a first-clear reward, and the stars saved with it when the level was won.
    private bool clearRewardDue;
    private int savedClearStars;

    /// <summary>
    /// Saves the clear the moment the level is won: the level record, the stars the score has earned so far and
    /// the first-clear reward, paid at once. Quitting or crashing with the clear window up then loses nothing,
    /// and since the record already counts the level, nothing is paid twice.
    /// </summary>
    private void SaveClearAtWin()
    {
        clearRewardDue = CalaulateReward();
        starCount = IsDailyMission ? 0 : StarsFor(score);
        SaveClearData();
        savedClearStars = starCount;
        if (clearRewardDue) RewardCollect();
    }

    /// <summary>The bonus shots may have earned more stars than were saved at the win: the record and the total rise.</summary>
    private void SaveFinalStars()
    {
        if (IsDailyMission || starCount <= savedClearStars) return;
        var prefs = scene.Ports.Prefs;
        prefs.WriteTogether(() =>
        {
            string starKey = Keys.ClearStarCount(level);
            if (prefs.GetInt(starKey, 0) < starCount) prefs.SetInt(starKey, starCount);
            prefs.SetInt(Keys.TOTAL_STAR, SavedNumbers.Add(prefs.GetInt(Keys.TOTAL_STAR, 0), starCount - savedClearStars));
            ReportHighest(prefs.GetInt(Keys.TOTAL_STAR, 0), AchievementFamilies.TotalStar);
        });
        savedClearStars = starCount;
    }

    /// <summary>Pays the level's reward: its coins and its boosters.</summary>
    public void RewardCollect()
    {
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "Item : {0} / Count : {1}", "Coin", rewardCoin));
        CoinUp(rewardCoin);
        for (int k = 0; k < rewardItem.Length; k++)
            if (rewardItem[k] != 0) AddBooster(k, rewardItem[k]);
    }

    /// <summary>The clear window's close control: save, pay a due reward, or go back to the main screen.</summary>
    public void CloseClearWindow()
    {
        if (!clear || clearWindowClosed) return;
        clearWindowClosed = true;
        SlideOut(hud.clearWindow);

        // The clear and its reward were saved when the level was won; the window only shows what was paid.
        uiManager.UpdatePackItemBtnState();
        if (clearRewardDue)
        {
            rewardWindowOpen = true;
            SlideIn(hud.rewardWindow);
            uiManager.OpenWindow(WindowNames.reward);
        }
        else
        {
            LeaveLevel();
        }
        RefreshLevelButtons();
        // Back on the map, the level in front of the player is the one after the clear.
        uiManager.LevelScrollPosSet();
        uiManager.isPlayingDailyMission = false;
    }

    /// <summary>The reward window's close control: leads back exactly as a clear without a reward does.</summary>
    public void CloseRewardWindow()
    {
        if (!rewardWindowOpen) return;
        rewardWindowOpen = false;
        SlideOut(hud.rewardWindow);
        LeaveLevel();
    }

    /// <summary>Next level: the fade ends in the following level's start.</summary>
    public void NextLevel()
    {
        if (!clear || clearWindowClosed) return;
        goToNextLevel = true;
        CloseClearWindow();
        level++;
        ScrollLevelMapTo(level);
        RequestInterstitial();
    }

    /// <summary>Retry: the fade ends in the same level's start.</summary>
    public void Retry()
    {
        if (!clear || clearWindowClosed) return;
        goToNextLevel = true;
        CloseClearWindow();
    }

    /// <summary>
    /// Leaves the level: the main screen and the level's closing are queued for the black peak of the fade, so
    /// they swap unseen; with goToNextLevel set the fade starts the chosen level instead.
    /// </summary>
    private void LeaveLevel()
    {
        uiManager.OpenWindow(uiManager.mainCanvas);
        CloseAtBlackPeak(cellMaker.cellBox);
        CloseAtBlackPeak(hud.clearPopUp);
        CloseAtBlackPeak(hud.clearWindow);
        CloseAtBlackPeak(hud.rewardWindow);
        CloseAtBlackPeak(hud.failPopup);
        CloseAtBlackPeak(hud.failWindow);
        CloseAtBlackPeak(hud.outOfShotWindow);
        uiManager.CloseLevelInterface();
        uiManager.BlackOnOff();
        GameEnd();
        uiManager.OpenWindow(WindowNames.main);
    }

    private void CloseAtBlackPeak(Platform.Scene.Node? node)
    {
        if (node is not null) uiManager.CloseWindow(node);
    }

    /// <summary>Redraws every level button of the map from the saved progress.</summary>
    public void RefreshLevelButtons()
    {
        foreach (var button in levelButtonPool) button.ButtonUpdate();
        uiManager.RefreshLevelButtons();
    }

    // The map scrolls to the level in front of the player, which the clear has just moved on.
    private void ScrollLevelMapTo(int levelNumber) => uiManager.LevelScrollPosSet();

    // Advertising comes with its own service; until then there is no advertisement to ask for.

    private void RequestInterstitial() => sdkManager.RequestAD_Interstitial();
}
