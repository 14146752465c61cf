/*
 * Builds the free coin notice and the reward window that follows a video, both in their starting
 * state. Build stores the gauge, the count label and the sold-out panel in the hud for later
 * updates, then calls BuildReward. The reward window holds ready-made pictures for each possible
 * outcome, so showing a result only means switching one of them on.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Bonus;

namespace Plimvora.UI.Windows;

/// <summary>
/// Free coins: the notice window with today's count and gauge and the watch button, and the reward window
/// with the ten coins (and, at the fifth video, the booster won).
/// </summary>
public static class FreeCoinWindowBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        var window = kit.Window(popupCanvas, "FreeCoinWindow", new Vector2(900, 1000), out var card);
        kit.Ribbon(card, "FreeCoinRibbon", SpriteNames.RibbonBlue, GameTexts.FreeCoins, 660);
        var close = kit.CloseButton(card, "FreeCoinClose", ui.CloseFreeCoinWindow);

        kit.ui.Image(card, "FreeCoinGlow", UiBuilder.Center, new Vector2(0, 230), new Vector2(320, 320), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.6f));
        kit.ui.Image(card, "FreeCoinIcon", UiBuilder.Center, new Vector2(-40, 230), new Vector2(200, 200), SpriteNames.Coin);
        kit.Title(card, "FreeCoinAmount", UiBuilder.Center, new Vector2(120, 210), new Vector2(200, 110), "+" + GlobalDefine.rewardFreeCoin.ToString(CultureInfo.InvariantCulture), 86, Palette.Gold);
        kit.Body(card, "FreeCoinHint", UiBuilder.Center, new Vector2(0, 30), new Vector2(800, 130), GameTexts.FreeCoinHint, 40);

        var gauge = kit.ui.Image(card, "FreeCoinGaugeBack", UiBuilder.Center, new Vector2(-60, -110), new Vector2(560, 64), SpriteNames.GaugeBg);
        var fill = kit.ui.Image(gauge, "FreeCoinGauge", UiBuilder.Center, Vector2.Zero, new Vector2(540, 48), SpriteNames.GaugeFill, Palette.Gold);
        // The bar is revealed by fillAmount, from 0 for empty to 1 for full, and not by resizing
        // the node. The hud keeps the Image itself because that is where the amount is set.
        fill.Image!.fillMethod = FillMethod.Horizontal;
        fill.Image.fillAmount = 0f;
        hud.freeCoinGauge = fill.Image;
        hud.freeCoinCountLabel = kit.Body(card, "FreeCoinCount", UiBuilder.Center, new Vector2(290, -110), new Vector2(180, 70), "0/5", 52);

        // The button gets no caption of its own, since VideoCaption draws the icon and the text on
        // its node.
        var watch = kit.Button(card, "FreeCoinWatch", UiBuilder.Bottom, new Vector2(0, 140), new Vector2(520, 160), SpriteNames.ButtonGreen, null, ui.FreeCoinVideoShow);
        DailyBonusWindowBuilder.VideoCaption(kit, watch.node, "FreeCoinWatchCaption", GameTexts.Watch);
        // The panel shares the watch button's anchor and offset, and at 820 by 170 it covers the
        // whole 520 by 160 button when shown.
        var soldOut = kit.ui.Panel(card, "FreeCoinSoldOut", UiBuilder.Bottom, new Vector2(0, 140), new Vector2(820, 170), SpriteNames.PanelDark);
        kit.Title(soldOut, "FreeCoinSoldOutText", UiBuilder.Center, Vector2.Zero, new Vector2(800, 150), GameTexts.FreeCoinDone, 40, Palette.Soft);
        soldOut.SetActive(false);
        // Still a button underneath: a sixth request is heard as a refusal.
        soldOut.Image!.raycastTarget = false;
        hud.freeCoinSoldOut = soldOut;

        hud.freeCoinAlertWindow = window;
        ui.SetBackButton(WindowNames.free_coin_alert, close);
        ui.SetMainButton(WindowNames.free_coin_alert, watch);
        BuildReward(kit, popupCanvas);
    }

    private static void BuildReward(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        var window = kit.Window(popupCanvas, "FreeCoinRewardWindow", new Vector2(860, 800), out var card);
        kit.Ribbon(card, "FreeCoinRewardRibbon", SpriteNames.RibbonBlue, GameTexts.ThanksWatching, 700);
        // Slot 0 is the coins alone; slots 1 to 4 are the coins plus one of item 0 to 3. The slot
        // is therefore the item number plus one: item 2 is shown by pictures[3].
        var pictures = new Node[5];
        pictures[0] = GiftPicture.Build(kit, card, "FreeCoinReward_0", new Vector2(0, 70), [new GiftRow(BonusGifts.Coins, GlobalDefine.rewardFreeCoin)], 1, 260);
        // Two items at size 240 stand 220.8 apart and take about 461 of the card's 860 width.
        for (int k = 0; k < 4; k++)
            pictures[k + 1] = GiftPicture.Build(kit, card, "FreeCoinReward_" + (k + 1), new Vector2(0, 70),
                [new GiftRow(BonusGifts.Coins, GlobalDefine.rewardFreeCoin), new GiftRow(k, 1)], 1, 240);
        // All five pictures lie on the same spot, so they start hidden and no more than one should
        // be shown at a time.
        foreach (var picture in pictures) picture.SetActive(false);
        var ok = kit.Button(card, "FreeCoinRewardOk", UiBuilder.Bottom, new Vector2(0, 120), new Vector2(420, 150), SpriteNames.ButtonGreen, GameTexts.Ok, ui.CloseFreeCoinRewardWindow, 64);
        hud.freeCoinRewardPictures = pictures;
        hud.freeCoinRewardWindow = window;
        // OK serves as both back and main button, so either key leaves through
        // CloseFreeCoinRewardWindow.
        ui.SetBackButton(WindowNames.free_coin_reward, ok);
        ui.SetMainButton(WindowNames.free_coin_reward, ok);
    }
}
