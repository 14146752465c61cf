using System.Collections;
using System.Globalization;
using Plimvora.Core;
using Plimvora.Platform.Routines;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Game;

/// <summary>
/// The developer panel's shortcuts. Each says what it did in a yellow log line; a number that does not parse
/// as a whole number, or is out of range, does nothing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Erases everything saved and starts the game scene again, as on a first launch.</summary>
    public void OnTouchResetData()
    {
        DebugLine("Reset Data");
        scene.Ports.Prefs.DeleteAll();
        ZeroWaitingTimes();
        scene.reloadRequested = true;
    }

    public void OnTouchResetTime()
    {
        DebugLine("Reset Time");
        ZeroWaitingTimes();
        scene.Ports.Prefs.SetInt(Keys.FREE_COIN_DAY, 0);
        scene.Ports.Prefs.SetInt(Keys.FREE_COIN, 0);
    }

    /// <summary>Marks the levels up to the given one as cleared (at most the level count) and starts the scene again.</summary>
    public void OnTouchSetClear(string input)
    {
        if (!TryWhole(input, out int cleared) || cleared < 0) return;
        cleared = Math.Min(cleared, levelCount);
        DebugLine(string.Format(CultureInfo.InvariantCulture, "Set Clear : {0}", cleared));
        scene.Ports.Prefs.SetInt(Keys.CLEAR_LEVEL, cleared);
        scene.reloadRequested = true;
    }

    /// <summary>Opens the start window of the given level, leaving the level in play first.</summary>
    public void OnTouchPlayLevel(string input)
    {
        if (!TryWhole(input, out int number) || number <= 0) return;
        DebugLine(string.Format(CultureInfo.InvariantCulture, "Play Level : {0}", number));
        scene.ui.Focus(null);
        if (inGame) scene.StartCoroutine(this, Co_LeaveAndOpenLevel(number));
        else OpenLevelStartWindow(number, rateRequest: false);
    }

    private IEnumerator Co_LeaveAndOpenLevel(int number)
    {
        uiManager.pauseButton?.Click();
        yield return null;
        uiManager.QuitLevelFromPause();
        yield return Wait.Until(() => uiManager.currentWindow == WindowNames.main);
        yield return Wait.Realtime(0.6);
        OpenLevelStartWindow(number, rateRequest: false);
    }

    /// <summary>Sets every booster count to the given number.</summary>
    public void OnTouchSetItem(string input)
    {
        if (!TryWhole(input, out int count) || count < 0) return;
        DebugLine(string.Format(CultureInfo.InvariantCulture, "Set Item : {0}", count));
        for (int kind = 0; kind < BoosterKinds.Count; kind++)
        {
            scene.Ports.Prefs.SetInt(Keys.ItemCount(kind), count);
            bubbleShooter.specialBubbleCount[kind] = count;
        }
    }

    /// <summary>Clears the level in play at once.</summary>
    public void OnTouchLevelClear()
    {
        if (uiManager.currentWindow != WindowNames.in_game) return;
        DebugLine("Level Clear");
        LevelClear();
    }

    private void ZeroWaitingTimes()
    {
        uiManager.dailyBonusTimeCount = 0;
        uiManager.fortuneWheelTimeCount = 0;
    }

    // The developer's yellow lines name themselves ("[Debug] …") and go out as they are, without a caller prefix.
    private void DebugLine(string what) => scene.log.ShowLog("{0}", "<color=yellow>[Debug] " + what + "</color>");

    private static bool TryWhole(string input, out int value) =>
        int.TryParse(input, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
