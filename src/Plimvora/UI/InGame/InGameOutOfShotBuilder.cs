using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The out-of-shots window: the coin balance, one offer at a time (five more shots, with more boosters the
/// more offers were taken), a video for five free shots, and the way out, which loses the level.
/// </summary>
public static class InGameOutOfShotBuilder
{
    /// <summary>Boosters each offer adds, by offer: none; lightning; lightning and laser; lightning, laser and bomb.</summary>
    public static readonly int[][] OfferBoosters = [[], [2], [2, 3], [2, 3, 0]];

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var hud = kit.hud;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "OutOfShotWindow", new Vector2(880, 1120), out var card);
        kit.Ribbon(card, "OutOfShotRibbon", SpriteNames.RibbonRed, GameTexts.OutOfShots);
        var close = kit.CloseButton(card, "OutOfShotCloseButton", manager.DeclineMoreShots);
        kit.CoinBox(card, "OutOfShotCoins", UiBuilder.Center, new Vector2(0, 420));
        kit.Body(card, "OutOfShotText", UiBuilder.Center, new Vector2(0, 322), new Vector2(780, 70), GameTexts.KeepGoing, 46);

        for (int offer = 0; offer < hud.moveMoreContents.Length; offer++)
            hud.moveMoreContents[offer] = BuildOffer(kit, card, offer);

        var video = kit.Button(card, "OutOfShotVideoButton", UiBuilder.Center, new Vector2(0, -335), new Vector2(580, 140), SpriteNames.ButtonBlue, GameTexts.VideoShots, manager.WatchVideoForShots, 54);
        hud.outOfShotVideoButton = video.node;
        kit.Button(card, "OutOfShotGiveUpButton", UiBuilder.Center, new Vector2(0, -478), new Vector2(420, 120), SpriteNames.ButtonGray, GameTexts.GiveUp, manager.DeclineMoreShots, 50);

        hud.outOfShotWindow = window;
        manager.SetBackButton(WindowNames.out_of_shot, close);
    }

    /// <summary>One offer: what it gives in a row, and its price on the buy button.</summary>
    private static Node BuildOffer(WindowKit kit, Node card, int offer)
    {
        var content = kit.ui.Panel(card, "MoveMoreContents_" + offer, UiBuilder.Center, new Vector2(0, 40), new Vector2(800, 430), SpriteNames.PanelDark);
        var boosters = OfferBoosters[offer];
        int items = 1 + boosters.Length;
        float spacing = 180f;
        float x0 = -(items - 1) * spacing / 2;
        kit.ItemWithCount(content, "MoveMoreShots_" + offer, new Vector2(x0, 90), GlobalDefine.atlasBubble_Default[3], "+" + GameManager.MoveMoreShots, out _);
        for (int i = 0; i < boosters.Length; i++)
            kit.ItemWithCount(content, "MoveMoreItem_" + offer + "_" + i, new Vector2(x0 + spacing * (i + 1), 90), GlobalDefine.atlasUI_Item[boosters[i]], "×1", out _);
        kit.PriceButton(content, "MoveMoreBuyButton_" + offer, UiBuilder.Center, new Vector2(0, -122), GameManager.moveMorePrice[offer], WindowNames.out_of_shot, kit.game.PlusShootBubble);
        content.SetActive(offer == 0);
        return content;
    }
}
