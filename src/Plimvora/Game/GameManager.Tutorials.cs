using System.Collections;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Game;

/// <summary>
/// Tutorials, once per player: the hint boxes of the first levels, one pop-up per booster and one page per
/// special bubble. At most one tutorial opens at a level's start, a booster's first; while it is up the
/// launcher waits.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Normal shots in a row after which the running booster tutorial points at its button again.</summary>
    public const int TutorialHandShots = 3;
    /// <summary>Counter bubbles (over codes 5..13) share one tutorial page, the first of them.</summary>
    public const int CounterFirst = 5, CounterLast = 13;

    /// <summary>Layer of the special-bubble tutorial shown: 0 under code, 1 over code, -1 none.</summary>
    public int specialNum = -1;
    /// <summary>Code whose special-bubble tutorial is shown, -1 none.</summary>
    public int tutorialNum = -1;
    /// <summary>Normal shots fired while a booster tutorial runs, since the last booster shot.</summary>
    public int tutorialShootCount;
    /// <summary>The booster hint pop-up is showing.</summary>
    public bool isShowItemTutorialPopup;

    /// <summary>The hint boxes of levels 1, 2 and 3.</summary>
    public Node?[] levelTutorialBox { get; } = new Node?[3];
    /// <summary>The aiming hint inside each level hint box.</summary>
    public TutorialGuide?[] levelTutorialGuide { get; } = new TutorialGuide?[3];
    /// <summary>Special-bubble tutorial pages by under code; an empty entry has no page.</summary>
    public Node?[] tutorialBox_0 { get; } = new Node?[5];
    /// <summary>Special-bubble tutorial pages by over code; the counters' page is entry 5.</summary>
    public Node?[] tutorialBox_1 { get; } = new Node?[30];
    public Node? tutorialWindowGaui { get; set; }
    public Node? bombTutorial { get; set; }
    public Node? rainbowTutorial { get; set; }
    public Node? lightningTutorial { get; set; }
    public Node? laserTutorial { get; set; }
    /// <summary>The pointing hand of each booster button, by booster kind.</summary>
    public Node?[] tutorialHand { get; } = new Node?[BoosterKinds.Count];
    /// <summary>The "free" mark over each booster's count while its tutorial runs.</summary>
    public Node?[] itemTutorialCounter { get; } = new Node?[BoosterKinds.Count];
    /// <summary>The booster hint pop-up shown after a booster tutorial pop-up.</summary>
    public Node? itemTutorialPopup { get; set; }

    private static readonly string[] ItemTutorialKeys = [Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER];
    /// <summary>The window name of each booster's tutorial pop-up, by booster kind.</summary>
    public static readonly string[] ItemTutorialWindows = [WindowNames.tutorial_bomb, WindowNames.tutorial_rainbow, WindowNames.tutorial_lightning, WindowNames.tutorial_laser];

    // A window on its way out is no longer showing, so the next check does not find it again.
    private readonly HashSet<Node> closingTutorials = [];
    private Routine? ieTutorialOpenCoroutine;

    /// <summary>The tutorial pop-up of booster kind k.</summary>
    public Node? ItemTutorialWindow(int k) => k switch
    {
        BoosterKinds.Bomb => bombTutorial,
        BoosterKinds.Rainbow => rainbowTutorial,
        BoosterKinds.Lightning => lightningTutorial,
        BoosterKinds.Laser => laserTutorial,
        _ => null,
    };

    /// <summary>
    /// Called when the start pop-up has been shown: readies the launcher unless a tutorial opens. A board still
    /// coming down to its first resting place is waited for, since its arrival readies the launcher, which a
    /// tutorial must keep waiting.
    /// </summary>
    public void TutorialOpen()
    {
        scene.StopCoroutine(ieTutorialOpenCoroutine);
        ieTutorialOpenCoroutine = null;
        if (isGameStarting && inGame)
        {
            ieTutorialOpenCoroutine = scene.StartCoroutine(this, Co_TutorialOpen(playCount));
            return;
        }
        OpenTutorialOrPlay();
    }

    private IEnumerator Co_TutorialOpen(int play)
    {
        yield return Wait.Until(() => !isGameStarting || !inGame || playCount != play);
        ieTutorialOpenCoroutine = null;
        // A level left or started again meanwhile has its own start.
        if (inGame && playCount == play) OpenTutorialOrPlay();
    }

    private void OpenTutorialOrPlay()
    {
        if (ItemTutorialCheck() || BubbleTutorialCheck())
        {
            bubbleShooter.ShootAbleFalse();
            scene.log.Log(nameof(TutorialOpen));
            return;
        }
        uiManager.OpenWindow(WindowNames.in_game);
        ReadyShooter();
    }

    /// <summary>Opens the first unseen tutorial of a booster this level allows; true when one opened.</summary>
    public bool ItemTutorialCheck()
    {
        if (IsDailyMission) return false;
        HideTutorialMarks();
        if (!csvReader.isLevelEditor && level is >= 1 and <= 3) SetShown(levelTutorialBox[level - 1], true);

        itemTutorialNum = -1;
        var prefs = scene.Ports.Prefs;
        int k = -1;
        for (int i = 0; i < ItemTutorialKeys.Length; i++)
        {
            if (!itemUseAble[i] || prefs.GetBool(ItemTutorialKeys[i], false)) continue;
            k = i;
            break;
        }
        if (k < 0) return false;

        prefs.SetBool(ItemTutorialKeys[k], true);
        if (ItemTutorialWindow(k) is { } window)
        {
            closingTutorials.Remove(window);
            uiManager.SlideInHud(window);
        }
        SetShown(tutorialHand[k], true);
        SetShown(itemTutorialCounter[k], true);
        itemTutorialNum = k;
        uiManager.OpenWindow(ItemTutorialWindows[k]);
        // The tutorial's bomb and laser come from a full gauge, so the player sees where free boosters come from.
        if (k == 0) ItemGaugeUp(0, 1);
        else if (k == 3) ItemGaugeUp(1, 1);
        return true;
    }

    /// <summary>Opens the page of the first special bubble of this level not yet explained; true when one opened.</summary>
    public bool BubbleTutorialCheck()
    {
        if (IsDailyMission) return false;
        var prefs = scene.Ports.Prefs;
        while (true)
        {
            specialNum = -1;
            tutorialNum = -1;
            foreach (int c in usedSpecialNum_0)
            {
                if (prefs.GetBool(Keys.UnderTutorial(c), false)) continue;
                tutorialNum = c is >= CounterFirst and <= CounterLast ? CounterFirst : c;
                specialNum = 0;
                break;
            }
            if (specialNum < 0)
            {
                foreach (int c in usedSpecialNum_1)
                {
                    if (prefs.GetBool(Keys.OverTutorial(c), false)) continue;
                    tutorialNum = c is >= CounterFirst and <= CounterLast ? CounterFirst : c;
                    specialNum = 1;
                    break;
                }
            }
            if (specialNum < 0) return false;

            foreach (var page in tutorialBox_0) SetShown(page, false);
            foreach (var page in tutorialBox_1) SetShown(page, false);
            var pages = specialNum == 0 ? tutorialBox_0 : tutorialBox_1;
            var shown = (uint)tutorialNum < (uint)pages.Length ? pages[tutorialNum] : null;
            if (shown is null || tutorialWindowGaui is null)
            {
                // A bubble without a page is counted as explained, so the launcher is never left waiting on it.
                scene.log.Warning($"no tutorial page for layer {specialNum} code {tutorialNum}");
                TutorialShowed();
                continue;
            }
            scene.log.Log((specialNum == 0 ? "TutorialWindow : " : "tutorialBox_1 : ") + tutorialNum);
            shown.SetActive(true);
            closingTutorials.Remove(tutorialWindowGaui);
            uiManager.SlideInHud(tutorialWindowGaui);
            uiManager.OpenWindow(WindowNames.tutorial);
            return true;
        }
    }

    /// <summary>The special bubble on the page counts as explained; chains and counters count as a family.</summary>
    public void TutorialShowed()
    {
        if (specialNum < 0 || tutorialNum < 0) return;
        var prefs = scene.Ports.Prefs;
        if (specialNum == 0)
        {
            prefs.SetBool(Keys.UnderTutorial(tutorialNum), true);
            return;
        }
        prefs.SetBool(Keys.OverTutorial(tutorialNum), true);
        if (tutorialNum == 0) prefs.SetBool(Keys.OverTutorial(1), true);
        if (tutorialNum is >= CounterFirst and <= CounterLast)
            for (int code = CounterFirst; code <= CounterLast; code++) prefs.SetBool(Keys.OverTutorial(code), true);
    }

    /// <summary>After a tutorial window closes: another booster pop-up still up keeps the launcher waiting.</summary>
    public void NextTutorialCheck()
    {
        scene.log.Log(nameof(NextTutorialCheck));
        for (int k = 0; k < ItemTutorialWindows.Length; k++)
        {
            if (!IsShowing(ItemTutorialWindow(k))) continue;
            uiManager.OpenWindow(ItemTutorialWindows[k]);
            bubbleShooter.ShootAbleFalse();
            return;
        }
        uiManager.OpenWindow(WindowNames.in_game);
        ReadyShooter();
    }

    /// <summary>The close control of the special-bubble tutorial window.</summary>
    public void CloseBubbleTutorial()
    {
        if (!BeginClosingTutorial(tutorialWindowGaui)) return;
        TutorialShowed();
        NextTutorialCheck();
    }

    /// <summary>The close control of booster k's tutorial pop-up: the hint of how to fire it follows.</summary>
    public void CloseItemTutorial(int k)
    {
        if (!BeginClosingTutorial(ItemTutorialWindow(k))) return;
        NextTutorialCheck();
        ItemTutorialSplash();
    }

    /// <summary>Shows the hint of how to fire the booster whose tutorial runs.</summary>
    public void ItemTutorialSplash()
    {
        if (!BoosterKinds.IsBooster(itemTutorialNum)) return;
        isShowItemTutorialPopup = true;
        bubbleShooter.ShootAbleFalse();
        SetShown(tutorialHand[itemTutorialNum], true);
        if (itemTutorialPopup is { } popup) uiManager.SlideInHud(popup);
        if (itemTutorialNum == BoosterKinds.Rainbow) uiManager.OpenWindow(WindowNames.tutorialSplash);
    }

    /// <summary>Hides the booster hint pop-up (a tap on it, or the back key).</summary>
    public void ItemTutorialPopupHide()
    {
        if (!isShowItemTutorialPopup) return;
        ItemTutorialPopupGone();
        if (itemTutorialPopup is { } popup) uiManager.SlideOutHud(popup);
    }

    public void ItemTutorialPopupGone()
    {
        isShowItemTutorialPopup = false;
        uiManager.OpenWindow(WindowNames.in_game);
        bubbleShooter.ShootAbleTrue();
    }

    /// <summary>The launcher fired a normal shot: after a few of them the running booster tutorial points again.</summary>
    public void TutorialShootCountUp()
    {
        if (!BoosterKinds.IsBooster(itemTutorialNum)) return;
        tutorialShootCount++;
        // A normal shot takes the hand away; after a few in a row it comes back as a reminder.
        SetShown(tutorialHand[itemTutorialNum], tutorialShootCount > TutorialHandShots);
    }

    /// <summary>The launcher fired a booster: the count of normal shots starts again and the hand has been followed.</summary>
    public void TutorialBoosterFired()
    {
        tutorialShootCount = 0;
        if (BoosterKinds.IsBooster(itemTutorialNum)) SetShown(tutorialHand[itemTutorialNum], false);
    }

    /// <summary>The level is over (cleared or out of shots): no hand points at a booster any more.</summary>
    public void HideTutorialHands()
    {
        foreach (var hand in tutorialHand) SetShown(hand, false);
    }

    /// <summary>The first touch of the board hides the hint box of levels 1, 2 and 3.</summary>
    public void HideLevelTutorialHint()
    {
        foreach (var box in levelTutorialBox) SetShown(box, false);
    }

    /// <summary>A new level starts without the last level's hands, marks, hint boxes and hint pop-up.</summary>
    public void HideTutorialMarks()
    {
        HideTutorialHands();
        foreach (var counter in itemTutorialCounter) SetShown(counter, false);
        HideLevelTutorialHint();
        SetShown(itemTutorialPopup, false);
        isShowItemTutorialPopup = false;
        tutorialShootCount = 0;
    }

    private bool IsShowing(Node? window) => window is not null && window.activeSelf && !closingTutorials.Contains(window);

    private bool BeginClosingTutorial(Node? window)
    {
        if (!IsShowing(window)) return false;
        closingTutorials.Add(window!);
        uiManager.SlideOutHud(window!, () => closingTutorials.Remove(window!));
        return true;
    }
}
