using System.Globalization;
using Plimvora.Level;
using Plimvora.Save;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The daily puzzles button: the four difficulties of today's mission.</summary>
    public void OpenDailyPuzzleWindow()
    {
        if (gameManager.dailyMissionCount == 0) return;
        UpdatePackItemBtnState();
        // A mission that cannot be played is named in the log when the player comes to it.
        for (int type = 1; type <= 4; type++) IsMissionAvailable(type, logMissing: true);
        ShowBonusWindow(bonusHud.dailyPuzzleWindow, WindowNames.daily_puzzle);
    }

    public void CloseDailyPuzzleWindow() => CloseBonusWindow(bonusHud.dailyPuzzleWindow);

    /// <summary>Whether difficulty type (1-4) can be played today: the one before it is cleared (normal always).</summary>
    public bool IsMissionUnlocked(int type) =>
        type == 1 || (type is >= 2 and <= 4 && scene.Ports.Prefs.GetBool(Keys.MissionClearedKeys[type - 2], false));

    /// <summary>
    /// The play control of difficulty type: today's mission level of that difficulty starts through the fade.
    /// A locked difficulty, or a mission whose file is missing, only sounds the error.
    /// </summary>
    public void DailyMissionStart(int type)
    {
        if (gameManager.dailyMissionCount == 0 || !IsMissionUnlocked(type) || !IsMissionAvailable(type, logMissing: true))
        {
            audioManager.ErrorSoundPlay();
            // Seen as well as heard: the play button shakes, and a locked difficulty wiggles its lock.
            if (type is >= 1 and <= 4)
            {
                At(bonusHud.missionPlayShakes, type - 1)?.Shake();
                if (bonusHud.missionCardLocks[type - 1] is { activeInHierarchy: true }) At(bonusHud.missionLockWiggles, type - 1)?.Wiggle();
            }
            return;
        }
        PlayDailyMission(type);
    }

    /// <summary>Today's mission level of difficulty type (1-4) starts through the fade, without the daily locks.</summary>
    public void PlayDailyMission(int type)
    {
        isDailyMission = true;
        MissionWindowOpen(type);
        isDailyMission = false;
        isPlayingDailyMission = true;
        if (bonusHud.dailyPuzzleWindow is { } window) CloseWindow(window);
        gameManager.GameStart();
        // A level that cannot start leaves the player where they were, so the flag goes with it.
        if (!gameManager.inGame) isPlayingDailyMission = false;
    }

    /// <summary>Whether today's mission file of difficulty type is shipped; a missing one is logged by name.</summary>
    public bool IsMissionAvailable(int type, bool logMissing)
    {
        int level = scene.Ports.Prefs.GetInt(Keys.MISSION_LEVEL, 1);
        string resource = CSVReader.dailyMissionFolders[type] + "LevelData_" + level.ToString(CultureInfo.InvariantCulture);
        if (level >= 1 && scene.Ports.Resources.Exists(resource)) return true;
        if (logMissing)
            scene.log.Error($"Daily mission \"{resource}\" is missing from {scene.Ports.Resources.Root}: daily mission type {type} cannot be played.");
        return false;
    }

    /// <summary>Each difficulty's state in the daily puzzle window: play, cleared, locked or unavailable.</summary>
    private void RefreshMissionCards()
    {
        bool missions = gameManager.dailyMissionCount != 0;
        bonusHud.dailyPuzzleButton?.SetActive(missions);
        if (!missions) return;
        var prefs = scene.Ports.Prefs;
        for (int type = 1; type <= 4; type++)
        {
            bool available = IsMissionAvailable(type, logMissing: false);
            bool unlocked = IsMissionUnlocked(type);
            bool cleared = prefs.GetBool(Keys.MissionClearedKeys[type - 1], false);
            bonusHud.missionCardCleared[type - 1]?.SetActive(cleared);
            bonusHud.missionCardLocks[type - 1]?.SetActive(!unlocked);
            if (bonusHud.missionPlayButtons[type - 1] is { } play)
            {
                // A locked difficulty still answers a tap, with its refusal; a missing one does not.
                play.interactable = available;
                // A difficulty that cannot be played looks grey and flat, one that can is green.
                if (play.node.Image is { } face) face.sprite = scene.atlas.GetSprite(available && unlocked ? SpriteNames.ButtonGreen : SpriteNames.ButtonGray);
            }
            SetLabel(bonusHud.missionStateLabels[type - 1],
                languageManager.Text(!available ? GameTexts.Unavailable : cleared ? GameTexts.Cleared : unlocked ? GameTexts.Play : GameTexts.Locked));
        }
    }
}
