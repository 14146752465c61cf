using System.Globalization;
using Plimvora.Level;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>The level start window: the level's number, stars and difficulty, and Play.</summary>
public sealed partial class UIManager
{
    public Node? missionWindowGaui { get; set; }
    public Label? missionWindowTitleLabel { get; set; }
    /// <summary>The three earned stars of the window; the first n show the level's best.</summary>
    public Node[] missionStarObject { get; set; } = [];
    /// <summary>The title ribbon, coloured by the level's difficulty.</summary>
    public UiImage? missionWindowReborn { get; set; }
    public Node[] missionWindowDifficultyIcon { get; set; } = [];
    public Button? missionPlayButton { get; set; }

    /// <summary>
    /// Opens the start window of a level, or of today's daily mission of type <paramref name="level"/> (1–4)
    /// while <see cref="isDailyMission"/> is set. A locked level, or one beyond the last, only sounds the error;
    /// false then, so the control that asked can show the refusal too.
    /// </summary>
    public bool MissionWindowOpen(int level)
    {
        if (isDailyMission)
        {
            OpenDailyMissionWindow(level);
            return true;
        }
        isPlayingDailyMission = false;
        var prefs = scene.Ports.Prefs;
        if (!gameManager.csvReader.isLevelEditor && level > prefs.GetInt(Keys.CLEAR_LEVEL, 0) + 1)
        {
            Refuse();
            return false;
        }
        if (level > gameManager.levelCount || level < 1)
        {
            Refuse();
            return false;
        }
        gameManager.level = level;
        SetMissionTitleAndStars(level);
        var summary = gameManager.levelSummaries.Find(s => s.level == level);
        int d = summary?.difficulty ?? 0;
        if (d is < 0 or > 3) d = 0;
        ShowMissionDifficulty(GlobalDefine.atlasUI_Ribbon[d], d - 1);
        ShowMissionWindow();
        return true;
    }

    private void OpenDailyMissionWindow(int type)
    {
        dailyMissionType = type;
        int level = scene.Ports.Prefs.GetInt(Keys.MISSION_LEVEL, 1);
        gameManager.level = level;
        SetMissionTitleAndStars(level);
        int ribbon = Math.Clamp(type - 1, 0, 3);
        ShowMissionDifficulty(GlobalDefine.atlasUI_Ribbon[ribbon], type - 2);
    }

    private void Refuse()
    {
        audioManager.ErrorSoundPlay();
        Vibrate(HapticPulse.Light);
    }

    private void SetMissionTitleAndStars(int level)
    {
        if (missionWindowTitleLabel is not null)
            missionWindowTitleLabel.text = string.Format(CultureInfo.InvariantCulture, ShellTexts.LevelTitle, languageManager.Text(GameTexts.Level), level);
        int stars = scene.Ports.Prefs.GetInt(Keys.ClearStarCount(level), 0);
        for (int i = 0; i < missionStarObject.Length; i++) missionStarObject[i].SetActive(i < stars);
        ShowWatchButton(level);
    }

    private void ShowMissionDifficulty(string ribbonSprite, int icon)
    {
        if (missionWindowReborn is not null) missionWindowReborn.sprite = scene.atlas.GetSprite(ribbonSprite);
        for (int i = 0; i < missionWindowDifficultyIcon.Length; i++) missionWindowDifficultyIcon[i].SetActive(i == icon);
    }

    private void ShowMissionWindow()
    {
        if (missionWindowGaui is null) return;
        SlideInHud(missionWindowGaui);
        audioManager.ScrollSoundPlay();
        OpenWindow(WindowNames.mission);
    }

    /// <summary>The window's Play button: the window goes and the level starts through the fade.</summary>
    public void MissionPlay()
    {
        if (missionWindowGaui is null || !BeginClosing(missionWindowGaui)) return;
        scrollRect?.StopMovement();
        gameManager.GameStart();
        // A level file that cannot be read leaves the player on the map, told so in the log.
        if (!gameManager.inGame) OpenWindow(WindowNames.main);
    }

    /// <summary>The window's close button (and the back key there): back to the map.</summary>
    public void MissionWindowClose()
    {
        if (missionWindowGaui is null || !BeginClosing(missionWindowGaui)) return;
        OpenWindow(WindowNames.main);
    }
}
