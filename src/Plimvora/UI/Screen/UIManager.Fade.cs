using System.Collections;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Routines;
using Plimvora.Save;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The last fade has reached its black peak (panels have been swapped).</summary>
    public bool blackComplete;
    public Routine? ieBlackOnOff;

    /// <summary>The full-screen black fade; panels queued with OpenWindow/CloseWindow swap at its peak.</summary>
    public void BlackOnOff(int num = 0)
    {
        scene.StopCoroutine(ieBlackOnOff);
        ieBlackOnOff = scene.StartCoroutine(this, Co_BlackOnOff());
    }

    private IEnumerator Co_BlackOnOff()
    {
        // A cover already black stays black: the next level's fade starts where the last one stopped, so the
        // screen behind it is never seen between two levels.
        if (!blackNode.activeSelf) blackImage.color = blackImage.color.WithAlpha(0);
        SetBlackVisible(true);
        blackComplete = false;
        for (int i = 0; i <= 20; i++)
        {
            if (blackImage.color.a < 1f) SetBlackAlpha(i * 0.05f);
            yield return null;
        }
        SetBlackAlpha(1f);

        foreach (var window in openWindowPool) window.SetActive(true);
        foreach (var window in closeWindowPool) window.SetActive(false);
        openWindowPool.Clear();
        closeWindowPool.Clear();
        blackComplete = true;

        var prefs = scene.Ports.Prefs;
        if (prefs.GetBool(Keys.FIRST_START, true))
        {
            // The very first start goes straight into play: no fade-out to wait for.
            SetBlackVisible(false);
            yield break;
        }
        if (!gameManager.goToNextLevel)
        {
            yield return FadeOut();
            yield break;
        }
        gameManager.goToNextLevel = false;
        int playCount = gameManager.playCount;
        if (!prefs.GetBool(Keys.RATE_US, false) && playCount is 10 or 20 or 30 or 40)
        {
            yield return FadeOut();
            MissionWindowOpen(gameManager.level);
            if (playCount is 10 or 20) RateWindowOpen();
            else OpinionWindowOpen();
        }
        else if (gameManager.level > prefs.GetInt(Keys.CLEAR_LEVEL, 0) + 1 || gameManager.level > gameManager.levelCount)
        {
            yield return FadeOut();
            audioManager.ErrorSoundPlay();
            gameManager.Vibrate(HapticPulse.Light);
            // Past the last level there is nothing to start yet: the map says more levels are coming.
            if (gameManager.level > gameManager.levelCount) ShowComingSoon();
        }
        else
        {
            // The level's own fade lifts the cover.
            gameManager.GameStart();
        }
    }

    private IEnumerator FadeOut()
    {
        for (int i = 20; i >= 0; i--)
        {
            SetBlackAlpha(i * 0.05f);
            yield return null;
        }
        SetBlackVisible(false);
    }

    private void SetBlackAlpha(float alpha) =>
        blackImage.color = blackImage.color.WithAlpha(AlphaCorrection.GetLinearAlpha(alpha, colorSpaceLinear));

    private void SetBlackVisible(bool visible) => blackNode.SetActive(visible);

    public Platform.Scene.Node blackNode { get; set; } = null!;

    /// <summary>Stops or resumes game time (the pause window, leaving the app).</summary>
    public void TimePause(bool pause)
    {
        var time = scene.time;
        if (pause && time.timeScale != 0f)
        {
            scene.log.Log("================================= PAUSE =================================");
            time.timeScale = 0f;
        }
        else if (!pause && time.timeScale != 1f)
        {
            scene.log.Log("================================= PLAY =================================");
            time.timeScale = 1f;
        }
    }

    /// <summary>True when no popup of the level is open.</summary>
    public bool IsEnableShowPause()
    {
        foreach (var child in gameManager.gamePopupCanvas.Children)
            if (child.activeSelf) return false;
        return true;
    }

    /// <summary>The window lost or regained focus: the desktop's way of leaving and returning to the app.</summary>
    public void OnApplicationPause(bool pause)
    {
        ResolutionSet();
        gameManager.sdkManager.ironSourceManager.OnApplicationPause(pause);
        if (!pause)
        {
            // Time went by in the background: the bonus waits catch up with the wall clock.
            CheckCountTime();
            return;
        }
        if (!mainCanvas.activeSelf && IsEnableShowPause()) pauseButton?.Click();
    }
}
