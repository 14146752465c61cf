/*
 * Builds one purchase window holding four overlapping contents, one per booster kind, all hidden
 * at first. UIManager.ItemPlusWindowOpen later activates the content of the requested kind,
 * refreshes the owned counts and slides the window in. Each buy button gets its price and its
 * purchase through callbacks into the shooter, so the index of a content, its text and its
 * callbacks must all mean the same kind.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;

namespace Plimvora.UI.Windows;

/// <summary>The more-boosters window: a pack of three boosters of one kind for coins, one content per kind.</summary>
public static class ItemPlusWindowBuilder
{

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var manager = kit.uiManager;
        var shooter = kit.shooter;
        shooter.ReadPrices();
        var window = kit.Window(popupCanvas, "ItemPlusWindow", new Vector2(820, 900), out var card);
        kit.Ribbon(card, "ItemPlusRibbon", SpriteNames.RibbonYellow, GameTexts.MoreBoosters);
        var close = kit.CloseButton(card, "ItemPlusCloseButton", manager.ItemPlusWindowClose);
        kit.CoinBox(card, "ItemPlusCoins", UiBuilder.Center, new Vector2(0, 300));

        for (int k = 0; k < 4; k++)
        {
            // The callbacks below run after the loop has ended and would all see k as 4, so each
            // captures its own copy.
            int kind = k;
            var content = kit.ui.Group(card, "ItemPlusContent_" + k);
            kit.ItemWithCount(content, "ItemPlusPack_" + k, new Vector2(-150, 110), GlobalDefine.atlasUI_Item[k], "+" + BubbleShooter.BoosterPackSize, out _);
            kit.CardTitle(content, "MyItemsCaption_" + k, UiBuilder.Center, new Vector2(150, 150), new Vector2(260, 50), GameTexts.Owned, 38);
            // This count is only the starting text; RefreshMyItems rewrites it through myItemsText
            // whenever the window is opened.
            manager.myItemsText[k] = kit.CardTitle(content, "MyItemsText_" + k, UiBuilder.Center, new Vector2(150, 90), new Vector2(260, 70),
                shooter.specialBubbleCount[k].ToString(CultureInfo.InvariantCulture), 56);
            kit.Body(content, "ItemPlusText_" + k, UiBuilder.Center, new Vector2(0, -70), new Vector2(740, 70),
                GameTexts.PackBomb + k, 42);
            // The price is handed over as a function rather than a number, so it can be asked for
            // again after the window is built.
            kit.PriceButton(content, "ItemPlusBuyButton_" + k, UiBuilder.Center, new Vector2(0, -250), () => BoosterPackPrice(shooter, kind), WindowNames.more_special_bubble, () => shooter.PlusSpecialBubble(kind));
            content.SetActive(false);
            manager.itemPluseWindowContents[k] = content;
        }

        manager.itemPlusWindow = window;
        manager.SetBackButton(WindowNames.more_special_bubble, close);
    }

    /// <summary>The pack's price, as the installation's settings set it.</summary>
    private static int BoosterPackPrice(BubbleShooter shooter, int kind)
    {
        // Reading the settings first keeps the returned price in step with them at each call.
        shooter.ReadPrices();
        return shooter.specialBubblePrice[kind];
    }
}
