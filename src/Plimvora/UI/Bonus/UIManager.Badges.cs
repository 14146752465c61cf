using Plimvora.Save;
namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// The badges on the main screen's bonus buttons: a gift ready in the calendar, a spin ready on the wheel,
    /// free coins left today, a daily puzzle waiting to be played.
    /// </summary>
    public void RefreshBadges()
    {
        var hud = bonusHud;
        hud.dailyBonusBadge?.SetActive(dailyBonusTimeCount <= 0);
        hud.spinnerBadge?.SetActive(fortuneWheelTimeCount <= 0 && !(spinnerControl?.isSpinning ?? false));
        hud.freeCoinBadge?.SetActive(freeCoinCount < FreeCoinsPerDay);
        hud.dailyPuzzleBadge?.SetActive(IsAMissionWaiting());
    }

    private bool IsAMissionWaiting()
    {
        if (gameManager is null || gameManager.dailyMissionCount == 0) return false;
        var prefs = scene.Ports.Prefs;
        for (int type = 1; type <= 4; type++)
            if (IsMissionUnlocked(type) && !prefs.GetBool(Keys.MissionClearedKeys[type - 1], false)) return true;
        return false;
    }
}
