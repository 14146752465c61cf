using System.Collections;
using System.Numerics;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

/// <summary>
/// How the level's pop-ups and windows come and go: each slides between its resting place and an offset,
/// a short pop-up closes itself after its time, and a window's closing control acts only once.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Where an in-level window waits below the screen before it slides up.</summary>
    public static readonly Vector2 HudWindowSlide = new(0, -1400);

    private readonly Dictionary<Node, (Vector2 rest, Vector2 offset)> hudSlides = [];
    private readonly HashSet<Node> closingWindows = [];
    private readonly HashSet<Node> watchedWindows = [];
    private readonly Dictionary<Node, Routine> popupTimers = [];

    /// <summary>Names the resting place of an in-level panel and the offset it slides from and to.</summary>
    public void RegisterSlide(Node panel, Vector2 rest, Vector2 offset) => hudSlides[panel] = (rest, offset);

    /// <summary>Shows an in-level panel and slides it to its resting place.</summary>
    public void SlideInHud(Node panel)
    {
        closingWindows.Remove(panel);
        var (rest, offset) = SlideOf(panel);
        scene.tweens.SlideIn(panel, rest, offset);
    }

    /// <summary>Slides an in-level panel away and hides it; a hidden panel stays as it is.</summary>
    public void SlideOutHud(Node panel, Action? onComplete = null)
    {
        if (!panel.activeSelf) return;
        var (rest, offset) = SlideOf(panel);
        scene.tweens.SlideOut(panel, rest, offset, onComplete: onComplete);
    }

    private (Vector2 rest, Vector2 offset) SlideOf(Node panel) =>
        hudSlides.TryGetValue(panel, out var slide) ? slide : (Vector2.Zero, HudWindowSlide);

    /// <summary>
    /// Starts closing a window that is on screen; false when it is hidden or already on its way out, so a
    /// second tap (or the back key right after a tap) cannot run the window's action twice.
    /// </summary>
    private bool BeginClosing(Node window)
    {
        if (!window.activeSelf || !closingWindows.Add(window)) return false;
        // The window is on its way out until it is hidden, whichever slide hides it: the game's own close often
        // slides it away again in place of this slide, whose end then never comes. Shown again, its controls work.
        if (watchedWindows.Add(window)) window.ActiveChanged += active => { if (!active) closingWindows.Remove(window); };
        SlideOutHud(window);
        return true;
    }

    /// <summary>A pop-up that closes itself a while after it is shown, then runs what follows it.</summary>
    public void AutoClose(Node popup, double seconds, Action? then = null)
    {
        popup.ActiveChanged += active =>
        {
            StopPopupTimer(popup);
            if (active) popupTimers[popup] = scene.StartCoroutine(this, Co_AutoClose(popup, seconds, then));
        };
    }

    private IEnumerator Co_AutoClose(Node popup, double seconds, Action? then)
    {
        yield return Wait.Seconds(seconds);
        popupTimers.Remove(popup);
        if (!popup.activeSelf) yield break;
        SlideOutHud(popup);
        then?.Invoke();
    }

    /// <summary>A banner that pops up in place each time it is shown and hides itself again.</summary>
    public void FlashOnShow(Node banner, double seconds)
    {
        banner.ActiveChanged += active =>
        {
            StopPopupTimer(banner);
            if (!active) return;
            scene.tweens.Scale(banner, new Vector3(0.6f, 0.6f, 1), Vector3.One, 0.25f, Ease.OutBack);
            popupTimers[banner] = scene.StartCoroutine(this, Co_HideAfter(banner, seconds));
        };
    }

    private IEnumerator Co_HideAfter(Node node, double seconds)
    {
        yield return Wait.Seconds(seconds);
        // The timer is done before the banner hides, so hiding does not stop the routine that is running.
        popupTimers.Remove(node);
        node.SetActive(false);
    }

    private void StopPopupTimer(Node popup)
    {
        if (popupTimers.Remove(popup, out var running)) scene.StopCoroutine(running);
    }

    /// <summary>The extra-bubbles button: the offer of more shots slides in.</summary>
    public void OpenPlusBubbleOffer()
    {
        var offer = gameManager.hud.plusBubbleGaui;
        if (offer.activeSelf || !gameManager.inGame) return;
        audioManager.ScrollSoundPlay();
        SlideInHud(offer);
        OpenWindow(WindowNames.more_bubble);
    }

    /// <summary>The extra-bubbles offer declined: back to play.</summary>
    public void ClosePlusBubbleOffer()
    {
        if (!BeginClosing(gameManager.hud.plusBubbleGaui)) return;
        OpenWindow(WindowNames.in_game);
    }

    /// <summary>The out-of-shots offers declined: the level is lost, the out-of-shots pop-up says so.</summary>
    public void DeclineMoreShots()
    {
        var hud = gameManager.hud;
        if (!BeginClosing(hud.outOfShotWindow)) return;
        gameManager.outOfShotOfferOpen = false;
        gameManager.SetInGame(false);
        SlideInHud(hud.failPopup);
        OpenWindow(WindowNames.fail);
    }

    /// <summary>The out-of-shots window's video button: a rewarded video that pays five shots when watched to the end.</summary>
    public void WatchVideoForShots()
    {
        if (!gameManager.hud.outOfShotWindow.activeSelf) return;
        // The video's end shows what it gives: the shots, not a coin.
        var shots = new Platform.Ports.AdReward(Level.GlobalDefine.atlasBubble_Default[3],
            languageManager.Format(GameTexts.PlusShots, Game.GameManager.MoveMoreShots));
        gameManager.sdkManager.RequestAD_RewardVideo(Services.Ads.RewardSlots.PlusShoot, shots);
    }

    /// <summary>The video of the out-of-shots window ran to its end: the shots are paid while the window still asks.</summary>
    public void PlusShootVideoWatched()
    {
        if (!gameManager.hud.outOfShotWindow.activeSelf) return;
        gameManager.PlusShootBubbleReward();
    }

    /// <summary>The clear window's close button (and the daily mission's OK): results are saved, rewards follow.</summary>
    public void ClearWindowClose()
    {
        if (BeginClosing(gameManager.hud.clearWindow)) gameManager.CloseClearWindow();
    }

    public void ClearWindowNext()
    {
        if (BeginClosing(gameManager.hud.clearWindow)) gameManager.NextLevel();
    }

    public void ClearWindowRetry()
    {
        if (BeginClosing(gameManager.hud.clearWindow)) gameManager.Retry();
    }

    /// <summary>The fail window's button: back to the main screen.</summary>
    public void FailWindowClose()
    {
        if (BeginClosing(gameManager.hud.failWindow)) gameManager.CloseFailWindow();
    }

    /// <summary>The fail window's retry: the same level again after the fade.</summary>
    public void FailWindowRetry()
    {
        if (BeginClosing(gameManager.hud.failWindow)) gameManager.RetryFailedLevel();
    }

    /// <summary>The reward window's button: the rewards are paid already; play leads on.</summary>
    public void RewardWindowClose()
    {
        if (BeginClosing(gameManager.hud.rewardWindow)) gameManager.CloseRewardWindow();
    }

    /// <summary>The gauge-full pop-up closes when tapped.</summary>
    public void CloseBoomPopUp() => SlideOutHud(gameManager.hud.boomPopUp);
}
