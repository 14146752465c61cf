/*
 * Builds the extra-bubbles window and stores it on the HUD; closing goes through the UI manager,
 * while buying goes to the game's PlusBubble.
 */
using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The extra-bubbles offer: ten more shots for coins, once in a level.</summary>
public static class InGamePlusBubbleBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "PlusBubbleGaui", new Vector2(820, 860), out var card);
        kit.Ribbon(card, "PlusBubbleRibbon", SpriteNames.RibbonYellow, GameTexts.MoreShots);
        var close = kit.CloseButton(card, "PlusBubbleCloseButton", manager.ClosePlusBubbleOffer);
        kit.CoinBox(card, "PlusBubbleCoins", UiBuilder.Center, new Vector2(0, 292));
        // The count is read from the same constant as the launcher's plus button, so both labels
        // change together; the text line below takes no number.
        kit.ItemWithCount(card, "PlusBubbleShots", new Vector2(0, 110), GlobalDefine.atlasBubble_Default[3], "+" + GameManager.PlusBubbleShots, out _);
        kit.Body(card, "PlusBubbleText", UiBuilder.Center, new Vector2(0, -60), new Vector2(740, 70), GameTexts.TenMore, 42);
        // Takes the price from GameManager, as the launcher button's label does, and names this
        // window's key alongside the purchase callback.
        kit.PriceButton(card, "PlusBubbleBuyButton", UiBuilder.Center, new Vector2(0, -220), GameManager.PlusBubblePrice, WindowNames.more_bubble, kit.game.PlusBubble);

        kit.hud.plusBubbleGaui = window;
        manager.SetBackButton(WindowNames.more_bubble, close);
    }
}
