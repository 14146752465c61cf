using System.Globalization;
using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>The in-level interface's own duties: pause, leaving a level, the play button, booster and guide looks.</summary>
public sealed partial class UIManager
{
    /// <summary>The pause window's sound switch: its look with sound on and with sound off.</summary>
    public Node? pauseSoundOnLook { get; set; }
    public Node? pauseSoundOffLook { get; set; }
    /// <summary>The pause window's line saying that progress is not being saved, shown while the disk refuses writes.</summary>
    public Node? pauseNotSavingLabel { get; set; }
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

    /// <summary>Every buy button with a coin price; each shows whether it can be afforded while on screen.</summary>
    public List<PriceTag> priceTags { get; } = [];

    /// <summary>Redraws each buy button that is on screen as affordable or not; called every frame.</summary>
    public void RefreshPriceTags()
    {
        foreach (var tag in priceTags) tag.Refresh();
    }

    /// <summary>The pause button: the pause window slides in and game time stops.</summary>
    public void PauseButtonClick()
    {
        var window = gameManager.hud.pauseWindow;
        if (window.activeSelf || !gameManager.inGame) return;
        RefreshPauseSoundLook();
        pauseNotSavingLabel?.SetActive(scene.Ports.Prefs.WritesFailing);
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
        CloseLevelInterface();
        OpenWindow(mainCanvas);
        BlackOnOff();
        OpenWindow(WindowNames.main);
    }

    /// <summary>
    /// The level's own interface (top bar, launcher panel, launcher and the extra-shots button) goes at the
    /// fade's black peak, so the main screen never shows the last level's bars behind it.
    /// </summary>
    public void CloseLevelInterface()
    {
        CloseWindow(topUI);
        if (shooterPanel is not null) CloseWindow(shooterPanel);
        CloseWindow(bubbleShooter.node);
        if (gameManager.hud.bubblePlusButton is { } plus) CloseWindow(plus);
    }

    /// <summary>A level starting brings its interface back at the fade's black peak.</summary>
    public void OpenLevelInterface()
    {
        OpenWindow(topUI);
        if (shooterPanel is not null) OpenWindow(shooterPanel);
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
