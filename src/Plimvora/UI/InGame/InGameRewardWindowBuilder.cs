/*
 * Builds the reward window once, stores its nodes on the HUD and leaves the contents to a handler
 * that runs each time the window is shown. That handler writes the booster counts and centres
 * whichever items are active. The coin and the boosters start hidden, so the ones to be shown must
 * be activated before the window is, because the layout reads their active flags at that moment.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The reward window: the coins and boosters of a first clear, in one centred row, and the button that leads on.</summary>
public static class InGameRewardWindowBuilder
{
    private const float ItemSpacing = 190f;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var hud = kit.hud;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "RewardWindow", new Vector2(860, 820), out var card);
        kit.Ribbon(card, "RewardRibbon", SpriteNames.RibbonYellow, GameTexts.Reward);
        kit.Body(card, "RewardText", UiBuilder.Center, new Vector2(0, 230), new Vector2(760, 64), GameTexts.FirstClear, 46);

        hud.rewardCoin = kit.ItemWithCount(card, "RewardCoin", new Vector2(0, 40), SpriteNames.Coin, "0", out var coinLabel);
        hud.rewardCoinLabel = coinLabel;
        var itemLabels = new Label[4];
        for (int k = 0; k < 4; k++)
        {
            hud.rewardItems[k] = kit.ItemWithCount(card, "RewardItem_" + k, new Vector2(0, 40), GlobalDefine.atlasUI_Item[k], "×1", out itemLabels[k]);
            hud.rewardItems[k].SetActive(false);
        }
        hud.rewardCoin.SetActive(false);

        var collect = kit.Button(card, "RewardCollectButton", UiBuilder.Center, new Vector2(0, -250), new Vector2(480, 150), SpriteNames.ButtonGreen, GameTexts.Collect, manager.RewardWindowClose, 64);

        // The rewards shown are prepared before the window slides in: line them up in the middle then.
        window.ActiveChanged += shown =>
        {
            // Hiding the window raises the same event, and nothing needs laying out then.
            if (!shown) return;
            for (int k = 0; k < 4; k++)
                itemLabels[k].text = "×" + kit.game.rewardItem[k].ToString(CultureInfo.InvariantCulture);
            // The coin leads the row and the boosters follow in index order.
            Arrange([hud.rewardCoin, .. hud.rewardItems]);
        };

        hud.rewardWindow = window;
        // Both registrations name the collect button, whose RewardWindowClose acts only if
        // BeginClosing accepts the window, so a repeat during the slide out does nothing.
        manager.SetBackButton(WindowNames.reward, collect);
        manager.SetMainButton(WindowNames.reward, collect);
    }

    private static void Arrange(Node[] items)
    {
        // Half the row's width is taken to the left of centre: three items start at -(3 - 1) * 190
        // / 2 = -190 and land on -190, 0 and 190, while a single item stays at 0.
        int shown = items.Count(item => item.activeSelf);
        float x = -(shown - 1) * ItemSpacing / 2;
        foreach (var item in items)
        {
            // A hidden item takes no slot, since x advances only after a placed one.
            if (!item.activeSelf) continue;
            item.Rect!.anchoredPosition = new Vector2(x, 40);
            x += ItemSpacing;
        }
    }
}
