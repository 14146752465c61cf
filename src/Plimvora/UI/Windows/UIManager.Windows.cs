using Plimvora.Platform.Ports;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Name of the window on screen; empty while a change is under way, so the back key waits.</summary>
    public string currentWindow = "";
    /// <summary>The window before the last change; none when that was the pause window.</summary>
    public string? prevWindow;
    public string currentWindowReport = "";
    public Routine? ieOpenWindow;
    public readonly List<Platform.Scene.Node> openWindowPool = [];
    public readonly List<Platform.Scene.Node> closeWindowPool = [];

    /// <summary>Seconds of real time before a new window name takes effect.</summary>
    public const float WindowChangeDelay = 0.6f;

    /// <summary>Records a window change; with no name, returns to the previous window at once.</summary>
    public void OpenWindow(string? screen)
    {
        prevWindow = currentWindow == WindowNames.pause ? null : currentWindow;
        scene.StopCoroutine(ieOpenWindow);
        ieOpenWindow = scene.StartCoroutine(this, Co_OpenWindow(screen));
        gameManager.sdkManager.SendAnalytics_I_Scene(screen ?? "");
    }

    private System.Collections.IEnumerator Co_OpenWindow(string? screen)
    {
        if (screen is null)
        {
            currentWindow = prevWindow ?? "";
            yield break;
        }
        currentWindowReport = screen;
        currentWindow = "";
        yield return Wait.Realtime(WindowChangeDelay);
        currentWindow = screen;
    }

    /// <summary>Queues a panel to be shown at the next black peak of the fade.</summary>
    public void OpenWindow(Platform.Scene.Node window) => openWindowPool.Add(window);

    /// <summary>Queues a panel to be hidden at the next black peak of the fade.</summary>
    public void CloseWindow(Platform.Scene.Node window) => closeWindowPool.Add(window);

    /// <summary>What the device's back key does in each window.</summary>
    public void BackButton()
    {
        if (currentWindow.Length == 0) return;
        switch (currentWindow)
        {
            case WindowNames.main:
                currentWindow = "";
                OpenQuitWindow();
                return;
            case WindowNames.quit:
                Press(quitWindowBackButton);
                return;
            case WindowNames.in_game:
                Press(pauseButton);
                return;
            case WindowNames.game_ready:
            case WindowNames.gdpr_eu:
            case WindowNames.gdpr_ko:
            case WindowNames.ConsentDescPopup:
                return;
            case WindowNames.tutorialSplash:
                currentWindow = "";
                gameManager.ItemTutorialPopupHide();
                return;
        }
        if (backButtons.TryGetValue(currentWindow, out var button))
        {
            Press(button);
            return;
        }
        scene.log.Warning("currentWindow : " + currentWindow);
    }

    /// <summary>Presses a window's back button exactly as a tap would; a window not built yet has none.</summary>
    private void Press(Button? button)
    {
        if (button is null) return;
        currentWindow = "";
        button.Click();
    }

    /// <summary>Every back-key row that presses a button, by window name and the button's name.</summary>
    public static readonly IReadOnlyDictionary<string, string> BackButtonNames = new Dictionary<string, string>
    {
        [WindowNames.pause] = "pauseWindowBackButton",
        [WindowNames.mission] = "missionWindowBackButton",
        [WindowNames.clear] = "clearWindowBackButton",
        [WindowNames.reward] = "rewardWindowBackButton",
        [WindowNames.out_of_shot] = "outOfShotsWindowBackButton",
        [WindowNames.more_bubble] = "moreBubbleWindowBackButton",
        [WindowNames.more_special_bubble] = "buyItemWindowBackButton",
        [WindowNames.fail] = "failWindowBackButton",
        [WindowNames.tutorial] = "tutorialWindowBackButton",
        [WindowNames.tutorial_bomb] = "bombTutorialWindowBackButton",
        [WindowNames.tutorial_rainbow] = "rainbowTutorialWindowBackButton",
        [WindowNames.tutorial_lightning] = "lightningTutorialWindowBackButton",
        [WindowNames.tutorial_laser] = "laserTutorialWindowBackButton",
        [WindowNames.daily_bonus] = "dailyBonusWindowBackButton",
        [WindowNames.daily_bonus_reward] = "dailyBonusRewardWindowBackButton",
        [WindowNames.daily_bonus_reward2] = "dailyBonusRewardWindowBackButton2",
        [WindowNames.spinner] = "spinnerWindowBackButton",
        [WindowNames.spinner_reward] = "spnnierRewardWindowBackButton",
        [WindowNames.spinner_reward2] = "spnnierRewardWindowBackButton",
        [WindowNames.free_coin_reward] = "freeCoinWindowBackButton",
        [WindowNames.free_coin_alert] = "freeCoinAlertWindowBackButton",
        [WindowNames.daily_puzzle] = "dailyMissionWindowBackButton",
        [WindowNames.setting] = "settingWindowBackButton",
        [WindowNames.language] = "languageWindowBackButton",
        [WindowNames.rate] = "rateWindowBackButton",
        [WindowNames.rate_thanks] = "rateThanksWindowBackButton",
        [WindowNames.opinion] = "opinionWindowBackButton",
        [WindowNames.opinion_thanks] = "opinionWindowBackButton",
    };

    /// <summary>Registers the back button of a window that has been built.</summary>
    public void SetBackButton(string window, Button button) => backButtons[window] = button;

    private void OpenQuitWindow()
    {
        OpenWindow(WindowNames.quit);
        audioManager.ScrollSoundPlay();
        scene.tweens.SlideIn(quitPanel, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0, -1400));
    }

    /// <summary>Closes the quit window and returns to the main screen.</summary>
    public void CloseQuitWindow()
    {
        scene.tweens.SlideOut(quitPanel, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0, -1400));
        OpenWindow(WindowNames.main);
    }

    private void Vibrate(HapticPulse pulse) => gameManager.Vibrate(pulse);
}
