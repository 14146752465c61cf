/*
 * Ties a window's visibility to the scene's time scale: showing it can set one scale and hiding it
 * another, each behind its own switch. Showing it also hides the other active popups on the game's
 * popup canvas.
 */
using Plimvora.Core;
using Plimvora.Game;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.UI;

/// <summary>Sets the game's time scale when its window is shown or hidden (a popup that pauses play).</summary>
public sealed class SetTimeScale
{
    private readonly SceneContext scene;
    private readonly GameManager gameManager;

    public SetTimeScale(SceneContext scene, GameManager gameManager, Node window)
    {
        this.scene = scene;
        this.gameManager = gameManager;
        this.window = window;
        window.ActiveChanged += visible =>
        {
            if (visible) OnEnable();
            else OnDisable();
        };
    }

    private readonly Node window;

    /// <summary>
    /// These settings are read when the window changes, so they can be assigned after construction.
    /// By default, showing sets the scale to 1 and hiding leaves it alone.
    /// </summary>
    public bool setOnEnable = true;
    public float timeScaleOnEnable = 1f;
    public bool setOnDisable;
    public float timeScaleOnDisable = 1f;

    private void OnEnable()
    {
        if (setOnEnable) scene.time.timeScale = timeScaleOnEnable;
        // This runs even with setOnEnable off, and skips the window itself so that it does not
        // hide as it appears.
        foreach (var popup in gameManager.gamePopupCanvas.Children)
            if (popup.activeSelf && !ReferenceEquals(popup, window)) popup.SetActive(false);
    }

    private void OnDisable()
    {
        if (!setOnDisable) return;
        scene.time.timeScale = timeScaleOnDisable;
        scene.log.Log($"timeScale : {timeScaleOnDisable}");
    }
}
