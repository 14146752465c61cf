using System.Globalization;
using Plimvora.UI;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Boosters that come with each out-of-shots offer, by booster kind: the later offers cost more and bring
    /// more (lightning, then the laser, then the bomb).
    /// </summary>
    private static readonly int[][] moveMoreBoosters = [[], [2], [2, 3], [2, 3, 0]];

    /// <summary>
    /// The out-of-shots window is showing an offer not yet bought or declined: each opening sells one offer,
    /// so taps while the window slides away buy nothing more.
    /// </summary>
    public bool outOfShotOfferOpen;

    /// <summary>The shots ran out: the next out-of-shots offer, or the fail once all four have been taken.</summary>
    public void PlusBubbleWindowOpen()
    {
        if (clear) return;
        // The extra-shots button belongs to play: it does not stand over the out-of-shots or fail windows.
        HidePlayControls();
        if (moveMoreCount > 3)
        {
            ShowFailPopup();
            return;
        }
        SlideIn(hud.outOfShotWindow);
        outOfShotOfferOpen = true;
        audioManager.ScrollSoundPlay();
        for (int i = 0; i < hud.moveMoreContents.Length; i++) SetShown(hud.moveMoreContents[i], i == moveMoreCount);
        uiManager.OpenWindow(WindowNames.out_of_shot);
        // The video offer can be taken once per level.
        SetShown(hud.outOfShotVideoButton, !rewardPlusShoot);
    }

    /// <summary>Buys the current out-of-shots offer with coins.</summary>
    public void PlusShootBubble()
    {
        if (moveMoreCount > 3 || !outOfShotOfferOpen) return;
        // Every purchase needs strictly more coins than its price.
        int price = moveMorePrice[moveMoreCount];
        if (coin <= price) return;
        CoinUp(-price);
        GiveMoveMore();
    }

    /// <summary>The rewarded video of the out-of-shots window paid out: the current offer for free.</summary>
    public void PlusShootBubbleReward()
    {
        if (moveMoreCount > 3)
        {
            rewardPlusShoot = true;
            moveMoreCount++;
            return;
        }
        GiveMoveMore();
        rewardPlusShoot = true;
    }

    private void GiveMoveMore()
    {
        outOfShotOfferOpen = false;
        bubbleShooter.leftBubbleCount += MoveMoreShots;
        ShowLeftBubbleCount();
        foreach (int kind in moveMoreBoosters[moveMoreCount]) AddBooster(kind, 1);
        SlideOut(hud.outOfShotWindow);
        audioManager.ScrollSoundPlay();
        uiManager.OpenWindow(WindowNames.in_game);
        moveMoreCount++;
    }

    /// <summary>The extra-bubbles offer: ten more shots for coins, once per level.</summary>
    public void PlusBubble()
    {
        // A second tap while the offer slides away must not buy it again.
        if (plusBubble) return;
        if (coin <= PlusBubblePrice) return;
        plusBubble = true;
        CoinUp(-PlusBubblePrice);
        bubbleShooter.leftBubbleCount += PlusBubbleShots;
        ShowLeftBubbleCount();
        SlideOut(hud.plusBubbleGaui);
        SlideOut(hud.bubblePlusButton);
        audioManager.ScrollSoundPlay();
        uiManager.OpenWindow(WindowNames.in_game);
    }

    /// <summary>The extra-shots button and the booster hands go at once where play has stopped.</summary>
    private void HidePlayControls()
    {
        SetShown(hud.bubblePlusButton, false);
        HideTutorialHands();
    }

    /// <summary>Adds boosters of a kind to the launcher's stock, with a line in the log.</summary>
    private void AddBooster(int kind, int count)
    {
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "Item : {0} / Count : {1}", kind, count));
        bubbleShooter.SpecialBubbleCountControl(kind, count);
    }
}
