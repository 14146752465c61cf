using System.Globalization;
using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>The in-level interface's own duties: pause, leaving a level, the play button, booster and guide looks.</summary>
public sealed partial class UIManager
{
    /// <summary>"Level N" under the main screen's play button, and the hint shown while no level exists.</summary>
    public Label? playLevelLabel { get; set; }
    public Node? playHint { get; set; }
    /// <summary>The pause window's sound switch: its look with sound on and with sound off.</summary>
    public Node? pauseSoundOnLook { get; set; }
    public Node? pauseSoundOffLook { get; set; }
    /// <summary>The guide toggle's look with the full guide and with the short guide.</summary>
    public Node? guideFullLook { get; set; }
    public Node? guideShortLook { get; set; }
    /// <summary>The board's aiming surface between the top bar and the launcher's panel.</summary>
    public TouchArea? boardTouchArea { get; set; }
    /// <summary>Nodes of the three top-bar stars, the targets of the star intro.</summary>
    public Node[] topStarNodes { get; } = new Node[3];
    /// <summary>The rows of stars of the clear and the fail window, shown only for a normal level.</summary>
    public Node? clearStarBox { get; set; }
    public Node? failStarBox { get; set; }

    private string windowSeenLastFrame = "";

    /// <summary>Starts the in-level interface's per-frame check; called once when the scene has been built.</summary>
    public void InitializeInGame() => scene.AddUpdate(InGameUpdate);

    private void InGameUpdate()
    {
        if (string.Equals(currentWindow, windowSeenLastFrame, StringComparison.Ordinal)) return;
        windowSeenLastFrame = currentWindow;
        // The main screen may come back after a clear: the next level to play has moved on.
        if (currentWindow == WindowNames.main) RefreshPlayButton();
    }

    /// <summary>The level the play button opens: the first one not cleared yet, at most the last level.</summary>
    public int NextLevelToPlay()
    {
        int next = scene.Ports.Prefs.GetInt(Keys.CLEAR_LEVEL, 0) + 1;
        return Math.Max(1, Math.Min(next, gameManager.levelCount));
    }

    /// <summary>Enables the play button once there are levels, and names the level it opens.</summary>
    public void RefreshPlayButton()
    {
        if (playButton is null) return;
        bool levelsExist = gameManager.levelCount >= 1;
        playButton.interactable = levelsExist;
        if (playButton.node.Image is { } image)
            image.sprite = scene.atlas.GetSprite(levelsExist ? "UI_Button_Green" : "UI_Button_Gray");
        if (playLevelLabel is not null)
        {
            playLevelLabel.node.SetActive(levelsExist);
            if (levelsExist) playLevelLabel.text = "Level " + NextLevelToPlay().ToString(CultureInfo.InvariantCulture);
        }
        playHint?.SetActive(!levelsExist);
    }

    /// <summary>The play button: opens the start window of the next level to play.</summary>
    public void PlayButtonClick()
    {
        if (gameManager.levelCount < 1) return;
        gameManager.OpenLevelStartWindow(NextLevelToPlay(), rateRequest: false);
    }

    /// <summary>The pause button: the pause window slides in and game time stops.</summary>
    public void PauseButtonClick()
    {
        var window = gameManager.hud.pauseWindow;
        if (window.activeSelf || !gameManager.inGame) return;
        RefreshPauseSoundLook();
        audioManager.ScrollSoundPlay();
        SlideInHud(window);
        TimePause(true);
        OpenWindow(WindowNames.pause);
    }

    /// <summary>The pause window's resume button (and the back key there): play goes on.</summary>
    public void ResumeFromPause()
    {
        if (!BeginClosing(gameManager.hud.pauseWindow)) return;
        TimePause(false);
        OpenWindow(WindowNames.in_game);
    }

    /// <summary>Leaves the level for the main screen: the pause window goes, the black fade swaps the screens.</summary>
    public void QuitLevelFromPause()
    {
        if (!BeginClosing(gameManager.hud.pauseWindow)) return;
        scene.log.Log("Level " + gameManager.level.ToString(CultureInfo.InvariantCulture));
        TimePause(false);
        gameManager.GameEnd();
        isPlayingDailyMission = false;
        // The board goes away while the screen is black; the next level's reset shows it again.
        CloseWindow(cellMaker.cellBox);
        OpenWindow(mainCanvas);
        BlackOnOff();
        OpenWindow(WindowNames.main);
    }

    /// <summary>The pause window's sound switch: flips the saved switch; turning it on is confirmed with a pop.</summary>
    public void PauseSoundOnOff()
    {
        var prefs = scene.Ports.Prefs;
        bool turnOn = !prefs.GetBool(Keys.SOUND_ON, true);
        prefs.SetInt(Keys.SOUND_ON, turnOn ? 1 : 0);
        OptionSet();
        RefreshPauseSoundLook();
        if (turnOn) audioManager.PopSoundPlay();
    }

    private void RefreshPauseSoundLook()
    {
        bool on = scene.Ports.Prefs.GetBool(Keys.SOUND_ON, true);
        pauseSoundOnLook?.SetActive(on);
        pauseSoundOffLook?.SetActive(!on);
    }

    /// <summary>The guide toggle: switches between the full and the short guide and shows which is on.</summary>
    public void GuideToggleClick()
    {
        bubbleShooter.GuideLineOnOff();
        RefreshGuideLook();
    }

    public void RefreshGuideLook()
    {
        guideFullLook?.SetActive(bubbleShooter.guideLineOn);
        guideShortLook?.SetActive(!bubbleShooter.guideLineOn);
    }

    /// <summary>
    /// Booster buttons of the level: a booster the level forbids shows its lock instead of its button; the
    /// count on each button reads the boosters owned, or "+" when there are none to buy more.
    /// </summary>
    public void RefreshBoosterButtons()
    {
        var hud = gameManager.hud;
        for (int k = 0; k < hud.itemButtons.Length; k++)
        {
            bool usable = gameManager.itemUseAble[k];
            hud.itemButtons[k].node.SetActive(usable);
            hud.itemLocks[k].SetActive(!usable);
            int count = bubbleShooter.specialBubbleCount[k];
            hud.specialBubbleLabel[k].text = count == 0 ? "+" : count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Puts star marker i (and its top-bar star) at a fraction of the score gauge's length.</summary>
    public void SetStarMarker(int i, float fraction)
    {
        var rect = gameManager.hud.starMarkers[i].Rect!;
        rect.anchorMin = rect.anchorMax = new Vector2(fraction, 0.5f);
    }

    /// <summary>Where top-bar star k sits in the world, for the star intro's flight (the camera's current view).</summary>
    public Vector2 TopStarWorldPosition(int k)
    {
        var bounds = scene.canvas.BoundsOf(topStarNodes[k]);
        if (bounds is not { } rect) return new Vector2(scene.camera.node.position.X, scene.camera.node.position.Y + defaultCameraSize);
        return scene.camera.ScreenToWorld(scene.canvas.CanvasToScreen(rect.center));
    }
}
